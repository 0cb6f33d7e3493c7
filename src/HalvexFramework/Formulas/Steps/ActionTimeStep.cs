using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a combatant's remaining or starting action time (or its group's average) into the result.</summary>
public class ActionTimeStep : CombatantFigureStep
{
    /// <summary>Read the action time the turn began with.</summary>
    public bool useMax;

    public override string GetNodeDetails() => formulaOperator + " " + origin.GetInfoText() + (useAverage ? " Avg. Action Time" : " Action Time") + (useMax ? " Max" : string.Empty);

    protected override float GetFigure(Combatant combatant) => Figure(combatant, useMax, useAverage, onlyBattle);

    internal static float Figure(Combatant combatant, bool useMax, bool useAverage, bool onlyBattle)
    {
        if (!useAverage)
        {
            return useMax ? combatant.Battle.ActionTimeMax : combatant.Battle.ActionTime;
        }
        Group group = combatant.Group;
        return (useMax, onlyBattle) switch
        {
            (true, true) => group.AverageBattleActionTimeMax,
            (true, false) => group.AverageActionTimeMax,
            (false, true) => group.AverageBattleActionTime,
            (false, false) => group.AverageActionTime,
        };
    }
}
