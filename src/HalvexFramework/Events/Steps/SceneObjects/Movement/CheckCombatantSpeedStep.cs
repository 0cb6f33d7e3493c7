/*
 * Compares one measured speed of each combatant with a value or range and leaves through an outlet
 * as soon as the result is certain. Execute does all the work in one pass, reading the speeds from
 * each combatant's CombatantComponent.
 */
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests the horizontal or vertical speed the combatants moved at in the last frame.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckCombatantSpeedStep : BaseEventCheckStep
{
    public EventObjectSetting checkObject = new();
    public Needed needed = Needed.All;
    public ColumnFill speedType = ColumnFill.Horizontal;
    public VariableValueCheck checkType = VariableValueCheck.IsEqual;
    public EventFloat value = new(0);
    public EventFloat? value2;

    public override void Execute(BaseEvent baseEvent)
    {
        List<Combatant> combatants = checkObject.GetCombatant(baseEvent);
        // No combatants at all counts as a failure, whatever needed says.
        if (combatants.Count == 0)
        {
            baseEvent.StepFinished(nextFail);
            return;
        }
        foreach (Combatant combatant in combatants)
        {
            // Only a spawned combatant has measured speeds; the others are passed over.
            if (ComponentHelper.Get<CombatantComponent>(combatant.GameObject) is not { } component)
            {
                continue;
            }
            // Any speed type other than Vertical reads the horizontal speed.
            float speed = speedType == ColumnFill.Vertical ? component.VerticalSpeed : component.HorizontalSpeed;
            bool passed = ValueHelper.CheckVariableValue(speed, value.GetValue(baseEvent), value2?.GetValue(baseEvent) ?? 0, checkType);
            // With One, the first pass decides; with All, the first failure does. For example,
            // under All the results true, false stop at the second combatant and leave through
            // Outlet(false).
            if (passed == (needed == Needed.One))
            {
                baseEvent.StepFinished(Outlet(passed));
                return;
            }
        }
        // Reached when no combatant decided the result: All then succeeds and One fails. This
        // includes the case where every combatant was passed over.
        baseEvent.StepFinished(Outlet(needed == Needed.All));
    }

    public override string GetNodeDetails() =>
        checkObject.GetInfoText() + ": " + speedType + " " + checkType + " " + value.GetInfoText() + (value2 != null ? " - " + value2.GetInfoText() : string.Empty);
}
