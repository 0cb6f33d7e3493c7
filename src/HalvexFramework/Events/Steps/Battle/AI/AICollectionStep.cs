using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A change of one kind of content in the AI collection, made once for each inventory of the chosen combatants:
/// members sharing their group's inventory change it once.
/// </summary>
public abstract class AICollectionStep<TKind> : BaseEventStep
    where TKind : IAIContentKind
{
    public EventFloat quantityValue = new(1);
    public bool showNotification = true;
    public bool showConsole = true;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];
    private readonly HashSet<Inventory> handled = [];

    protected abstract AIContentSelection Content { get; }

    public override void Execute(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant? combatant in found)
        {
            if (combatant != null && handled.Add(combatant.Inventory))
            {
                Change(combatant.Inventory.AICollection, baseEvent);
            }
        }
        handled.Clear();
        found.Clear();
        baseEvent.StepFinished(next);
    }

    protected abstract void Change(AICollectionHandler collection, BaseEvent baseEvent);
}
