/*
 * Checks how a combatant's class keeps its levels, experience and development gains through class
 * changes, level-ups, saves and older class data. The constructor starts the test project, makes
 * one combatant from definition 0 and subscribes to its class events, so a test can compare the
 * exact events in the order they came. xUnit builds a new instance for each test, so the hero and
 * the event list start fresh.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantClassTests : HeadlessFixture
{
    private readonly Combatant hero;
    private readonly List<string> events = [];

    public CombatantClassTests()
    {
        Start();
        hero = Made(0);
        hero.Class.LevelChanged += (_, level) => events.Add("level " + level);
        hero.Class.Changed += (_, classID) => events.Add("class " + classID);
    }

    [Fact]
    public void AClassWithoutALevelEntryStartsAtTheStartClassLevelAndKeepsIt()
    {
        // Level 0 means that class 1 has no entry yet. The change then gives it level 2 and raises
        // the class event alone, without a level event.
        Assert.Equal(0, hero.Class.GetLevel(1));

        hero.Class.Change(1, false, false, false, false, false, false, false, false);

        Assert.Equal((1, 2, 2, 5), (hero.Class.ID, hero.Class.Level, hero.Class.GetLevel(1), hero.Class.MaxLevel));
        Assert.Equal(2, hero.Class.GetLevel(0));
        Assert.Null(Halvex.Classes!.Get(0)!.Development);
        Assert.Equal(["class 1"], events);
    }

    /// <summary>
    /// Class 1 starts at level 2 and two level-ups bring it to 4, so coming back gives 4, or 2 with
    /// the reset. The experience of 40 survives in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void ChangingBackResumesTheClassAtItsLevelOrTheStartLevelAndWithItsExperience(bool resetClassLevel, int level)
    {
        var toSage = new ClassChange { classID = 1, unequipAll = false };
        var toFighter = new ClassChange { classID = 0, unequipAll = false };
        toSage.Change(hero);
        hero.Class.LevelUp();
        hero.Class.LevelUp();
        hero.Status[ClassEXP]!.InitValue(40);

        toFighter.Change(hero);
        // Setting the experience to 0 while class 0 is current proves that the 40 asserted below
        // is brought back from what was remembered for class 1.
        hero.Status[ClassEXP]!.InitValue(0);
        new ClassChange { classID = 1, unequipAll = false, reset = resetClassLevel }.Change(hero);

        Assert.Equal((level, 40), (hero.Class.Level, hero.Status[ClassEXP]!.GetBaseValue()));
        Assert.True(hero.Class.GetClassExperience(1, out int remembered) && remembered == 40);
        Assert.Equal(2, hero.Class.GetLevel(0));
    }

    [Fact]
    public void LevelUpNeedsAClassLevelAndStopsAtItsHighest()
    {
        Assert.Equal(string.Empty, hero.Class.LevelUp());
        Assert.Equal((0, 2), (hero.Class.ID, hero.Class.Level));
        Assert.Empty(events);

        hero.Class.Change(1, false, false, false, false, false, false, false, false);
        events.Clear();
        // From level 2, three of the five calls reach the maximum of 5; the last two change
        // nothing and raise no event.
        for (int i = 0; i < 5; i++)
        {
            hero.Class.LevelUp();
        }

        Assert.Equal(["level 3", "level 4", "level 5"], events);
        Assert.Equal(5, hero.Class.Level);
    }

    [Fact]
    public void TheClassTreeSkipsKeysThatAreNoNumbersOrNameNoClass()
    {
        var data = new DataObject();
        data.Set("currentClassID", 2);
        var levels = new DataObject();
        // The project has classes 0 to 2, so only "1" survives of these keys: "x" is no number, 3
        // and -1 name no class, and 99999999999 does not fit an int.
        levels.Set("1", 4);
        levels.Set("x", 9);
        levels.Set("3", 3);
        levels.Set("-1", 2);
        levels.Set("99999999999", 5);
        data.Set("clvl", levels);
        var experience = new DataObject();
        experience.Set("2", 11);
        experience.Set("1.5", 3);
        data.Set("clvlexp", experience);

        hero.Class.LoadGame(data);

        Assert.Equal((2, 4, 0, 0), (hero.Class.ID, hero.Class.GetLevel(1), hero.Class.GetLevel(3), hero.Class.GetLevel(-1)));
        Assert.True(hero.Class.GetClassExperience(2, out int kept) && kept == 11);
        Assert.False(hero.Class.GetClassExperience(1, out _));
        DataObject written = hero.Class.SaveGame();
        Assert.Equal(["1"], written.GetFile("clvl")!.GetData<int>()!.Keys);
    }

    [Fact]
    public void AChangeTakesTheStoredGainsOfTheOldClassAwayAndStoresTheNewClassGains()
    {
        CombatantStatus status = hero.Status;
        status.SetClassDevelopmentAtLevel(0, 1, [0, 0, 0, 0, 3]);
        status.SetClassDevelopmentAtLevel(0, 2, [0, 0, 0, 0, 4]);
        // Level 2 already holds its gains, so this second write is ignored: the sum read below is
        // 3 + 4 = 7, not 103.
        status.SetClassDevelopmentAtLevel(0, 2, [0, 0, 0, 0, 100]);
        int attack = status[ATK]!.GetBaseValue();

        hero.Class.Change(1, false, false, false, false, true, true, false, false);

        // The Fighter has no development, so nothing is taken away; the Sage's development gives nothing yet.
        Assert.Equal(attack, status[ATK]!.GetBaseValue());
        int stored = 0;
        Assert.True(status.GetClassDevelopmentBonus(ref stored, 0, 2, ATK));
        Assert.Equal(7, stored);
        // The variable still holds 7 here, so the 0 asserted next shows that the call overwrites
        // it and does not add to it.
        Assert.True(status.GetClassDevelopmentAtLevel(ref stored, 1, 2, ATK));
        Assert.Equal(0, stored);
    }

    [Fact]
    public void OlderClassDataKeepsItsEquipmentAndCountsItsOwnShortcutLists()
    {
        var data = new DataObject();
        data.Set("equipPart", new[] { true, false });
        data.Set("weapon", new[] { true });
        // The data has a count but no flag beside it, and loading that count is enough to turn
        // ownShortcutListCount on.
        data.Set("shortcutListCount", 3);
        var loaded = new Class();

        loaded.SetData(data);

        Assert.True(loaded.ownShortcutListCount);
        DataObject equipment = loaded.equipment.GetData();
        Assert.True(equipment.Get("equipPart", out bool[] parts) && parts.SequenceEqual([true, false]));
        Assert.True(equipment.Get("weapon", out bool[] weapons) && weapons.SequenceEqual([true]));
        Assert.Equal(["Fighter", "Sage", "Monk"], Halvex.Classes!.GetNames(false));
        Assert.Equal("Class 3 not found", Halvex.Classes.GetName(3));
        Assert.Equal("#class.icon1#", Halvex.Classes.Get(1)!.GetIconTextCode());
    }
}
