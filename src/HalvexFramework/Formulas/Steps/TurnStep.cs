using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a combatant's turn number (or its group's average) into the result.</summary>
public class TurnStep : CombatantFigureStep
{
    public override string GetNodeDetails() => formulaOperator + " " + origin.GetInfoText() + (useAverage ? " Avg. Turn" : " Turn");

    protected override float GetFigure(Combatant combatant) => Figure(combatant, useAverage, onlyBattle);

    /// <summary>The turns begun, or the mean over the group's battle members (or all members), truncated.</summary>
    internal static int Figure(Combatant combatant, bool useAverage, bool onlyBattle)
    {
        if (!useAverage)
        {
            return combatant.Battle.Turn;
        }
        return onlyBattle ? combatant.Group.AverageBattleTurn : combatant.Group.AverageTurn;
    }
}
