/*
 * Tests presence in triggers, not time spent there: Execute gathers the trigger components of the
 * trigger objects, then the combatants, and NeededRule.Holds calls Inside for them. The triggers
 * field carries that list to Inside and is replaced by an empty one before the event goes on.
 */
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when the chosen combatants (all or one) are inside a counting trigger of the trigger objects.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class InCombatantTriggerStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public Needed needed = Needed.All;
    public EventObjectSetting triggerObject = new();
    public Needed neededTags = Needed.All;
    public string[] tags = [];

    private readonly List<Combatant> found = [];
    private List<CombatantTriggerComponent> triggers = [];

    public override void Execute(BaseEvent baseEvent)
    {
        triggers = TriggerSteps.Triggers(baseEvent, triggerObject);
        usedObject.GetCombatant(baseEvent, found);
        bool holds = NeededRule.Holds(found, needed, this, static (step, combatant) => step.Inside(combatant));
        found.Clear();
        triggers = [];
        baseEvent.StepFinished(Outlet(holds));
    }

    private bool Inside(Combatant combatant)
    {
        // One counting trigger is enough, and it may differ per combatant: with All, A in the
        // first and B in the second passes. With no trigger the answer is false.
        foreach (CombatantTriggerComponent trigger in triggers)
        {
            if (TriggerSteps.Counts(trigger, tags, neededTags) && trigger.Contains(combatant))
            {
                return true;
            }
        }
        return false;
    }

    public override string GetNodeDetails() => TriggerSteps.Details(usedObject, triggerObject);
}
