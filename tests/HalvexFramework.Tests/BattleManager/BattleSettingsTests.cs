/*
 * Checks how the battle settings and the battle system settings come out of their data: the
 * defaults of empty data, older keys carried over into the present fields, and some uses of the
 * loaded values. A test hands Start a callback that fills the data before the project is loaded,
 * then reads the result from Halvex. Values that need no loading are set on the loaded objects
 * after Start instead.
 */
using HalvexFramework.Battles;
using HalvexFramework.Maintenance;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleSettingsTests : BattleProject
{
    [Fact]
    public void AnEmptyFileGivesTheDefaults()
    {
        Start();
        BattleSettings settings = Halvex.BattleSettings!;

        Assert.Equal((EnemyCounting.None, true, false, false, 2, true), (settings.enemyCounter, settings.playVictoryAnimation,
            settings.playerAdvantage.enabled, settings.enemyAdvantage.enabled, settings.bmClickCount, settings.useTargetMenu));
        // Both defaults give their number with null for both arguments, so they do not depend on
        // what is passed there.
        Assert.Equal(50, settings.defendRate.GetValue(null, null));
        Assert.Equal(100, settings.randomBattleFactor.GetValue(null, null));
        Assert.Empty(settings.groupTargetSelection);
    }

    /// <summary>
    /// The older useGroupTarget flag alone decides whether an entry is made; the remaining keys
    /// just fill it. Switched on without them, the entry keeps its own defaults of false, 0, false
    /// and true.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    public void AnOlderGroupTargetBecomesOneSelectionOnlyWhenUsed(bool use, bool keys, int count)
    {
        var old = new DataObject();
        old.Set("useGroupTarget", use);
        if (keys)
        {
            // Each value is the opposite of, or differs from, the new entry's default, so a key
            // that is not carried over shows up in the comparison.
            old.Set("autoSelectTarget", true);
            old.Set("clearTargetKey", 4);
            old.Set("allowTargetRemove", true);
            old.Set("onlyInBattleRange", false);
        }
        Start(settings => settings.Set("groupTarget", old));

        TargetSelection[] selections = Halvex.BattleSettings!.groupTargetSelection;

        Assert.Equal(count, selections.Length);
        if (count == 1)
        {
            Assert.Equal(keys ? (true, 4, true, false) : (false, 0, false, true),
                (selections[0].autoSelect, selections[0].removeKey, selections[0].allowClickRemove, selections[0].onlyInBattleRange));
        }
    }

    /// <summary>
    /// The older data held one information object where there is now an array, so it has to arrive
    /// as an array of one; bmDoubleClick arrives as bmClick.
    /// </summary>
    [Fact]
    public void TheOlderDoubleClickAndSingleTargetInformationAreTakenOver()
    {
        Start(settings =>
        {
            settings.Set("bmDoubleClick", true);
            var info = new DataObject();
            info.Set("targetBoxID", 3);
            settings.Set("targetInformation", info);
        });
        BattleSettings settings = Halvex.BattleSettings!;
        int boxID = settings.targetInformation[0].targetBoxID;

        Assert.True(settings.bmClick);
        Assert.Single(settings.targetInformation);
        Assert.Equal(3, boxID);
    }

    /// <summary>
    /// The count starts at 0. Letters run from A to X, 24 to a round, and then take a second letter
    /// in front: 24 is AA, and 49 is 2 * 24 + 1, so the front letter is the second, B, and the last
    /// is B as well. Numbers show the count plus one.
    /// </summary>
    [Theory]
    [InlineData(EnemyCounting.Letters, 0, "A")]
    [InlineData(EnemyCounting.Letters, 2, "C")]
    [InlineData(EnemyCounting.Letters, 23, "X")]
    [InlineData(EnemyCounting.Letters, 24, "AA")]
    [InlineData(EnemyCounting.Letters, 49, "BB")]
    [InlineData(EnemyCounting.Numbers, 0, "1")]
    [InlineData(EnemyCounting.Numbers, 11, "12")]
    [InlineData(EnemyCounting.None, 3, "")]
    public void CounterTextsRunThroughLettersOrNumbers(EnemyCounting counting, int count, string text)
    {
        Assert.Equal(text, TextHelper.GetCounter(counting, count));
    }

    [Fact]
    public void TheBattleSystemTakesOlderGainKeysAndHighlightsFromTheGrid()
    {
        Start(system: system =>
        {
            var turnBased = new DataObject();
            // Carried over as gainsUseInventoryAddType, which has to come out false here.
            turnBased.Set("gainsStack", false);
            // Together with gainsShowText and the close time this makes up collectGains; the two
            // values reappear there as display and closeTime.
            turnBased.Set("gainsCollectImmediately", true);
            turnBased.Set("gainsShowText", true);
            turnBased.Set("gainsAutoCloseTime", 2.5f);
            system.Set("turnBased", turnBased);
            var realTime = new DataObject();
            // Wanting the text without collecting immediately is not enough to create a
            // collectGains, so the real time system's stays null.
            realTime.Set("gainsShowText", true);
            system.Set("realTime", realTime);
            var grid = new DataObject();
            // The flag is stored with the grid in older data but read from gridHighlights after
            // loading.
            grid.Set("useCombatantCells", true);
            system.Set("gridSettings", grid);
        });
        BattleSystemSettings settings = Halvex.BattleSystem!;
        bool display = false;
        float closeTime = 0;
        settings.turnBased.collectGains!.GetData().Get("display", ref display);
        settings.turnBased.collectGains.GetData().Get("closeTime", ref closeTime);

        Assert.Equal((false, true, 2.5f), (settings.turnBased.gainsUseInventoryAddType, display, closeTime));
        Assert.Null(settings.realTime.collectGains);
        Assert.True(settings.gridHighlights.useCombatantCells);
    }

    [Fact]
    public void AStatusValueThatStopsBeingConsumableLeavesAllBonusesButThePhaseSystems()
    {
        Start();
        BattleSystemSettings settings = Halvex.BattleSystem!;
        // Gives each system the same setters, phase included, so that its different behaviour
        // below cannot come from different input.
        foreach (BaseBattle system in new BaseBattle[] { settings.turnBased, settings.activeTime, settings.realTime, settings.phase })
        {
            system.bonuses.startSetter = [new() { statusID = 0 }, new() { statusID = 1 }];
            system.bonuses.reviveSetter = [new() { statusID = 0 }];
        }

        // Becoming consumable removes nothing, so both start setters must still be there before
        // the second change.
        settings.SetStatusValueType(0, StatusValueType.Consumable);
        Assert.Equal(2, settings.turnBased.bonuses.startSetter.Length);
        // Goes through DataHelper and not the settings object, which also proves that the change
        // reaches the battle system. Setters for status value 0 go, the one for 1 stays, and the
        // phase system keeps both.
        DataHelper.SetStatusValueType(0, StatusValueType.Normal);

        Assert.Equal([1], settings.activeTime.bonuses.startSetter.Select(s => s.statusID));
        Assert.Empty(settings.realTime.bonuses.reviveSetter);
        Assert.Equal(2, settings.phase.bonuses.startSetter.Length);
    }

    /// <summary>
    /// Null leaves the battle without a system, which counts as the field. Active time and phase
    /// have no key in the data and show the texts by default.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(BattleSystemType.TurnBased, false)]
    [InlineData(BattleSystemType.ActiveTime, true)]
    [InlineData(BattleSystemType.RealTime, false)]
    [InlineData(BattleSystemType.Phase, true)]
    public void InfoTextsShowAsTheBattleTextsSayForTheFieldAndEachSystem(BattleSystemType? system, bool shown)
    {
        var texts = new DataObject();
        texts.Set("infoInField", true);
        texts.Set("infoInTurnBased", false);
        texts.Set("infoInRealTime", false);
        Start();
        Halvex.BattleTexts!.SetData(texts);
        if (system is { } type)
        {
            Battle.SetType(type);
        }

        Assert.Equal(shown, Battle.DisplayInfoTexts);
    }
}
