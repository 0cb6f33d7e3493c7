/*
 * Works one amount into one status value of each combatant the inherited loop visits. The loop
 * calls the protected Change, which looks up the value and evaluates the amount; the private
 * overload then initialises, sets or adds.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Initialises, sets, adds to or subtracts from one status value of the chosen combatants. Nothing dies or levels up
/// inside the step: the status is marked, and its next tick brings the values into bounds and tests death and levels.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeStatusValueStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool wholeGroup;
    public bool onlyBattle;
    public int statusValueID;
    public bool init;
    public bool ignoreBarrier;
    public bool notify;
    public bool notifyCritical;
    public bool console;
    public ValueSetter setIn = ValueSetter.Value;
    public SimpleOperator op = SimpleOperator.Add;
    public EventInteger value = new(0);

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool WholeGroup => wholeGroup;

    protected override bool OnlyBattle => onlyBattle;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
        OlderStepData.Int(data, "id2", ref statusValueID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (combatant.Status[statusValueID] is { } status)
        {
            // Evaluated anew for each combatant, not once for the whole step.
            Change(status, value.GetValue(baseEvent));
        }
        // Marked even when the combatant lacks this status value.
        combatant.Status.MarkStatusBoundsCheck();
    }

    private void Change(StatusValue status, int amount)
    {
        if (init)
        {
            // Initialising wins over setIn and op: the amount goes in as it is, even with Percent
            // chosen.
            status.InitValue(amount);
            return;
        }
        if (setIn == ValueSetter.Percent)
        {
            // The percent is of this combatant's own maximum, and the cast drops the fraction: 15
            // percent of 50 is 7.5 and becomes 7.
            amount = (int)(amount * (float)status.GetMaxValue() / 100f);
        }
        if (op == SimpleOperator.Set)
        {
            if (status.IsNormal)
            {
                // Normal values get the amount as their base value too, before the current value
                // is set.
                status.SetBaseValue(amount);
            }
            status.SetValue(amount, notifyCritical, false, false, ignoreBarrier, notify, console);
        }
        else if (op is SimpleOperator.Add or SimpleOperator.Sub)
        {
            // Subtracting is adding the negated amount, so 30 becomes -30; operators other than
            // Set, Add and Sub change nothing.
            int change = op == SimpleOperator.Sub ? -amount : amount;
            if (status.IsNormal)
            {
                status.AddBaseValue(change);
            }
            status.AddValue(change, notifyCritical, false, false, ignoreBarrier, notify, console);
        }
    }

    public override string GetNodeDetails() =>
        (Halvex.StatusValues?.GetName(statusValueID) ?? string.Empty) + " " + op + " " + value.GetInfoText();
}
