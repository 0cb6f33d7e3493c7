using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Removes the entries (or the selected content) from the chosen combatants' inventories, a shared inventory once;
/// with drop, a combatant standing in the scene drops what is removed.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveFromInventoryStep : BaseInventoryContentStep
{
    public EventObjectSetting usedObject = new();
    public bool drop;

    protected override EventObjectSetting Chosen => usedObject;

    protected override void SetChosen(EventObjectSetting chosen) => usedObject = chosen;

    protected override void Change(Combatant combatant, List<IShortcut>? content, ItemGain?[]? resolved)
    {
        Inventory inventory = combatant.Inventory;
        bool dropping = drop && combatant.GameObject is { } obj && !EngineObject.IsMissing(obj);
        if (content != null)
        {
            if (dropping)
            {
                inventory.Drop(content, showNotification, showConsole);
            }
            else
            {
                inventory.Remove(content, showNotification, showConsole);
            }
        }
        else if (dropping)
        {
            inventory.Drop(resolved, showNotification, showConsole);
        }
        else
        {
            inventory.Remove(resolved, showNotification, showConsole);
        }
    }
}
