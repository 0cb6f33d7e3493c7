/*
 * Checks the counters of GameStatistic: when they count, how large their lists are, how texts show
 * them and how they are saved. Start builds a project with lists of known size, switches on the
 * options a test needs and then clears, which gives the single counters their size. After that the
 * tests report events such as EnemyKilled and read the result through Get, the named getters or
 * GetStatisticText. An event whose option is off leaves its counter alone.
 */
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Game;

public sealed class GameStatisticTests : HeadlessFixture
{
    /// <summary>
    /// Builds settings data under the given key with count empty entries. Only the number matters,
    /// because it decides which ids are valid.
    /// </summary>
    private static (string, DataObject) List(string key, int count)
    {
        var entries = new DataObject[count];
        for (int i = 0; i < count; i++)
        {
            // A new array holds nulls, so each place needs an object of its own.
            entries[i] = new DataObject();
        }
        DataObject list = new();
        list.Set("data", entries);
        return (key, list);
    }

    // Six combatants, four items, eight weapons; the other lists keep their single default entry.
    private GameStatistic Start(Action<GameStatistic>? options = null)
    {
        StartFramework(List("combatants", 6), List("items", 4), List("weapons", 8));
        GameStatistic statistic = Halvex.Statistic!;
        options?.Invoke(statistic);
        // Has to follow the options: clearing sizes the single counters only for options that are
        // on at that moment.
        statistic.Clear();
        return statistic;
    }

    /// <summary>
    /// Each row names an option field, an event that it governs and the total that the event
    /// raises. The field names are used by reflection and must match exactly.
    /// </summary>
    public static TheoryData<string, Action<GameStatistic>, StatisticType> Options => new()
    {
        { "logKilledEnemies", s => s.EnemyKilled(2), StatisticType.TotalKilled },
        { "logUsedItems", s => s.ItemUsed(1), StatisticType.TotalUsed },
        { "logCreatedItems", s => s.ItemCreated(1, 5, ItemDropType.Currency), StatisticType.TotalCreated },
        { "logBattles", s => s.BattleStarted(), StatisticType.TotalBattles },
        { "logWonBattles", s => s.BattleWon(), StatisticType.WonBattles },
        { "logLostBattles", s => s.BattleLost(), StatisticType.LostBattles },
        { "logEscapedBattles", s => s.BattleEscaped(), StatisticType.EscapedBattles },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void EachTotalCountsOnlyUnderItsOptionAndClearsOnlyWithIt(string option, Action<GameStatistic> count, StatisticType type)
    {
        GameStatistic statistic = Start();
        count(statistic);
        Assert.Equal(0, statistic.Get(type, 0));

        typeof(GameStatistic).GetField(option)!.SetValue(statistic, true);
        count(statistic);
        count(statistic);
        // Two calls give 2 for created items as well, although each of those calls reports a
        // quantity of 5.
        Assert.Equal(2, statistic.Get(type, 0));
        statistic.Clear(type, 0);
        Assert.Equal(0, statistic.Get(type, 0));

        count(statistic);
        typeof(GameStatistic).GetField(option)!.SetValue(statistic, false);
        // With the option off, the general clear skips this total, so the single count made just
        // before survives.
        statistic.Clear();
        Assert.Equal(1, statistic.Get(type, 0));
    }

    [Fact]
    public void SingleCountersAreSizedByTheirListsWhenTheirOptionIsOn()
    {
        GameStatistic statistic = Start();
        statistic.EnemyKilled(2);
        Assert.Equal(0, statistic.GetKilledEnemy(2));

        statistic = Start(s => s.logSingleEnemies = s.logSingleItems = s.logSingleCreated = s.logCreatedItems = true);
        statistic.EnemyKilled(2);
        // Six combatants have the ids 0 to 5, so 6 and -1 lie outside on either side. Both are
        // dropped without an error and read back as 0.
        statistic.EnemyKilled(6);
        statistic.EnemyKilled(-1);
        statistic.ItemUsed(3);
        statistic.ItemCreated(5, 3, ItemDropType.Weapon);
        statistic.ItemCreated(0, 2, ItemDropType.Currency);

        Assert.Equal((1, 0, 0), (statistic.GetKilledEnemy(2), statistic.GetKilledEnemy(6), statistic.GetKilledEnemy(-1)));
        Assert.Equal(1, statistic.Get(StatisticType.SingleUsed, 3));
        // One per crafting call in the total, the quantity in the kind's entry; currency only in the total.
        Assert.Equal((2, 3, 0), (statistic.GetCreatedItems(), statistic.GetCreatedWeapon(5), statistic.GetCreatedItem(0)));
        statistic.Clear(StatisticType.SingleCreatedWeapon, 5);
        // Clearing an entry outside the eight weapons does nothing and must not throw.
        statistic.Clear(StatisticType.SingleCreatedWeapon, 99);
        Assert.Equal(0, statistic.Get(StatisticType.SingleCreatedWeapon, 5));
    }

    [Fact]
    public void CustomCountersGrowToTheIndexAndMayGoDown()
    {
        GameStatistic statistic = Start(s => s.logCustom = true);
        statistic.CustomChanged(4, 2);
        statistic.CustomChanged(1, -3);
        statistic.CustomChanged(-1, 5);
        // Index 4 makes the list five long with zeros in between, and index 1 goes from 0 to -3.
        // The change at -1 leaves no trace.
        Assert.Equal([0, -3, 0, 0, 2], Enumerable.Range(0, 5).Select(statistic.GetCustom));
        // Reading beyond the end gives 0.
        Assert.Equal(0, statistic.GetCustom(7));

        statistic.logCustom = false;
        statistic.CustomChanged(4, 1);
        // With the option off the change is ignored, but the earlier value can still be read.
        Assert.Equal(2, statistic.GetCustom(4));
    }

    /// <summary>
    /// The counters behind the rows are 3 kills of enemy 2 and 1 of enemy 4, 9 in custom counter 1,
    /// and 2 battles with 1 won. Codes for totals need no closing sign, but codes with a number
    /// stay as typed without it. An index without a counter, such as custom 7 or enemy -1, shows 0,
    /// while 2147483648 is one more than an int can hold and leaves its code unchanged.
    /// </summary>
    [Theory]
    [InlineData("#*killed.enemy2# of #*killed.total", "3 of 4")]
    [InlineData("#*custom7#|#*custom1#", "0|9")]
    [InlineData("#*battles.won/#*battles.total", "1/2")]
    [InlineData("#*killed.enemy2", "#*killed.enemy2")]
    [InlineData("no codes", "no codes")]
    // Numbers as they may be typed: each code is replaced where it stands, once.
    [InlineData("#*killed.enemy02#,#*killed.enemy +2#,#*killed.enemy2#", "3,3,3")]
    [InlineData("#*killed.enemy-1#", "0")]
    [InlineData("#*killed.enemy2147483648#", "#*killed.enemy2147483648#")]
    public void StatisticCodesShowTheirCounters(string text, string shown)
    {
        GameStatistic statistic = Start(s => s.logKilledEnemies = s.logSingleEnemies = s.logCustom = s.logBattles = s.logWonBattles = true);
        statistic.EnemyKilled(2);
        statistic.EnemyKilled(2);
        statistic.EnemyKilled(2);
        statistic.EnemyKilled(4);
        statistic.CustomChanged(1, 9);
        statistic.BattleStarted();
        statistic.BattleStarted();
        statistic.BattleWon();

        Assert.Equal(shown, statistic.GetStatisticText(text));
    }

    [Fact]
    public void ACodeWithoutANumberWarnsAndStays()
    {
        GameStatistic statistic = Start();
        // The x is no number. The whole text stays as it is, including the well-formed code after
        // the wrong one.
        Assert.Equal("#*used.itemx# #*used.item1#", statistic.GetStatisticText("#*used.itemx# #*used.item1#"));
        Assert.Contains("Wrong use of text code: #*used.item", Logged.Warnings);
    }

    [Fact]
    public void TheSaveHoldsEveryCounterAndLoadingStartsFromAClear()
    {
        GameStatistic statistic = Start(s => s.logKilledEnemies = s.logSingleEnemies = s.logCustom = s.logLostBattles = true);
        statistic.EnemyKilled(3);
        statistic.CustomChanged(2, 5);
        statistic.BattleLost();
        DataObject saved = ReadBack(statistic.SaveGame());
        // The list is saved even though its option was never switched on.
        Assert.True(saved.ContainsArray<int>("singleCreatedCraftingRecipes"));

        // Raises the counters past the saved state, so the 1 expected after loading shows that
        // loading replaces them instead of adding.
        statistic.EnemyKilled(3);
        statistic.LoadGame(saved);
        Assert.Equal((1, 1, 5, 1), (statistic.GetKilledEnemies(), statistic.GetKilledEnemy(3), statistic.GetCustom(2), statistic.GetLostBattles()));

        // A save from a smaller project keeps its length; missing keys start from the clear.
        var old = new DataObject();
        old.Set("singleEnemies", new[] { 4, 5 });
        statistic.LoadGame(old);
        // The loaded list has two entries, so enemy 1 reads 5 while enemy 3 now lies outside it
        // and reads 0.
        Assert.Equal((0, 5, 0, 0), (statistic.GetKilledEnemies(), statistic.GetKilledEnemy(1), statistic.GetKilledEnemy(3), statistic.GetCustom(2)));
        // Loading null leaves only the clear, which also removes the 5 from before.
        statistic.LoadGame(null);
        Assert.Equal(0, statistic.GetKilledEnemy(1));
    }

    /// <summary>
    /// Takes the data through its file form and back, so the tests load what a written save would
    /// hold rather than the same object.
    /// </summary>
    private static DataObject ReadBack(DataObject data) => data.GetDataFile("statistic", false).ToDataObject();
}
