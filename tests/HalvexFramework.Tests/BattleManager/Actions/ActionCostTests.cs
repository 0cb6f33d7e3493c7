/*
 * Checks what an action costs, how many actions a turn grants, when action time runs down and how
 * reuse blocks count and print their time. The tests with a user call Begin first, which creates
 * Aria, then set her battle values directly and compare what the settings return. The upgrade
 * tests hand an older record to the settings instead and need no battle. Most expected numbers
 * follow from the bar, the used part of it and the constant formula values set in the test.
 */
using System.Globalization;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Formulas;

namespace HalvexFramework.Tests.BattleManager.Actions;

public sealed class ActionCostTests : ActionProject
{
    /// <summary>
    /// What is left is the bar minus its used part, so left + 1 with 1 used leaves exactly left.
    /// With the flag on, the larger of that and the default cost of 1 is charged: 3 left costs 3,
    /// while 0.5 left still costs 1.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 1)]
    [InlineData(true, 3, 3)]
    [InlineData(true, 0.5f, 1)]
    public void ACostThatUsesTheRemainingActionsIsAtLeastWhatIsLeft(bool useRemaining, float left, float cost)
    {
        Begin();
        Aria.Battle.ActionBar = left + 1;
        Aria.Battle.UsedActionBar = 1;

        Assert.Equal(cost, new ActionCost { useRemaining = useRemaining }.GetCost(Aria));
    }

    /// <summary>
    /// Adding gives 1 + 2 = 3 and replacing gives 2. The used action is not subtracted first, since
    /// the used bar is reset to 0 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void ReceivedActionsReplaceOrAddToWhatIsLeft(bool add, float bar)
    {
        Begin();
        Aria.Battle.ActionBar = 1;
        Aria.Battle.UsedActionBar = 1;
        Aria.Battle.ReceiveActionsPerTurn = true;
        var settings = new ActionsPerTurnSettings { actionsPerTurn = new FloatValue(2), addActionsPerTurn = add };

        settings.SetActionsPerTurn(Aria);

        // The maximum follows the new bar, and the receive flag is cleared as the grant is used
        // up.
        Assert.Equal((bar, 0f, bar, false), (Aria.Battle.ActionBar, Aria.Battle.UsedActionBar, Aria.Battle.MaxActionBar, Aria.Battle.ReceiveActionsPerTurn));
    }

    [Fact]
    public void AKindsOwnCostCountsOnlyWithItsFlagAndItsData()
    {
        Begin();
        var settings = new ActionsPerTurnSettings
        {
            defaultActionCostSetting = new ActionCost { cost = new FloatValue(1) },
            ownDefendCost = true,
            defendCostSetting = new ActionCost { cost = new FloatValue(2) },
            ownEscapeCost = true,
            escapeCostSetting = null,
            noneCostSetting = new ActionCost { cost = new FloatValue(5) },
        };

        // Defend has both flag and data and costs 2. Escape has the flag but null data, and none
        // has data but no flag, so both fall back to the default of 1.
        Assert.Equal((2f, 1f, 1f), (settings.GetDefendCost(Aria), settings.GetEscapeCost(Aria), settings.GetNoneCost(Aria)));
    }

    [Fact]
    public void AnOwnCostSwitchedOnWithoutItsDataWarnsOnceAndCostsTheDefault()
    {
        Begin();
        using ExpectedLog log = ExpectErrors();
        var data = new DataObject();
        data.Set("ownDefendCost", true);
        data.Set("ownNoneCost", true);
        var settings = new ActionsPerTurnSettings();

        settings.SetData(data);

        // Both missing records are reported in a single warning, which must name each of the two
        // keys.
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"defendCostSetting\"", warning, StringComparison.Ordinal);
        Assert.Contains("\"noneCostSetting\"", warning, StringComparison.Ordinal);
        Assert.Equal(1, settings.GetDefendCost(Aria));
    }

    [Fact]
    public void TheOlderFlatLayoutIsReadFromTheSystemsOwnData()
    {
        var system = new DataObject();
        system.Set("addActionsPerTurn", true);
        system.Set("actionsPerTurn", new FloatValue(3).GetData());
        var settings = new ActionsPerTurnSettings();

        // The older layout keeps these keys directly on the system's record, so the whole record
        // is passed in.
        settings.UpgradeOlder(system);

        Assert.True(settings.addActionsPerTurn);
        // A constant formula value needs no user or target, which is why both may be null here.
        Assert.Equal(3, settings.actionsPerTurn.GetValue(null, null));
    }

    [Fact]
    public void TheOlderCostObjectsBecomeTheCostsOfTheKindsWithOwnCosts()
    {
        var system = new DataObject();
        system.Set("defaultActionCost", new FloatValue(2).GetData());
        system.Set("ownDefendCost", true);
        system.Set("defendCost", new FloatValue(4).GetData());
        system.Set("escapeCost", new FloatValue(9).GetData());
        var settings = new ActionsPerTurnSettings();

        settings.UpgradeOlder(system);

        Assert.Equal(2, settings.defaultActionCostSetting.cost.GetValue(null, null));
        Assert.Equal(4, settings.defendCostSetting!.cost.GetValue(null, null));
        // The record holds an escapeCost of 9 but no ownEscapeCost flag, so the old value is
        // dropped instead of becoming a cost.
        Assert.Null(settings.escapeCostSetting);
    }

    [Theory]
    [InlineData(ActionTimeDecreaseType.Always, false, true)]
    [InlineData(ActionTimeDecreaseType.WhileChoosing, false, false)]
    [InlineData(ActionTimeDecreaseType.WhileChoosing, true, true)]
    [InlineData(ActionTimeDecreaseType.WhileInAction, true, false)]
    public void ActionTimeRunsDownAsItsDecreaseTypeSays(ActionTimeDecreaseType type, bool choosing, bool decreases)
    {
        Begin();
        var settings = new ActionTimeSettings { useActionTime = true, decreaseType = type, actionTime = new FloatValue(10), keepUnusedTime = true };
        // The 4 set here stay because keepUnusedTime is on: SetActionTime adds its 10 to them and
        // gives the 14 asserted below.
        Aria.Battle.InitActionTime(4, false);
        settings.SetActionTime(Aria);
        Aria.Battle.ActionTimeRunning = true;
        Aria.Actions.IsChoosing = choosing;

        Assert.Equal(14, Aria.Battle.ActionTime);
        Assert.Equal(decreases, settings.CanDecrease(Aria));
    }

    [Fact]
    public void ReuseTextsUseTheInvariantFormWhateverTheCulture()
    {
        Begin();
        CultureInfo culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so a text built with the current culture
            // would read 2,5 and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var block = new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 1, 3, EndAfter.Time);
            // Takes the block from 3 to 2.5. With no decimals this is expected as 2, not 3.
            block.ReduceTime(0.5f, Aria);

            Assert.Equal(("2.5", "2.50", "2"), (block.GetReuseTimeText(1), block.GetReuseTimeText(2), block.GetReuseTimeText(0)));
        }
        finally
        {
            // Restored even when an assertion throws, so that the German culture cannot leak into
            // whatever runs next in this context.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0.5f, 1)]
    public void ATurnBlockEndsAfterItsTurns(float time, int turns)
    {
        Begin();
        var block = new UseBlock(UseBlockType.Ability, UseBlockScope.All, 1, time, EndAfter.Turn);
        // Starts at 1 because the call that ends the block leaves the loop uncounted. A time of 2
        // returns false once and then true, giving 2; a time of 0.5 ends on the first call, giving
        // 1.
        int counted = 1;
        while (!block.ReduceTurn(Aria))
        {
            counted++;
        }

        Assert.Equal(turns, counted);
        Assert.Equal("0", block.GetReuseTimeText(0));
        Assert.False(block.IsBlocked(UseBlockType.Item, 1));
    }
}
