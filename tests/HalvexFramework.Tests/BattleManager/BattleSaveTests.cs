/*
 * Checks which parts of the battle's state survive saving and loading. Each test sets up a group
 * size and pending gains or a hand-made data tree, loads, and compares what the battle then holds.
 * The round trip goes through the whole game's save tree, while the other tests call the battle's
 * own SaveGame and LoadGame to control exactly what is read. In all of them loading replaces the
 * pending gains and never adds to them.
 */
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;
using HalvexFramework.Game;
using static HalvexFramework.Tests.BattleManager.GainsProject;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.BattleManager;

// The battle's part of a save game: the player's largest battle group and the gains not yet collected.
public sealed class BattleSaveTests : GainsFixture
{
    [Fact]
    public void TheGainsAndTheGroupSizeRoundTripThroughTheGamesSaveTree()
    {
        Start();
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.PlayerMaxBattleGroupSize = 2;
        Battle.AddLoot(Drop(Potion, 2));
        Battle.AddLoot(Gain(ItemDropType.Currency, 0, 30));
        // Two rewards for the same status value with different levels have to stay separate
        // entries, in order, and not merge into one of 10.
        Battle.AddExperienceReward(EXP, 7, 4, 2);
        Battle.AddExperienceReward(EXP, 3, 1, 1);
        Battle.AddExperienceReward(ClassEXP, 5, 2, 3);
        // A reward of 0 is still an entry and has to come back as one.
        Battle.AddNormalStatusValueReward(ATK, 0);
        Battle.AddNormalStatusValueReward(MaxHP, 4);

        DataObject saved = Halvex.Game.SaveGame();
        // Moves the battle away from the saved state, so a load that did nothing or merely added
        // would leave a size of 3 or the Ether behind.
        Battle.ClearGains();
        Battle.PlayerMaxBattleGroupSize = 3;
        Battle.AddLoot(Drop(Ether));
        Halvex.Game.LoadGame(saved);

        Assert.Equal(2, Battle.PlayerMaxBattleGroupSize);
        Assert.Equal([("ItemShortcut", Potion, 2), ("Money", 0, 30)], Entries(Battle.Loot));
        Assert.Equal([EXP, ClassEXP], Battle.Gains.Experience.Keys);
        Assert.Equal([(7, 4, 2), (3, 1, 1)], Battle.Gains.Experience[EXP].ConvertAll(e => (e.experience, e.baseLevel, e.classLevel)));
        Assert.Equal([new KeyValuePair<int, int>(ATK, 0), new KeyValuePair<int, int>(MaxHP, 4)], Battle.Gains.NormalStatusValues);
    }

    [Fact]
    public void WithTheSwitchesOffNothingIsWrittenAndLoadingEmptiesThePendingGainsAndResetsTheGroupSize()
    {
        Start();
        SaveGameMenuSettings menu = Halvex.SaveGameMenu!;
        menu.saveBattleGains = false;
        menu.savePlayerMaxBattleGroupSize = false;
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.PlayerMaxBattleGroupSize = 1;
        Battle.AddLoot(Drop(Potion));
        Battle.AddExperienceReward(EXP, 7, 4, 2);

        DataObject saved = Battle.SaveGame();
        Battle.LoadGame(saved);

        // Equal XML to an untouched data object shows that not even an empty key was written.
        Assert.Equal(new DataObject().GetXMLString("battle", 0), saved.GetXMLString("battle", 0));
        Assert.False(Battle.HasGains);
        // An empty tree resets the size to the game setting, unlike the null in the next test,
        // which keeps it.
        Assert.Equal(Halvex.GameSettings!.maxBattleGroup, Battle.PlayerMaxBattleGroupSize);
    }

    [Fact]
    public void ASaveWithoutTheBattleKeyKeepsTheGroupSizeAndEmptiesTheGains()
    {
        Start();
        Battle.PlayerMaxBattleGroupSize = 1;
        Battle.AddNormalStatusValueReward(ATK, 3);

        // Null stands for a save that has no battle data at all: the size of 1 stays, but the
        // pending reward is dropped.
        Battle.LoadGame(null);

        Assert.Equal(1, Battle.PlayerMaxBattleGroupSize);
        Assert.False(Battle.HasGains);
    }

    [Fact]
    public void DamagedKeysAreSkippedWithAWarningAndAGroupSizeBelow1LoadsAs1AndTrimsTheBattleGroups()
    {
        Start();
        Hero("Aria");
        Hero("Bren");
        var data = new DataObject();
        // Loads as 1, the smallest size accepted. Two heroes joined above, so the battle group has
        // a member to lose.
        data.Set("maxPlayerBattleGroupSize", 0);
        var experience = new DataObject();
        // A key that is not a number drops its whole list, while the null beside a good entry
        // under EXP costs just itself.
        experience.Set("two", new DataObject?[] { Keys(("experience", 5)) });
        experience.Set(EXP.ToString(System.Globalization.CultureInfo.InvariantCulture), new DataObject?[] { Keys(("experience", 6)), null });
        data.Set("expGains", experience);
        var statusValues = new DataObject();
        statusValues.Set("x1", 3);
        // Parses as a number and is therefore kept, negative or not; "x1" does not parse and is
        // skipped.
        statusValues.Set("-1", 2);
        data.Set("normalSVGains", statusValues);
        var badShortcut = new DataObject();
        badShortcut.Set("_type", "Nothing");
        data.Set("loot", new DataObject?[] { badShortcut, null });

        Battle.LoadGame(data);

        Assert.Equal((1, 1), (Battle.PlayerMaxBattleGroupSize, Party.BattleSize));
        Assert.Equal([(6, 1)], Recorded(EXP));
        Assert.Equal([new KeyValuePair<int, int>(-1, 2)], Battle.Gains.NormalStatusValues);
        Assert.Empty(Battle.Loot);
        // Five entries are unusable: "two", "x1", the shortcut and two nulls. Three warnings mean
        // that some are dropped silently, so a new warning during loading changes this count.
        Assert.Equal(3, Logged.Warnings.Count());
        Assert.Contains(Logged.Warnings, w => w.Contains("\"expGains\" holds the key \"two\"", StringComparison.Ordinal));
    }
}
