using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when a combatant's turn order value (or its group's average) passes the check against one or two values.</summary>
public class CheckTurnValueStep : CheckCombatantFigureStep
{
    protected override float GetFigure(Combatant combatant) => TurnValueStep.Figure(combatant, useAverage, onlyBattle);
}
