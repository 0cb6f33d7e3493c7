using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Changes the chosen combatants' remaining grid move range, kept between 0 and the maximum, or raising the
/// maximum with <see cref="exceedMaxRange"/>. A change that gives no finite number keeps the old range.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeGridMoveRangeStep : BaseEventStep
{
    public EventObjectSetting user = new();
    public FormulaOperator op = FormulaOperator.Set;
    public EventFloat value = new();
    public Rounding rounding = Rounding.None;
    public bool exceedMaxRange;

    private readonly List<Combatant> found = [];

    private bool warned;

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        user.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            CombatantBattle battle = combatant.Battle;
            // A change that is not finite gives the old range back, which lies within the bounds already.
            float result = CombatantValueChange.Apply(this, baseEvent, combatant, battle.GridMoveRange, value.GetValue(baseEvent), op, rounding, ref warned);
            result = MathF.Max(result, 0);
            if (result > battle.GridMoveRangeMax)
            {
                if (exceedMaxRange)
                {
                    battle.GridMoveRangeMax = result;
                }
                else
                {
                    result = battle.GridMoveRangeMax;
                }
            }
            battle.GridMoveRange = result;
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => user.GetInfoText() + " " + op + " " + value.GetInfoText();
}
