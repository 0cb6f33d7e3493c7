/*
 * Reads one of two bars from each chosen combatant, has CombatantValueChange.Apply work out the
 * new value from op, value and rounding, and writes it back. The flag usedActionBar decides both
 * the read and the write.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the action bars, or the used action bars, of the chosen combatants.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeActionBarStep : BaseEventStep
{
    public EventObjectSetting user = new();
    public bool usedActionBar;
    public FormulaOperator op = FormulaOperator.Set;
    public EventFloat value = new(0);
    public Rounding rounding = Rounding.None;

    private readonly List<Combatant> found = [];
    /// <summary>
    /// Passed by ref to each Apply call and not reset by Execute, so what one call sets is seen for
    /// later combatants and later runs.
    /// </summary>
    private bool warned;

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        user.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            CombatantBattle battle = combatant.Battle;
            float current = usedActionBar ? battle.UsedActionBar : battle.ActionBar;
            // The value is read inside the loop, once per combatant, so a source that varies
            // between reads can give each a different amount.
            float changed = CombatantValueChange.Apply(this, baseEvent, combatant, current, value.GetValue(baseEvent), op, rounding, ref warned);
            // Has to choose the same bar as the read above, or one bar's result would overwrite
            // the other.
            if (usedActionBar)
            {
                battle.UsedActionBar = changed;
            }
            else
            {
                battle.ActionBar = changed;
            }
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        user.GetInfoText() + (usedActionBar ? " Used " : " ") + op + " " + value.GetInfoText();
}
