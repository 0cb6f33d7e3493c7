using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

/// <summary>Extra loot a group hands out once all its battle members are dead; the list is made on first use.</summary>
internal sealed class GroupLoot
{
    private List<IShortcut>? entries;

    public List<IShortcut> Entries => entries ??= [];

    public bool Any => entries is { Count: > 0 };

    /// <summary>Writes "loot" when there is any; entries that cannot be saved are left out.</summary>
    public void SaveGame(DataObject data)
    {
        if (!Any)
        {
            return;
        }
        List<DataObject?> saved = [];
        foreach (IShortcut entry in entries!)
        {
            if (entry is ISaveData saveable)
            {
                saved.Add(saveable.SaveGame());
            }
        }
        data.Set("loot", saved.ToArray());
    }

    /// <summary>A saved "loot" replaces the list; loot that no known kind of content can be made from is dropped.</summary>
    public void LoadGame(DataObject data)
    {
        if (data.GetFileArray("loot") is not { } saved)
        {
            return;
        }
        entries = [];
        foreach (DataObject? entry in saved)
        {
            if (ShortcutHelper.Load(entry) is { } shortcut)
            {
                entries.Add(shortcut);
            }
        }
    }
}
