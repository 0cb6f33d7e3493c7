/*
 * Works out which combatant owns the trigger zones and which is timed in them, then looks through
 * the owner's triggers. One matching trigger whose time passes the check is enough.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Whether the time the combatant has spent in a trigger zone of the user (or the user in its) passes the check.</summary>
public class CombatantTriggerTimeStep : BaseCombatantTriggerStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;

    public AIFloat value = new();

    public AIFloat? value2;

    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        Sides(call, combatant, out Combatant owner, out Combatant other);
        IReadOnlyList<ICombatantTrigger> triggers = owner.Object.Triggers;
        if (triggers.Count == 0)
        {
            return false;
        }
        // Worked out once for all triggers, with the zone's owner as user and the timed combatant
        // as target, which need not be the AI's user and the tested combatant.
        float first = value.GetValue(call, owner, other);
        float second = value2?.GetValue(call, owner, other) ?? 0;
        for (int i = 0; i < triggers.Count; i++)
        {
            // Negative times are skipped before the comparison; otherwise a time of -1 would pass
            // a check for less than 5.
            if (Matches(triggers[i]) && triggers[i].GetTime(other) is var time && time >= 0
                && ValueHelper.CheckVariableValue(time, first, second, check))
            {
                return true;
            }
        }
        return false;
    }

    public override string GetNodeDetails() => TriggerDetails() + " " + check + " " + value.GetInfoText()
        + (value2 != null ? " ~ " + value2.GetInfoText() : string.Empty);
}
