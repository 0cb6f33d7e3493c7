/*
 * Reads the turn order value from the combatant's battle data, or an average from its group, with
 * GetFigure passing the step's settings to the static Figure.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a combatant's turn order value (or its group's average) into the result.</summary>
public class TurnValueStep : CombatantFigureStep
{
    public override string GetNodeDetails() => formulaOperator + " " + origin.GetInfoText() + (useAverage ? " Avg. Turn Value" : " Turn Value");

    protected override float GetFigure(Combatant combatant) => Figure(combatant, useAverage, onlyBattle);

    /// <summary>
    /// Takes its settings as arguments, so it needs no step instance; onlyBattle matters only with
    /// useAverage.
    /// </summary>
    internal static float Figure(Combatant combatant, bool useAverage, bool onlyBattle)
    {
        if (!useAverage)
        {
            return combatant.Battle.TurnValue;
        }
        return onlyBattle ? combatant.Group.AverageBattleTurnValue : combatant.Group.AverageTurnValue;
    }
}
