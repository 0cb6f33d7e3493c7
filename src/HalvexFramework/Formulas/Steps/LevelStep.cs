/*
 * Picks one level figure by four switches and merges it into the running result. Calculate
 * resolves the combatant and applies the operator, while Level does the choosing; without a made
 * combatant the result is left alone.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a combatant's level or class level (its maximum, or its group's average) into the result.</summary>
public class LevelStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public FormulaStatusOrigin origin = new();

    public bool useClass;

    public bool useMax;

    public bool useAverage;

    /// <summary>
    /// Only read when the average is asked for.
    /// </summary>
    public bool onlyBattle = true;

    public override int Calculate(FormulaCall call)
    {
        if (origin.GetCombatant(call) is { IsMade: true } combatant)
        {
            ValueHelper.UseOperator(ref call.result, Level(combatant), formulaOperator);
        }
        return next;
    }

    public override string GetNodeDetails() =>
        formulaOperator + " " + origin.GetInfoText() + (useAverage ? " Avg. " : " ") + (useMax ? "Max " : string.Empty)
        + (useClass ? "Class Level" : "Level");

    private int Level(Combatant combatant)
    {
        if (useAverage)
        {
            Group group = combatant.Group;
            if (onlyBattle)
            {
                // The outer choice is class or plain level, the inner one maximum or current: both
                // switches on give AverageBattleMaxClassLevel.
                return useClass
                    ? useMax ? group.AverageBattleMaxClassLevel : group.AverageBattleClassLevel
                    : useMax ? group.AverageBattleMaxLevel : group.AverageBattleLevel;
            }
            return useClass
                ? useMax ? group.AverageMaxClassLevel : group.AverageClassLevel
                : useMax ? group.AverageMaxLevel : group.AverageLevel;
        }
        // Reached only without the average, so the figures from here on are the combatant's own.
        if (useClass)
        {
            return useMax ? combatant.Class.MaxLevel : combatant.Class.Level;
        }
        return useMax ? combatant.Status.MaxLevel : combatant.Status.Level;
    }
}
