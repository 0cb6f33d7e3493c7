/*
 * Replaces each chosen combatant's action time with the result of CombatantValueChange.Apply,
 * which takes the current time, the step's value, op and rounding. Nothing is written until Apply
 * returns.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the action times of the chosen combatants.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeActionTimeStep : BaseEventStep
{
    public EventObjectSetting user = new();
    public FormulaOperator op = FormulaOperator.Set;
    public EventFloat value = new(0);
    public Rounding rounding = Rounding.None;

    private readonly List<Combatant> found = [];
    /// <summary>
    /// Shared by ref across combatants and runs; Execute does not reset it.
    /// </summary>
    private bool warned;

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        user.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            CombatantBattle battle = combatant.Battle;
            // Reads value anew for each combatant, so the amount need not be the same for all of
            // them.
            battle.ActionTime = CombatantValueChange.Apply(this, baseEvent, combatant, battle.ActionTime, value.GetValue(baseEvent), op, rounding, ref warned);
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => user.GetInfoText() + " " + op + " " + value.GetInfoText();
}
