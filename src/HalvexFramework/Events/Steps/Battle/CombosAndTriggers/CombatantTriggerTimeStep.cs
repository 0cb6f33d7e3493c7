/*
 * Compares the time combatants have spent in triggers with one or two values. Execute first
 * resolves the triggers and both values into fields, then NeededRule.Holds calls LongEnough for
 * the combatants, and the result picks the outlet. LongEnough reads those fields, so it is
 * meaningful only while Execute runs.
 */
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Passes when the chosen combatants (all or one) have been inside a counting trigger of the trigger objects for a
/// battle time that passes the check; a combatant outside every trigger fails.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CombatantTriggerTimeStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public Needed needed = Needed.All;
    public EventObjectSetting triggerObject = new();
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat value = new();
    public EventFloat? value2;
    public Needed neededTags = Needed.All;
    public string[] tags = [];

    private readonly List<Combatant> found = [];
    private List<CombatantTriggerComponent> triggers = [];
    private float checkFor;
    private float checkFor2;

    public override void Execute(BaseEvent baseEvent)
    {
        triggers = TriggerSteps.Triggers(baseEvent, triggerObject);
        checkFor = value.GetValue(baseEvent);
        // Without a second value the upper argument is 0.
        checkFor2 = value2?.GetValue(baseEvent) ?? 0;
        usedObject.GetCombatant(baseEvent, found);
        bool holds = NeededRule.Holds(found, needed, this, static (step, combatant) => step.LongEnough(combatant));
        found.Clear();
        // Replaced rather than cleared, so the list handed over by TriggerSteps.Triggers is not
        // altered.
        triggers = [];
        baseEvent.StepFinished(Outlet(holds));
    }

    private bool LongEnough(Combatant combatant)
    {
        foreach (CombatantTriggerComponent trigger in triggers)
        {
            // A negative time fails the pattern before any comparison, so -1 is never checked
            // while 0 is. Times are judged per trigger and not added up: 2 in one and 3 in another
            // do not make 5.
            if (TriggerSteps.Counts(trigger, tags, neededTags) && trigger.GetTime(combatant) is >= 0 and float time
                && ValueHelper.CheckVariableValue(time, checkFor, checkFor2, check))
            {
                return true;
            }
        }
        return false;
    }

    public override string GetNodeDetails() => TriggerSteps.Details(usedObject, triggerObject) + " " + check + " " + value.GetInfoText() +
        (value2 != null ? " - " + value2.GetInfoText() : string.Empty);
}
