using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a combatant's turn order value (or its group's average) into the result.</summary>
public class TurnValueStep : BaseFormulaStep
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

    public override string GetNodeDetails() => formulaOperator + " " + origin.GetInfoText() + (useAverage ? " Avg. Turn Value" : " Turn Value");

    internal static float Figure(Combatant combatant, bool useAverage, bool onlyBattle)
    {
        if (!useAverage)
        {
            return combatant.Battle.TurnValue;
        }
        return onlyBattle ? combatant.Group.AverageBattleTurnValue : combatant.Group.AverageTurnValue;
    }
}
