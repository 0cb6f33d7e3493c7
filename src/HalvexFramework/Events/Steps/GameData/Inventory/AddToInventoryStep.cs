using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Adds the entries (or the selected content) to the chosen combatants' inventories, a shared inventory once; each
/// entry's chance is rolled for each inventory.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddToInventoryStep : BaseInventoryContentStep
{
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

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
