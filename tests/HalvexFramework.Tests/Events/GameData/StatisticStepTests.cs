/*
 * Runs the steps that change, check, copy and clear the game's statistic counters, and the checks
 * on difficulty and language. The constructor turns on the logging the tests depend on and clears
 * the counters, so each test counts from zero. Counters are raised either by steps or directly on
 * the statistic, then read back through its getters, a check step or a game variable.
 * StatisticSelection ties these together: one selection names the counter that is checked, copied
 * and cleared.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Statistic counters read, changed and reset by steps, and the difficulty and language checks.
public sealed class StatisticStepTests : GameDataStepProject
{
    public StatisticStepTests()
    {
        GameStatistic statistic = Halvex.Statistic!;
        // Enemy, battle and custom counts are taken only while their switches are on, so these
        // must be set before a test raises a counter.
        statistic.logCustom = statistic.logKilledEnemies = statistic.logSingleEnemies = statistic.logBattles = statistic.logWonBattles = true;
        statistic.Clear();
    }

    private static GameStatistic Statistic => Halvex.Statistic!;

    private static CustomStatisticStep Custom(int index, int add) => new() { index = new EventInteger(index), add = new EventInteger(add) };

    [Fact]
    public void ACustomCounterGrowsTheListToItsIndexAndANegativeAmountLowersIt()
    {
        // Counter 5 gets 7 and then -3, leaving 4. The index -1 changes nothing, so counters 0 to
        // 4, made on the way to 5, stay at 0.
        Run(null, Custom(5, 7), Custom(5, -3), Custom(-1, 4));

        Assert.Equal(4, Statistic.GetCustom(5));
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(0, Statistic.GetCustom(i)));
    }

    [Fact]
    public void ACustomIndexPastTheCapChangesNothingAndWarnsOnce()
    {
        using ExpectedLog log = ExpectErrors();

        // The cap itself is already out of range and the index just below it is the last that
        // works. The two refused changes give one warning between them, naming the first index,
        // 2147483647.
        Run(null, Custom(int.MaxValue, 1), Custom(GameStatistic.MaxCustomCounters, 1), Custom(GameStatistic.MaxCustomCounters - 1, 2));

        Assert.Equal(2, Statistic.GetCustom(GameStatistic.MaxCustomCounters - 1));
        Assert.Equal(0, Statistic.GetCustom(GameStatistic.MaxCustomCounters));
        Assert.Contains("custom counter 2147483647", Assert.Single(log.Warnings));
    }

    public static TheoryData<StatisticType, int> Selections => new()
    {
        { StatisticType.TotalKilled, 2 },
        { StatisticType.SingleKilled, 1 },
        { StatisticType.TotalBattles, 1 },
        { StatisticType.WonBattles, 1 },
        { StatisticType.LostBattles, 0 },
        { StatisticType.Custom, 6 },
        { StatisticType.SingleUsed, 0 },
    };

    // Wolf (5) killed once, Slime (3) once; one battle won; custom counter 1 at 6.
    [Theory]
    [MemberData(nameof(Selections))]
    public void EachSelectionTypeReadsItsCounterIntoChecksAndVariablesAndResetsIt(StatisticType type, int count)
    {
        Statistic.EnemyKilled(5);
        Statistic.EnemyKilled(3);
        Statistic.BattleStarted();
        Statistic.BattleWon();
        Statistic.CustomChanged(1, 6);
        // One selection serves the whole table, as the type decides which of its IDs is read: the
        // Wolf gives 1, while item 40 was never used and gives 0.
        var selection = new StatisticSelection { type = type, combatantID = 5, itemID = 40, customIndex = new EventInteger(1) };

        Assert.True(Holds(null, new CheckStatisticStep { selection = selection, value = new EventInteger(count) }));
        // The counter stands on the left of the comparison, so it is less than count + 1.
        Assert.True(Holds(null, new CheckStatisticStep { selection = selection, check = ValueCheck.IsLess, value = new EventInteger(count + 1) }));
        Run(null, new StatisticToVariableStep { selection = selection, key = new StringValue("n") });
        Assert.Equal(count, Halvex.Game.Variables.GetFloat("n"));

        // all has to be switched off for the selection to count; left at its default, the step
        // clears everything, as the next test shows.
        Run(null, new ClearStatisticStep { all = false, selection = selection });
        Assert.Equal(0, selection.Get(new GameEvent()));
    }

    [Fact]
    public void ClearingAllResetsEveryCounter()
    {
        Statistic.EnemyKilled(5);
        Statistic.CustomChanged(2, 3);

        Run(null, new ClearStatisticStep());

        Assert.Equal((0, 0, 0), (Statistic.GetKilledEnemies(), Statistic.GetKilledEnemy(5), Statistic.GetCustom(2)));
    }

    [Theory]
    [InlineData(0, ValueCheck.IsLess, 2, true)]
    [InlineData(1, ValueCheck.IsLess, 2, true)]
    [InlineData(2, ValueCheck.IsLess, 2, false)]
    [InlineData(2, ValueCheck.IsEqual, 2, true)]
    [InlineData(3, ValueCheck.IsGreater, 2, true)]
    public void TheDifficultyCheckPutsTheGamesDifficultyFirst(int difficulty, ValueCheck check, int id, bool holds)
    {
        // The game's difficulty is the left side and the step's ID the right: 1 is less than 2 and
        // holds, 3 is greater than 2 and holds.
        Halvex.Game.Difficulty = difficulty;

        Assert.Equal(holds, Holds(null, new CheckDifficultyStep { difficultyCheck = new() { id = id, check = check } }));
    }

    [Fact]
    public void TheLanguageCheckTestsTheCurrentLanguage()
    {
        // Without an ID the step matches the language in use at the start, while ID 1 names
        // another and fails.
        Assert.True(Holds(null, new CheckLanguageStep()));
        Assert.False(Holds(null, new CheckLanguageStep { id = 1 }));
    }
}
