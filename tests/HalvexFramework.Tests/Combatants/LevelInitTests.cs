/*
 * Checks how LevelInitSettings turns each of its rules into a level, and how CombatantInit uses
 * the same rules when it creates a combatant. The constructor routes random numbers through a
 * registered function that returns the lower bound and notes both bounds in draws, so a test can
 * check the level and the exact range asked for. Levels are cut to whole numbers and are at least
 * 1.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class LevelInitTests : HeadlessFixture
{
    private readonly List<(int Min, int Max)> draws = [];

    public LevelInitTests()
    {
        // The registry is static and can outlive a test, so it is cleared before "Lowest" is
        // registered; the settings below must name that same pair to reach it.
        EngineFunctionRegistry.Clear();
        Start(combatants => combatants[1].startClassLevel = 4);
        // The injected random gives the lowest number it may.
        EngineFunctionRegistry.Register("Lowest", "Int", (Func<int, int, int>)((min, max) =>
        {
            draws.Add((min, max));
            return min;
        }));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = "Lowest",
            randomNumberIntFunctionName = "Int",
        };
    }

    /// <summary>
    /// Each row holds a rule, the expected level and the bounds of the draw, empty when nothing is
    /// drawn. The upper bound passed is one above the upper end: 10 to 20 draws (10, 21), and
    /// player level 10 with offsets -2 and 2 draws (8, 13). Equal ends need no draw, and a drawn
    /// -10 is raised to 1.
    /// </summary>
    public static TheoryData<LevelInitSettings, int, int[]> Rules => new()
    {
        { new LevelInitSettings(), 3, [] },
        { new LevelInitSettings { type = CombatantLevelInitType.Random, minRandom = 7, maxRandom = 7 }, 7, [] },
        { new LevelInitSettings { type = CombatantLevelInitType.Random }, 1, [1, 100] },
        // A range given upside down draws between the same two ends.
        { new LevelInitSettings { type = CombatantLevelInitType.Random, minRandom = 20, maxRandom = 10 }, 10, [10, 21] },
        { new LevelInitSettings { type = CombatantLevelInitType.Player }, 5, [5, 16] },
        { new LevelInitSettings { type = CombatantLevelInitType.Player, minOffset = 2, maxOffset = -2 }, 8, [8, 13] },
        { new LevelInitSettings { type = CombatantLevelInitType.Player, minOffset = -20, maxOffset = -15 }, 1, [-10, -4] },
        { new LevelInitSettings { type = CombatantLevelInitType.Variable, key = "high" }, 3, [] },
        { new LevelInitSettings { type = CombatantLevelInitType.Variable, key = "low" }, 1, [] },
        { new LevelInitSettings { type = CombatantLevelInitType.Formula, formulaInitialValue = 6.9f }, 6, [] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void EachRuleFindsALevelOfAtLeast1(LevelInitSettings rule, int level, int[] drawn)
    {
        Group player = Halvex.Game.ActiveGroup;
        Made(0, player).Init(10, 1, 0, false, false, false, false);
        Halvex.Game.Variables.Set("high", 3.9f);
        Halvex.Game.Variables.Set("low", -2.5f);

        Assert.Equal(level, rule.GetLevel(Made(0)));
        Assert.Equal(drawn, draws.SelectMany(d => new[] { d.Min, d.Max }));
    }

    [Fact]
    public void AnEmptyPlayerGroupAveragesLevel1AndClassLevelsFollowTheirOwnRule()
    {
        var rule = new LevelInitSettings { type = CombatantLevelInitType.Player };

        // An empty group counts as level 1, so the default offsets draw from 1 - 5 = -4 up to 1 +
        // 5 + 1 = 7, and the drawn -4 becomes 1.
        Assert.Equal(1, rule.GetLevel(Made(0)));
        Assert.Equal([(-4, 7)], draws);
        Assert.Equal(4, new LevelInitSettings().GetClassLevel(Made(1)));
    }

    [Fact]
    public void TheCreationSettingsMakeAnInitialisedCombatantAtTheirLevels()
    {
        var init = new CombatantInit
        {
            id = 1,
            levelInit = CombatantLevelInitType.Random,
            levelMinRandom = 6,
            levelMaxRandom = 6,
            classInit = CombatantLevelInitType.Variable,
            classKey = "none",
        };
        var group = new Group(1);

        Combatant imp = init.Create(group)!;

        Assert.Same(group, imp.Group);
        Assert.True(imp.IsInitialized);
        // Equal ends give level 6, and the variable "none" is not set, which leaves the class at
        // level 1.
        Assert.Equal((6, 1, 0), (imp.Status.Level, imp.Class.Level, imp.Class.ID));
        Assert.Null(new CombatantInit { id = 5 }.Create(group));
        Assert.Single(group.GetGroup());
    }
}
