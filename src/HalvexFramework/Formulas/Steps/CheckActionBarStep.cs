using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when a combatant's action bar or used action bar (or its group's average) passes the check against one or two values.</summary>
public class CheckActionBarStep : CheckCombatantFigureStep
{
    /// <summary>Read the part of the bar already spent.</summary>
    public bool usedActionBar;

    protected override float GetFigure(Combatant combatant) => ActionBarStep.Figure(combatant, usedActionBar, useAverage, onlyBattle);
}
