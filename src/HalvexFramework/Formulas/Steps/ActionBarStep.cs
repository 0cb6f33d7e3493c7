using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a combatant's action bar or used action bar (or its group's average) into the result.</summary>
public class ActionBarStep : CombatantFigureStep
{
    /// <summary>Read the part of the bar already spent.</summary>
    public bool usedActionBar;

    public override string GetNodeDetails() => formulaOperator + " " + origin.GetInfoText() + (useAverage ? " Avg." : string.Empty) + (usedActionBar ? " Used Action Bar" : " Action Bar");

    protected override float GetFigure(Combatant combatant) => Figure(combatant, usedActionBar, useAverage, onlyBattle);

    internal static float Figure(Combatant combatant, bool used, bool useAverage, bool onlyBattle)
    {
        if (!useAverage)
        {
            return used ? combatant.Battle.UsedActionBar : combatant.Battle.ActionBar;
        }
        Group group = combatant.Group;
        return (used, onlyBattle) switch
        {
            (true, true) => group.AverageBattleUsedActionBar,
            (true, false) => group.AverageUsedActionBar,
            (false, true) => group.AverageBattleActionBar,
            (false, false) => group.AverageActionBar,
        };
    }
}
