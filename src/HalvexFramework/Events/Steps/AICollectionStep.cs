using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A change of the AI collection, made once for each inventory of the chosen combatants: members sharing their
/// group's inventory change it once.
/// </summary>
public abstract class AICollectionStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];
    private readonly HashSet<Inventory> handled = [];

    public override void Execute(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant? combatant in found)
        {
            if (combatant != null && handled.Add(combatant.Inventory))
            {
                Change(combatant.Inventory, baseEvent);
            }
        }
        handled.Clear();
        found.Clear();
        baseEvent.StepFinished(next);
    }

    protected abstract void Change(Inventory inventory, BaseEvent baseEvent);
}
