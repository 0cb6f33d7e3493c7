using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Adds the entries (or the selected content) to the chosen combatants' inventories, a shared inventory once; each
/// entry's chance is rolled for each inventory.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddToInventoryStep : BaseInventoryContentStep
{
    public EventObjectSetting usedObject = new();
    public bool showNotification = true;
    public bool showConsole = true;
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public EventItemGain?[] item = [new EventItemGain()];

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool UsesSelectedData => useSelectedData;

    protected override StringValue Key => selectedKey;

    protected override EventItemGain?[] Entries => item;

    protected override void SetChosen(EventObjectSetting chosen) => usedObject = chosen;

    protected override void Change(Combatant combatant, List<IShortcut>? content, ItemGain?[]? resolved)
    {
        if (content != null)
        {
            combatant.Inventory.Add(content, showNotification, showConsole);
        }
        else
        {
            combatant.Inventory.Add(resolved, showNotification, showConsole);
        }
    }
}
