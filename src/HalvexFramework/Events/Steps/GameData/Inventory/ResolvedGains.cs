using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A step's content entries read into gain records once per run, before any inventory is handled; the records are
/// kept for the next run. Empty entries stay empty.
/// </summary>
internal sealed class ResolvedGains
{
    private ItemGain?[] gains = [];

    public ItemGain?[] Resolve(EventItemGain?[] entries, BaseEvent baseEvent)
    {
        if (gains.Length != entries.Length)
        {
            gains = new ItemGain?[entries.Length];
        }
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is { } entry)
            {
                gains[i] ??= new ItemGain();
                entry.Fill(gains[i]!, baseEvent);
            }
            else
            {
                gains[i] = null;
            }
        }
        return gains;
    }

    /// <summary>The inventory content (items, equipment, money, AI content, recipes) stored under the key, or null for none.</summary>
    public static List<IShortcut>? SelectedContent(BaseEvent baseEvent, StringValue selectedKey)
    {
        List<IShortcut> content = SelectedDataHelper.GetShortcuts(baseEvent.SelectedData.Get(selectedKey.GetValue()));
        content.RemoveAll(static shortcut => shortcut is not IInventoryShortcut);
        return content.Count > 0 ? content : null;
    }

    /// <summary>Whether the inventory was not handled yet in this run, recording it when so.</summary>
    public static bool FirstTime(List<InventorySystem.Inventory> handled, InventorySystem.Inventory inventory)
    {
        if (handled.Contains(inventory))
        {
            return false;
        }
        handled.Add(inventory);
        return true;
    }

    /// <summary>The add, remove and has steps' summary: the selection and the key or the entries.</summary>
    public static string Details(EventObjectSetting selection, bool useSelectedData, StringValue selectedKey, EventItemGain?[] entries) =>
        selection.GetInfoText() + ": " + (useSelectedData ? selectedKey.GetInfoText() : Entries(entries));

    public static string Entries(EventItemGain?[] entries) =>
        string.Join(", ", entries.Where(static entry => entry != null).Select(static entry => ItemGain.GetName(entry!.type, entry.id, entry.level) + " " + entry.quantityValue.GetInfoText()));
}
