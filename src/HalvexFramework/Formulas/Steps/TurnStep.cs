using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a combatant's turn number (or its group's average) into the result.</summary>
public class TurnStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public FormulaStatusOrigin origin = new();

    public bool useAverage;

    public bool onlyBattle = true;

    public override int Calculate(FormulaCall call)
    {
        if (origin.GetCombatant(call) is { IsMade: true } combatant)
        {
            ValueHelper.UseOperator(ref call.result, Figure(combatant, useAverage, onlyBattle), formulaOperator);
        }
        return next;
    }

    public override string GetNodeDetails() => formulaOperator + " " + origin.GetInfoText() + (useAverage ? " Avg. Turn" : " Turn");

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
