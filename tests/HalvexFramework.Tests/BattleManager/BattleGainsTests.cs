/*
 * Follows gains from a defeated enemy into the battle's store and from there to the active group.
 * GetGainsFrom or EnemyDefeated fills the store with experience records, status value rewards and
 * loot; some tests skip the enemy and fill it through AddExperienceReward, AddLoot or Battle.Loot.
 * CollectGains, called directly or through CollectBattleGainsSettings, then empties what it can
 * hand out and opens the dialogs that GainsDialogs reads back. Loot is recorded while a battle
 * type is set, so tests about loot call Battle.SetType before any gains arrive. Settings changed
 * in Start's callback reach the data first, the others are changed on the loaded settings
 * afterwards.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.InventorySystem;
using static HalvexFramework.Tests.BattleManager.GainsProject;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.BattleManager;

// The battle's store of gains: what defeated enemies leave, and how a collection hands it to the active group.
public sealed class BattleGainsTests : GainsFixture
{
    /// <summary>
    /// Index of the imp in the combatant settings that Start hands to its change callback.
    /// </summary>
    private const int Imp = 1;

    /// <summary>
    /// The imp is worth 5 EXP. Without the split the full 5 are recorded; with it the three heroes
    /// share them, and 5 / 3 is cut to 1. The share is worked out when the gains are recorded, not
    /// when they are collected.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    public void AnEnemysExperienceValuesAreRecordedWithItsLevelsAndSplitWithAShareOfAtLeast1(bool split, bool wholeParty, int share)
    {
        Start();
        Halvex.BattleEnd!.splitExp = split;
        Halvex.BattleEnd.wholePartyExp = wholeParty;
        Hero("Aria");
        Hero("Bren");
        Hero("Cato");
        Combatant imp = Enemy();

        Battle.GetGainsFrom(imp);

        Assert.Equal([(share, imp.Status.Level)], Recorded(EXP));
        Assert.Equal(3, Party.BattleSize);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 3 * 2.5 = 7.5 is recorded as 7, and 7 split between two
    /// heroes gives 3. The multiplier is set for one faction entry, so the Allies row keeps its
    /// plain 4 where Enemies gets 4 * 3 = 12.
    /// </summary>
    [Theory]
    [InlineData(FactionProject.Enemies, 3f, false, 4f, 12)]
    [InlineData(FactionProject.Allies, 3f, false, 4f, 4)]
    [InlineData(FactionProject.Enemies, 2.5f, false, 3f, 7)]
    [InlineData(FactionProject.Enemies, 1f, true, 7f, 3)]
    [InlineData(FactionProject.Enemies, 1f, true, 2f, 1)]
    public void ExperienceRewardsTakeTheDifficultyMultiplierOfTheEnemysFactionThenTheSplit(int faction, float multiplier, bool split, float reward, int recorded)
    {
        Start(change: c =>
        {
            // With this switch on, the reward list takes the place of the imp's own EXP value;
            // Single below would fail if both were recorded.
            c[Imp].useExpReward = true;
            c[Imp].expReward = [new ExperienceReward { statusID = EXP, rewardValue = new FloatValue(reward) }];
        });
        Halvex.BattleEnd!.splitExp = split;
        Halvex.Difficulties!.Get(0)!.faction[0].statusMultiplier[EXP] = multiplier;
        Hero("Aria");
        Hero("Bren");

        Battle.GetGainsFrom(Enemy(new Group(faction)));

        Assert.Equal(recorded, Recorded(EXP).Single().Experience);
    }

    [Fact]
    public void AStatusValueRewardSplitTo0StaysAsAKeyButIsNotHandedOut()
    {
        Start(change: c => c[Imp].normalSVReward = [new NormalStatusValueReward { statusID = ATK, rewardValue = new FloatValue(2) }]);
        Halvex.BattleEnd!.splitNormalSV = true;
        Combatant aria = Hero("Aria");
        Hero("Bren");
        Hero("Cato");
        int atk = Value(aria, ATK);
        Battle.GetGainsFrom(Enemy());
        // The kill's gains are cleared, so the store holds nothing but the ATK entry of 0 added
        // next. HasGains counts the entry although its amount is 0.
        Battle.ClearGains();
        Battle.AddNormalStatusValueReward(ATK, 0);

        Assert.True(Battle.HasGains);
        Battle.CollectGains(false, true, false, false, false, false, "", -1, null, -1);

        // ATK is unchanged, yet the collection has used up the entry of 0, so it does not linger
        // in the store.
        Assert.Equal(atk, Value(aria, ATK));
        Assert.False(Battle.HasGains);
    }

    [Fact]
    public void AnEnemyDefeatedTwiceGivesItsGainsOnlyTheFirstTimeAndLeavesTheBattle()
    {
        Start(change: c => c[Imp].money = [3]);
        // Without a battle type the money would not be recorded and the loot check below could not
        // pass.
        Battle.SetType(BattleSystemType.TurnBased);
        Combatant imp = Enemy();
        var killed = new List<Combatant?>();
        var removed = new List<Combatant?>();
        Battle.EnemyKilled += killed.Add;
        Battle.CombatantRemoved += removed.Add;

        Battle.EnemyDefeated(imp);
        // The imp is made alive again so that the second defeat starts from a living combatant.
        // Its gains must still not be recorded twice, while both events fire each time.
        imp.Status.DeathState = CombatantDeathState.Alive;
        Battle.EnemyDefeated(imp);

        Assert.Equal([(5, imp.Status.Level)], Recorded(EXP));
        Assert.Equal([("Money", 0, 3)], Entries(Battle.Loot));
        Assert.Equal([imp, imp], killed);
        Assert.Equal([imp, imp], removed);
    }

    /// <summary>
    /// No SetType call is made here, so both the imp's money and the potion added directly are left
    /// out of the store.
    /// </summary>
    [Fact]
    public void OutsideABattleOnlyExperienceAndRewardsAreRecorded()
    {
        Start(change: c => c[Imp].money = [3]);

        Battle.GetGainsFrom(Enemy());
        Battle.AddLoot(Drop(Potion));

        Assert.Empty(Battle.Loot);
        Assert.Single(Recorded(EXP));
    }

    /// <summary>
    /// The group's own loot is tied to the whole group being dead, not to one kill.
    /// </summary>
    [Fact]
    public void AGroupsLootIsAddedOnceWhenItsLastBattleMemberIsDeadHoweverManyMembersFindItSo()
    {
        Start();
        Battle.SetType(BattleSystemType.TurnBased);
        var group = new Group(FactionProject.Enemies);
        Combatant first = Enemy(group);
        Combatant second = Enemy(group);
        Combatant third = Enemy(group);
        group.Loot.Add(new ItemShortcut(Ether, 2));

        first.Status.DeathState = CombatantDeathState.Dead;
        // Two members still live, so the first report must not release the group's loot.
        Battle.GetGainsFrom(first);
        Assert.Empty(Battle.Loot);

        // Both die before either is reported, so each of the two reports finds the whole group
        // dead. The second must notice that the loot has already been given.
        second.Status.DeathState = CombatantDeathState.Dead;
        third.Status.DeathState = CombatantDeathState.Dead;
        Battle.GetGainsFrom(second);
        Battle.GetGainsFrom(third);

        Assert.Equal([("ItemShortcut", Ether, 2)], Entries(Battle.Loot));
        // The group's own entry still holds 2, so recording the loot neither takes it away nor
        // adds to it.
        Assert.Equal(2, group.Loot.Single().Quantity);
    }

    /// <summary>
    /// The 4 EXP of the level 3 enemy keep factor 1 and the 8 EXP of the level 1 enemy are halved
    /// to 4, which makes 8. Merged into one record of 12, the kills would have to share one level
    /// and so one factor.
    /// </summary>
    [Fact]
    public void TwoKillsOfOneValueKeepTwoRecordsEachScaledByItsLevelDifferenceAndTheReceiverGetsTheirSum()
    {
        Start();
        StatusValueSetting exp = Halvex.StatusValues!.Get(EXP)!;
        exp.useLevelDifference = true;
        exp.expLevelFactor = [new LevelDifferenceFactor { levelDifference = 0, factor = 1 }, new LevelDifferenceFactor { levelDifference = 2, factor = 0.5f }];
        Combatant aria = Hero("Aria");
        int before = Value(aria, EXP);
        Battle.AddExperienceReward(EXP, 4, 3, 1);
        Battle.AddExperienceReward(EXP, 8, 1, 1);

        Battle.CollectGains(false, true, false, false, false, false, "", -1, null, -1);

        Assert.Equal(before + 4 + 4, Value(aria, EXP));
    }

    /// <summary>
    /// Shows that the dead member is left out of the experience but not out of the rest of the
    /// collection: it still has its own box and is still checked for a level up.
    /// </summary>
    [Fact]
    public void ADeadReceiverWithoutDeadExpGetsNoExperienceButItsBoxAndLevelUpCheckAndTheEntriesFollowGroupOrder()
    {
        Start();
        BattleEndSettings end = Halvex.BattleEnd!;
        end.combatantGains.showGains = true;
        Combatant aria = Hero("Aria");
        Combatant bren = Hero("Bren");
        // Bren gets enough EXP for level 4 before the collection. As the collection gives him
        // none, his level up entry can come from nothing but the check itself.
        bren.Status[EXP]!.SetValue(35, false, false, false, false, false, false);
        bren.Status.DeathState = CombatantDeathState.Dead;
        int brenExp = Value(bren, EXP);
        Battle.AddExperienceReward(EXP, 10, 3, 1);
        var waiting = new RecordingWaitingEvent();

        Battle.CollectGains(true, true, true, false, false, false, "", -1, waiting, 4);

        Assert.Equal(brenExp, Value(bren, EXP));
        Assert.Equal(4, aria.Status.Level);
        Assert.Equal(4, bren.Status.Level);
        // Single also checks that all entries share one dialog instead of opening one for each
        // combatant.
        List<BattleGainsEntry> entries = GainsDialogs.Shown().Single();
        Assert.Equal(
            [(BattleGainsTextType.Victory, null), (BattleGainsTextType.Combatant, aria), (BattleGainsTextType.LevelUp, aria),
                (BattleGainsTextType.Combatant, bren), (BattleGainsTextType.LevelUp, bren)],
            entries.ConvertAll(e => (e.Type, e.Combatant)));
        // Codes without a gain leave their line breaks behind, and a filled code brings a break of
        // its own. After the heading come the empty %m and %i lines, then the EXP text with its
        // break, then the break before the empty %n.
        Assert.Equal("Victory gains:\n\n\nAria received 10 EXP!\n\n", entries[0].Text);
        Assert.Equal("Aria:\nReceived 10 EXP!\n\n", entries[1].Text);
        Assert.Equal("Bren:\n\n", entries[3].Text);
        // The dialog is still open, so the event has to wait.
        Assert.Empty(waiting.Resumed);
    }

    /// <summary>
    /// Runs two collections that differ in the settings. In the first the level up text is joined
    /// to Aria's gains text; in the second her gains box and the victory box are off, so the level
    /// up gets an entry of its own.
    /// </summary>
    [Fact]
    public void CombinedLevelUpsArePartOfTheMembersBoxAndWithoutItsBoxALevelUpStandsAlone()
    {
        Start();
        BattleEndSettings end = Halvex.BattleEnd!;
        end.combatantGains.showGains = true;
        end.combatantGains.combineLevelUps = true;
        Combatant aria = Hero("Aria");
        Battle.AddExperienceReward(EXP, 10, 3, 1);

        Battle.CollectGains(true, true, true, false, false, false, "", -1, null, -1);
        end.combatantGains.showGains = false;
        end.victoryGains.showGains = false;
        Battle.AddExperienceReward(EXP, 10, 4, 1);
        Battle.CollectGains(true, true, true, false, false, false, "", -1, null, -1);

        // Two collections, two dialogs side by side.
        List<List<BattleGainsEntry>> dialogs = GainsDialogs.Shown();
        Assert.Equal(2, dialogs.Count);
        // The dialogs are told apart by their first entry, so the test does not depend on the
        // order in which they are listed.
        List<BattleGainsEntry> first = dialogs.Single(d => d[0].Type == BattleGainsTextType.Victory);
        Assert.Equal([BattleGainsTextType.Victory, BattleGainsTextType.Combatant], first.ConvertAll(e => e.Type));
        // Four breaks stand before the level up text: one from the EXP text, one after %e and two
        // between the empty %n and %lvl.
        Assert.StartsWith("Aria:\nReceived 10 EXP!\n\n\n\nAria reached level 4!", first[1].Text, StringComparison.Ordinal);
        Assert.Equal([(BattleGainsTextType.LevelUp, aria)], dialogs.Single(d => d != first).ConvertAll(e => (e.Type, e.Combatant)));
    }

    [Fact]
    public void WithoutCollectExpTheExperienceWaitsForTheNextCollection()
    {
        Start();
        Battle.SetType(BattleSystemType.TurnBased);
        Combatant aria = Hero("Aria");
        int before = Value(aria, EXP);
        Battle.AddExperienceReward(EXP, 3, 3, 1);
        Battle.AddLoot(Drop(Potion, 2));

        // The second flag is off, so this collection takes the potions and leaves the experience
        // record in the store.
        Battle.CollectGains(true, false, false, false, false, false, "", -1, null, -1);
        Assert.Equal((before, 2, 1), (Value(aria, EXP), aria.Inventory.Items.Get(Potion)!.Quantity, Recorded(EXP).Count));
        Assert.Empty(Battle.Loot);

        // The same call with the second flag on hands out the waiting 3 EXP, after which the store
        // is empty.
        Battle.CollectGains(true, true, false, false, false, false, "", -1, null, -1);
        Assert.Equal(before + 3, Value(aria, EXP));
        Assert.False(Battle.HasGains);
    }

    [Fact]
    public void FoundLootGoesToTheLeaderWithItsTextsAndWhatTheInventoryRefusesStaysWithoutAText()
    {
        Start();
        Battle.SetType(BattleSystemType.TurnBased);
        Halvex.BattleEnd!.victoryGains.showGains = true;
        Combatant aria = Hero("Aria");
        // The refused shortcut sits in the middle on purpose: the entries after it must still be
        // handed out. The two money entries of 10 and 5 lie apart and must still end up as one
        // text of 15.
        Battle.Loot.Add(new MoneyShortcut(0, 10));
        Battle.Loot.Add(new TestShortcut());
        Battle.Loot.Add(new ItemShortcut(Potion, 2));
        Battle.Loot.Add(new MoneyShortcut(0, 5));

        Battle.CollectGains(true, false, true, false, false, false, "", -1, null, -1);

        Assert.Equal((15, 2), (aria.Inventory.GetMoney(0), aria.Inventory.Items.Get(Potion)!.Quantity));
        Assert.IsType<TestShortcut>(Assert.Single(Battle.Loot));
        // The TestShortcut that stays behind is not named. The money and item texts each end with
        // a break of their own, which is why an empty line stands between them.
        Assert.Equal("Victory gains:\nYou got 15 Gold!\n\nYou found 2 Potion!\n\n\n", GainsDialogs.Shown().Single().Single().Text);
    }

    [Fact]
    public void TheRefusedPartOfAStackStaysInTheStoreAndTheTextNamesWhatWasAdded()
    {
        // The inventory takes at most 3 and blocks what goes beyond. This has to be in the data
        // that Start loads.
        DataObject limit = Keys(("limit", true), ("blockAdd", true), ("limitValue", new FloatValue(3).GetData()));
        Start(more: [("inventorySettings", limit)]);
        Halvex.Items!.Get(Potion)!.overrideInventoryAddType = true;
        // AutoSplit lets part of a stack in: of 5 potions 3 are added and 2 go back to the store.
        // The override above makes the potion use its own add type.
        Halvex.Items.Get(Potion)!.inventoryAddType = InventoryAddType.AutoSplit;
        Battle.SetType(BattleSystemType.TurnBased);
        Halvex.BattleEnd!.victoryGains.showGains = true;
        Combatant aria = Hero("Aria");
        Battle.Loot.Add(new ItemShortcut(Potion, 5));

        Battle.CollectGains(true, false, true, false, false, true, "", -1, null, -1);

        // Having 3 but not 4 pins the quantity to exactly 3.
        Assert.True(aria.Inventory.Items.Has(Potion, 3));
        Assert.False(aria.Inventory.Items.Has(Potion, 4));
        Assert.Equal([("ItemShortcut", Potion, 2)], Entries(Battle.Loot));
        Assert.Equal("Victory gains:\n\nYou found 3 Potion!\n\n\n", GainsDialogs.Shown().Single().Single().Text);
    }

    /// <summary>
    /// The same collection runs twice. First item boxes are not kept, so nothing may be moved,
    /// shown or lost; then they are kept, and the box receives everything instead of the leader.
    /// </summary>
    [Fact]
    public void AnItemBoxTakesAllTheLootWithItsFullTextsAndABoxThatIsNotKeptLeavesTheLootInTheStore()
    {
        Start(more: [("saveGameMenu", Keys(("boxSaveOption", 0)))]);
        Battle.SetType(BattleSystemType.TurnBased);
        Halvex.BattleEnd!.victoryGains.showGains = true;
        Combatant aria = Hero("Aria");
        Battle.Loot.Add(new MoneyShortcut(0, 10));
        Battle.Loot.Add(new ItemShortcut(Potion, 2));

        Battle.CollectGains(true, false, true, false, true, true, "chest", -1, null, -1);

        Assert.Equal(2, Battle.Loot.Count);
        // The refusal is logged with the box's ID, and no dialog opens that would announce gains
        // nobody received.
        Assert.Contains(Logged.Warnings, w => w.Contains("\"chest\" is not kept", StringComparison.Ordinal));
        Assert.Empty(GainsDialogs.Open());

        Halvex.SaveGameMenu!.boxSaveOption = HalvexFramework.Utilities.SaveOption.Save;
        Battle.CollectGains(true, false, true, false, true, true, "chest", -1, null, -1);

        Assert.Empty(Battle.Loot);
        // The money goes into the box along with the potions, so the leader's purse stays at 0,
        // although the text still says it was found.
        Assert.Equal(0, aria.Inventory.GetMoney(0));
        Assert.True(Halvex.Game.Scene.GetItemBox("chest", out List<IShortcut> box));
        Assert.Equal([("Money", 0, 10), ("ItemShortcut", Potion, 2)], Entries(box));
        Assert.Equal("Victory gains:\nYou got 10 Gold!\n\nYou found 2 Potion!\n\n\n", GainsDialogs.Shown().Single().Single().Text);
    }

    /// <summary>
    /// The settings ask for a display in both rows. With the victory gains switched off there is no
    /// entry to show, so the event is resumed within the call itself instead of waiting for a box
    /// that never opens.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACollectionResumesItsEventWhenItsLastBoxClosesOrAtOnceWhenItShowsNothing(bool display)
    {
        Start();
        Battle.SetType(BattleSystemType.TurnBased);
        Halvex.BattleEnd!.victoryGains.showGains = display;
        Hero("Aria");
        Battle.AddLoot(Drop(Potion));
        var waiting = new RecordingWaitingEvent();
        var settings = new CollectBattleGainsSettings { display = true, autoClose = true, closeTime = 2, blockAccept = true };

        settings.CollectGains(waiting, 6);

        Assert.Equal(display ? [] : [6], waiting.Resumed);
        Assert.Equal(display ? 1 : 0, GainsDialogs.Open().Count);
        if (display)
        {
            GUISystem.GUIBox box = GainsDialogs.Open().Single().Box!;
            // A closing time together with blockAccept gives a box that closes itself and takes no
            // input.
            Assert.True(box.autoClose && !box.controlable);
            Interface.ShownBoxes.Settle();
            Assert.Empty(waiting.Resumed);
            // 20 ticks of 0.125 are 2.5 seconds, more than the closing time of 2. Settle then lets
            // the closing finish, and only then is the event resumed.
            for (int tick = 0; tick < 20; tick++)
            {
                Halvex.GUI.Tick(0.125f);
            }
            Interface.ShownBoxes.Settle();
            Assert.Equal([6], waiting.Resumed);
        }
    }

    /// <summary>
    /// Without an ID the potions go to the inventory as if no item box were set. Two collections
    /// bring both potions but log the warning once.
    /// </summary>
    [Fact]
    public void AnItemBoxSwitchedOnWithoutAnIDCountsAsOffWithOneWarning()
    {
        Start();
        Battle.SetType(BattleSystemType.TurnBased);
        Combatant aria = Hero("Aria");
        var settings = new CollectBattleGainsSettings { useItemBox = true };

        Battle.AddLoot(Drop(Potion));
        settings.CollectGains(null, -1);
        Battle.AddLoot(Drop(Potion));
        settings.CollectGains(null, -1);

        Assert.True(aria.Inventory.Items.Has(Potion, 2));
        Assert.Single(Logged.Warnings, w => w.Contains("\"itemBoxID\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Money is set to drop and the potion is not, so one kill shows both ways at once. The first
    /// imp has a place in the scene, the second has none.
    /// </summary>
    [Fact]
    public void ImmediateCollectionDropsTheSwitchedOnKindsAtAnEnemyWithASceneObjectAndCollectsTheRest()
    {
        Start(change: c =>
        {
            c[Imp].money = [4];
            c[Imp].itemDrop = [Drop(Potion)];
        }, more: [("saveGameMenu", Keys(("dropSaveOption", 2)))]);
        TurnBasedBattle system = Halvex.BattleSystem!.turnBased;
        // With this on, GetGainsFrom collects by itself, which is why no CollectGains call
        // follows.
        system.gainsCollectImmediately = true;
        system.gainsDropMoney = true;
        system.collectGains = new CollectBattleGainsSettings();
        Battle.SetType(BattleSystemType.TurnBased);
        Combatant aria = Hero("Aria");
        Combatant placed = Enemy();
        placed.GameObject = new GameObject("Imp");
        placed.GameObject.transform.position = new Vector3(1, 0, 2);

        Battle.GetGainsFrom(placed);
        // The potion was collected at once, but the 4 money lie in the scene and have not reached
        // Aria.
        Assert.Equal((0, 1), (aria.Inventory.GetMoney(0), aria.Inventory.Items.Get(Potion)!.Quantity));
        DropInfo drop = Assert.Single(Halvex.Game.Scene.GetSceneData(Engine.Scenes.SceneManager.GetActiveScene().name)!.Drops);
        Assert.Equal((4, true), (drop.Item!.Quantity, drop.Item is MoneyShortcut));
        // The drop may land a little beside the imp, so the distance is limited to 2 and not
        // compared exactly.
        Assert.True(Vector3.Distance(drop.position, new Vector3(1, 0, 2)) < 2);

        // This imp has no scene object and so no position to drop at; its 4 money are collected
        // with the potion instead of being lost.
        Battle.GetGainsFrom(Enemy());
        Assert.Equal(4, aria.Inventory.GetMoney(0));
        Assert.True(aria.Inventory.Items.Has(Potion, 2));
        Assert.False(Battle.HasGains);
    }

    /// <summary>
    /// With no settings to collect by, the gains of both kills stay in the store, and the warning
    /// is not repeated for the second.
    /// </summary>
    [Fact]
    public void ImmediateCollectionSwitchedOnWithoutSettingsCollectsNothingWithOneWarning()
    {
        Start();
        Halvex.BattleSystem!.turnBased.gainsCollectImmediately = true;
        Battle.SetType(BattleSystemType.TurnBased);
        Hero("Aria");

        Battle.GetGainsFrom(Enemy());
        Battle.GetGainsFrom(Enemy());

        Assert.Equal(2, Recorded(EXP).Count);
        Assert.Single(Logged.Warnings, w => w.Contains("\"collectGains\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Aria gets the potions in the first row alone. In every row the store ends up empty, so
    /// leaving an area never carries gains over to the next one.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void TheEndOfARealTimeAreaCollectsTheGainsWithItsSettingsOrDropsThem(bool collect, bool withSettings, int potions)
    {
        Start();
        RealTimeBattle system = Halvex.BattleSystem!.realTime;
        system.leaveAreaCollectGains = collect;
        system.collectGainsLeaveArea = withSettings ? new CollectBattleGainsSettings() : null;
        Battle.SetType(BattleSystemType.RealTime);
        Combatant aria = Hero("Aria");
        Battle.AddLoot(Drop(Potion, 2));
        Battle.AddExperienceReward(EXP, 1, 1, 1);

        Battle.Gains.LeaveArea(system);

        // Where nothing was collected the inventory may have no potion entry at all, which counts
        // as 0.
        Assert.Equal(potions, aria.Inventory.Items.Get(Potion)?.Quantity ?? 0);
        Assert.False(Battle.HasGains);
        // The warning belongs to the contradictory row, where collecting is on but has no
        // settings. Switched off, the gains are dropped without one.
        Assert.Equal(collect && !withSettings ? 1 : 0, Logged.Warnings.Count(w => w.Contains("\"collectGainsLeaveArea\"", StringComparison.Ordinal)));
    }
}
