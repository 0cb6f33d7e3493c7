using HalvexFramework.Attributes;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>The rule by which a combatant's level or class level is chosen when it is made or initialised again.</summary>
public class LevelInitSettings : BaseData
{
    public CombatantLevelInitType type = CombatantLevelInitType.Default;

    /// <summary>Player: the average over the active group's battle members only.</summary>
    public bool onlyBattle;

    /// <summary>Player: offsets added to the average, both ends included.</summary>
    public int minOffset = -5;

    public int maxOffset = 5;

    /// <summary>Random: the range, both ends included.</summary>
    public int minRandom = 1;

    public int maxRandom = 99;

    /// <summary>Variable: the name of a float game variable.</summary>
    public string key = string.Empty;

    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int formulaID;

    public float formulaInitialValue;

    /// <summary>The level for the combatant; never below 1.</summary>
    public int GetLevel(Combatant combatant) =>
        Compute(type, false, combatant.Setting.startLevel, onlyBattle, minOffset, maxOffset, minRandom, maxRandom, key, formulaID, formulaInitialValue);

    /// <summary>The class level for the combatant; never below 1.</summary>
    public int GetClassLevel(Combatant combatant) =>
        Compute(type, true, combatant.Setting.startClassLevel, onlyBattle, minOffset, maxOffset, minRandom, maxRandom, key, formulaID, formulaInitialValue);

    /// <summary>
    /// The level (or class level) by the rule: the start value, the player group's average plus an offset, a
    /// random number, a game variable or a formula, each cut toward zero and never below 1. A range given
    /// upside down is drawn between the same two ends.
    /// </summary>
    internal static int Compute(CombatantLevelInitType type, bool classLevel, int startValue, bool onlyBattle,
        int minOffset, int maxOffset, int minRandom, int maxRandom, string key, int formulaID, float formulaInitialValue)
    {
        int value;
        switch (type)
        {
            case CombatantLevelInitType.Player:
                Group group = Halvex.Game.ActiveGroup;
                long average = classLevel
                    ? onlyBattle ? group.AverageBattleClassLevel : group.AverageClassLevel
                    : onlyBattle ? group.AverageBattleLevel : group.AverageLevel;
                value = Draw(int.CreateSaturating(average + minOffset), int.CreateSaturating(average + maxOffset));
                break;
            case CombatantLevelInitType.Random:
                value = minRandom == maxRandom ? minRandom : Draw(minRandom, maxRandom);
                break;
            case CombatantLevelInitType.Variable:
                value = int.CreateSaturating(MathF.Truncate(Halvex.Game.Variables.GetFloat(key)));
                break;
            case CombatantLevelInitType.Formula:
                Combatant? leader = Halvex.Game.ActiveGroup.Leader;
                float result = FloatValue.CalculateFormula(formulaID, new FormulaCall(formulaInitialValue, leader, leader));
                value = int.CreateSaturating(MathF.Truncate(result));
                break;
            default:
                value = startValue;
                break;
        }
        return Math.Max(value, 1);
    }

    // Both ends included, whichever way round they are given.
    private static int Draw(int a, int b) => new RandomInt(Math.Min(a, b), Math.Max(a, b)).GetValue();
}
