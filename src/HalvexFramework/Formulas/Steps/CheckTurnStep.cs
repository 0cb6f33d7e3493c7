using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when a combatant's turn number (or its group's average) passes the check against one or two values.</summary>
public class CheckTurnStep : CheckCombatantFigureStep
{
    protected override float GetFigure(Combatant combatant) => TurnStep.Figure(combatant, useAverage, onlyBattle);
}
