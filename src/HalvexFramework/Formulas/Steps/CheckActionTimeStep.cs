using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when a combatant's remaining or starting action time (or its group's average) passes the check against one or two values.</summary>
public class CheckActionTimeStep : CheckCombatantFigureStep
{
    /// <summary>Read the action time the turn began with.</summary>
    public bool useMax;

    protected override float GetFigure(Combatant combatant) => ActionTimeStep.Figure(combatant, useMax, useAverage, onlyBattle);
}
