/*
 * Exercises a single ability shortcut: its learned level and use level, the points that raise
 * them, time use, names, saving, targets, range, cast time and casting lines. Most tests call
 * Begin, which starts a project with a three-level ability at index 0 and makes a hero with 20 AP;
 * the test then either lets the hero learn the ability or builds a shortcut directly. The project
 * sits in the static Halvex state and a shortcut refers to its ability by index, so the project
 * has to be started first. Tests that edit a definition through Halvex.Abilities after that see
 * the change in shortcuts that already exist.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.InventorySystem;
using HalvexFramework.Tests.Status;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.Abilities.AbilityProject;

namespace HalvexFramework.Tests.Abilities;

public sealed class AbilityShortcutTests : HeadlessFixture
{
    /// <summary>
    /// Begin assigns it. The time use test starts a project without Begin and has no hero.
    /// </summary>
    private InBattleCombatant hero = null!;

    /// <summary>
    /// Level 2 needs 10 points and level 3 needs 30, paid in AP; the tests' expected numbers all
    /// come from these two thresholds. The ability targets only its user, which the target and
    /// range tests rely on.
    /// </summary>
    private void Begin(LevelUpType lvlType, bool allowLvlChange = false, string name = "Bolt")
    {
        Ability bolt = Active(name, 3, _ => new ActiveAbility { targetSettings = new() { targetType = TargetType.Self } });
        bolt.lvlType = lvlType;
        bolt.expID = AP;
        bolt.allowLvlChange = allowLvlChange;
        bolt.level[1].lvlPoints = 10;
        bolt.level[2].lvlPoints = 30;
        // The hero's own attacks use a plain ability, so only the learned Bolt levels.
        Ability plain = Active("Plain", 1, _ => new ActiveAbility());
        // Start runs the callback before it initializes the framework, so the hero made afterwards
        // already attacks and counters with index 1, Plain.
        Start([bolt, plain], combatants => (combatants[0].baseAttack, combatants[0].counterAttack) = ([new() { abilityID = 1 }], new() { abilityID = 1 }));
        hero = new InBattleCombatant(0, null, "Hero");
        // These 20 AP are set before anything is learned and do not count as level points; only
        // changes made after learning do.
        hero.Status[AP]!.SetValue(20, false, false, false, true, false, false);
    }

    /// <summary>
    /// Goes through the hero's status value and not the shortcut, so the Auto tests cover the whole
    /// way from an AP change to the learned ability's level. A negative change takes AP off.
    /// </summary>
    private void AddAP(int change) => hero.Status[AP]!.AddValue(change, false, false, false, true, false, false);

    /// <summary>
    /// Level 1 does not end the turn and costs its own 250; level 2 ends it and costs the action
    /// border of 600 in place of the 250. An ability usable nowhere costs 0.
    /// </summary>
    [Theory]
    [InlineData(1, UseableIn.Both, 250f)]
    [InlineData(2, UseableIn.Both, 600f)]
    [InlineData(1, UseableIn.None, 0f)]
    public void TheTimeUseIsTheLevelsTimeBarUseOrTheActionBorderWhenItEndsTheTurn(int level, UseableIn useableIn, float timeUse)
    {
        // The function gets the zero-based index, so l == 1 is level 2.
        Ability bolt = Active("Bolt", 2, l => new ActiveAbility { endTurn = l == 1, timebarUse = 250 }, useableIn);
        Start([bolt]);
        Halvex.BattleSystem!.activeTime.actionBorder = 600;

        Assert.Equal(timeUse, new AbilityShortcut(0, level, AbilityActionType.Ability).GetTimeUse());
    }

    /// <summary>
    /// The shortcut is held in a variable so that it can still be read after the hero forgets the
    /// ability.
    /// </summary>
    [Fact]
    public void AutomaticPointsRiseSeveralLevelsInOneChangeAndStopAtTheTop()
    {
        Begin(LevelUpType.Auto);
        hero.Abilities.Learn(0, 1, false, false);
        AbilityShortcut bolt = hero.Abilities.GetLearned(0)!;

        // From 0 points, 35 passes both 10 and 30 in one change. The points are cut to 30, the top
        // level's threshold, and a further 5 adds nothing.
        AddAP(35);
        Assert.Equal((3, 3, 30), (bolt.Level, bolt.UseLevel, bolt.LevelPoints));
        AddAP(5);
        Assert.Equal(30, bolt.LevelPoints);

        // Once forgotten, the shortcut no longer follows the hero's AP: its points stay at 30.
        hero.Abilities.Forget(0, false, false);
        AddAP(50);
        Assert.Equal(30, bolt.LevelPoints);
    }

    /// <summary>
    /// Learning at level 2 starts at that level's 10 points, so the changes give 10 + 5 - 5 - 3 =
    /// 7. That is below the 10 that level 2 needs, yet the level stays 2.
    /// </summary>
    [Fact]
    public void ALossOfExperienceLowersThePointsButNeverTheLevel()
    {
        Begin(LevelUpType.Auto);
        hero.Abilities.Learn(0, 2, false, false);
        AbilityShortcut bolt = hero.Abilities.GetLearned(0)!;

        AddAP(5);
        AddAP(-5);
        AddAP(-3);

        Assert.Equal((2, 7), (bolt.Level, bolt.LevelPoints));
    }

    [Theory]
    [InlineData(false, "ability console Bolt 2,ability console Bolt 3")]
    [InlineData(true, "ability console Bolt 2 own,ability console Bolt 3 own")]
    public void EachLevelRisenPrintsItsConsoleLineWithTheAbilitysOwnTextWhenItHasOne(bool own, string lines)
    {
        Begin(LevelUpType.Auto);
        Ability setting = Halvex.Abilities!.Get(0)!;
        setting.ownConsoleLevelUp = own;
        // %n becomes the ability's name and % the level reached, which gives "ability console Bolt
        // 2 own" for the first rise.
        setting.consoleLevelUp = new ConsoleTextLevelUp("ability console %n % own");
        var output = new RecordingLevelUpOutput();
        output.Install();
        // In the player's group, so the console reports the hero wherever it stands.
        Halvex.Game.ActiveGroup.Join(hero, false, false);
        hero.Abilities.Learn(0, 1, false, false);

        // The 35 AP pass the thresholds 10 and 30 in one change, and a line is expected for level
        // 2 as well as level 3, not just for the last.
        AddAP(35);

        // Only lines that start with "ability" are compared, so other console output recorded on
        // the way does not matter.
        Assert.Equal(lines, string.Join(",", output.Lines.Where(l => l.StartsWith("ability", StringComparison.Ordinal))));
    }

    [Fact]
    public void SpendingExactlyTheMissingPointsRisesOneLevelAndPaysForIt()
    {
        Begin(LevelUpType.Spend);
        hero.Abilities.Learn(0, 1, false, false);
        AbilityShortcut bolt = hero.Abilities.GetLearned(0)!;
        // 20 - 11 leaves 9 AP, one short of the 10 that level 2 needs.
        AddAP(-11);
        Assert.False(bolt.CanLevelUpSpend(hero));

        AddAP(1);
        Assert.True(bolt.CanLevelUpSpend(hero));
        bolt.SpendExperience(hero);

        // The 10 AP are gone and have become the ability's level points.
        Assert.Equal((2, 10, 0), (bolt.Level, bolt.LevelPoints, hero.Status[AP]!.GetValue()));
        // At level 2 the points run from 10 to level 3's 30, so the next rise costs 30 - 10 = 20,
        // shown with the status value's name.
        Assert.Equal((10, 30, "AP 20"), (bolt.MinLevelPoints, bolt.MaxLevelPoints, bolt.GetLevelUpCostString(hero)));
    }

    /// <summary>
    /// Ten points from uses are exactly level 2's threshold. The temporary shortcut gets the same
    /// ten and then a check with 50, more than level 3 needs, and still stays at level 1 with 0
    /// points.
    /// </summary>
    [Fact]
    public void UsesRaiseTheLevelAndATemporaryShortcutGainsNothing()
    {
        Begin(LevelUpType.Uses);
        var learned = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        var temporary = new AbilityShortcut(0, 1, AbilityActionType.Ability) { IsTemporary = true };

        learned.UsesExperience(hero, 10);
        temporary.UsesExperience(hero, 10);
        temporary.CheckLevelUp(hero, 50);

        Assert.Equal((2, 1, 0), (learned.Level, temporary.Level, temporary.LevelPoints));
        Assert.False(temporary.CanLevelUp());
    }

    /// <summary>
    /// With a learned level of 3, a request for 0 is raised to 1, 9 is cut to 3 and 2 is taken as
    /// it is. Where the ability does not allow level changes, the request for 2 is ignored and 3
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, 9, 3)]
    [InlineData(true, 2, 2)]
    [InlineData(false, 2, 3)]
    public void UseLevelsStayWithinTheLearnedLevelAndOnlyWhereAllowed(bool allow, int set, int used)
    {
        Begin(LevelUpType.None, allow);
        var bolt = new AbilityShortcut(0, 3, AbilityActionType.Ability);

        bolt.SetUseLevel(set);

        Assert.Equal(used, bolt.UseLevel);
    }

    /// <summary>
    /// A new shortcut uses its learned level, here the top one, 3. One step up fails without
    /// looping; with it, 3 goes to 1, and one step down from 1 goes back to 3.
    /// </summary>
    [Fact]
    public void ChangingTheUseLevelWrapsOnlyWhenLooping()
    {
        Begin(LevelUpType.None, true);
        var bolt = new AbilityShortcut(0, 3, AbilityActionType.Ability);

        Assert.False(bolt.ChangeUseLevel(1, false));
        Assert.True(bolt.ChangeUseLevel(1, true));
        Assert.Equal(1, bolt.UseLevel);
        Assert.True(bolt.ChangeUseLevel(-1, true));
        Assert.Equal(3, bolt.UseLevel);
    }

    /// <summary>
    /// Level 7 is cut to the three defined levels, and the points start at level 3's 30. Setting
    /// the level later moves the points too, to the 10 of level 2.
    /// </summary>
    [Fact]
    public void ALevelBeyondTheDefinitionIsCutAndStartsAtItsPoints()
    {
        Begin(LevelUpType.Auto);
        var bolt = new AbilityShortcut(0, 7, AbilityActionType.Ability);

        Assert.Equal((3, 3, 30), (bolt.Level, bolt.UseLevel, bolt.LevelPoints));
        bolt.Level = 2;
        Assert.Equal((2, 10), (bolt.Level, bolt.LevelPoints));
    }

    /// <summary>
    /// The % in the name shows the use level 2, not the learned 3. In the new name %n stands for
    /// the old one, so "Big %n" becomes "Big Bolt %" and then "Big Bolt 2".
    /// </summary>
    [Fact]
    public void TheNameShowsTheLevelThatCountsAndARenameKeepsTheOldName()
    {
        Begin(LevelUpType.None, true, "Bolt %");
        var bolt = new AbilityShortcut(0, 3, AbilityActionType.Ability);
        bolt.SetUseLevel(2);

        Assert.Equal("Bolt 2", bolt.GetName());
        bolt.SetName("Big %n");
        Assert.Equal("Big Bolt 2", bolt.GetName());
        Assert.Equal("#ability.icon0#", bolt.GetIconTextCode());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheSaveFormCarriesTheVariablesOnlyWhenTheLevelSavesThem(bool variableSave, bool saved)
    {
        Begin(LevelUpType.None, true);
        // The learned level is 3 and the use level 2, so the flag is set on each level and the
        // result does not hang on which of them is asked.
        foreach (AbilityLevel level in Halvex.Abilities!.Get(0)!.level)
        {
            level.variableSave = variableSave;
        }
        var bolt = new AbilityShortcut(0, 3, AbilityActionType.Ability);
        bolt.SetUseLevel(2);
        bolt.Variables.Set("charge", 4f);

        DataObject data = bolt.SaveGame();
        var loaded = new AbilityShortcut();
        loaded.LoadGame(data);

        Assert.Equal(saved, data.GetFile("variables") != null);
        Assert.Equal(("AbilityShortcut", 2, 3), (ReadType(data), loaded.UseLevel, loaded.Level));
        // Equality includes the variables: when they are not saved, the loaded shortcut lacks
        // "charge" and differs from the one it came from.
        Assert.Equal(saved, loaded.IsEqual(bolt));
        Assert.True(bolt.GetCopy().IsEqual(bolt));
        // Same ability, level and variables, but the use level is 3 instead of 2, which is enough
        // to make them unequal.
        var other = new AbilityShortcut(0, 3, AbilityActionType.Ability);
        other.Variables.Set("charge", 4f);
        Assert.False(other.IsEqual(bolt));
    }

    /// <summary>
    /// The ability targets only its user, so the other combatant is out of reach. Use takes such
    /// targets out of the caller's own list, which is why the list is checked after the call, and
    /// it returns false when none are left.
    /// </summary>
    [Fact]
    public void UseDropsTheTargetsTheAbilityCannotReachAndAnEmptyListUsesNothing()
    {
        Begin(LevelUpType.None);
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        var other = new InBattleCombatant(1, null);
        var targets = new List<Combatant> { other };

        Assert.False(bolt.Use(hero, targets, false));
        Assert.Empty(targets);
        Assert.True(bolt.Use(hero, [other, hero], false));
        // A usable ability's uses as actions go to the user's actions; the automatic one whether or not it found a target.
        Assert.True(bolt.AutoUse(hero));
        Assert.True(bolt.Use(hero, [hero], true));
        Assert.Equal((false, true), (bolt.HasPossibleTargets(hero, [other]), bolt.HasPossibleTargets(hero, [other, hero])));
    }

    [Fact]
    public void TheUseRangeIsTheTargetingsAndAPassiveAbilityReachesNoOne()
    {
        Begin(LevelUpType.None);
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        // A self target reaches only the user, which is always in range; an all target is measured.
        Halvex.Abilities!.Get(0)!.GetLevel(0)!.active!.targetSettings.targetType = TargetType.All;
        // The targeting double is told to limit ranges and which combatant is out of range, so no
        // real positions are needed.
        var targeting = new RecordingTargeting();
        targeting.Limit();
        var other = new InBattleCombatant(1, null);
        targeting.Place(hero);
        targeting.OutOfRange(other);

        Assert.Equal((true, false), (bolt.InRange(hero, hero), bolt.InRange(hero, other)));
        // With no place to use it the ability counts as passive, and then even the user is out of
        // range.
        Halvex.Abilities!.Get(0)!.useableIn = UseableIn.None;
        Assert.False(bolt.InRange(hero, hero));
    }

    private static string ReadType(DataObject data)
    {
        // Get hands its result back through the ref argument, so the variable needs a value before
        // the call.
        string type = string.Empty;
        data.Get("_type", ref type);
        return type;
    }

    /// <summary>
    /// The level's own settings allow moving but not cancelling, the battle settings the reverse,
    /// so the two flags tell which one was used. In the last row the time is 0 and moving is
    /// refused although castMove is set.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2.5f, true, false)]
    [InlineData(true, true, 1f, false, true)]
    [InlineData(true, false, 0f, false, false)] // without a cast time nothing else counts
    public void TheCastTimeIsTheLevelsOwnOrTheBattleSettingsOne(bool own, bool useCastTime, float time, bool canCancel, bool canMove)
    {
        Begin(LevelUpType.None);
        Halvex.BattleSettings!.abilityCastTime = new CastTimeSettings { useCastTime = useCastTime, castTimeValue = new FloatValue(2.5f), cancelable = true };
        ActiveAbility part = Halvex.Abilities!.Get(0)!.level[0].active!;
        part.ownCastTime = own;
        part.castTime = new CastTimeSettings { useCastTime = useCastTime, castTimeValue = new FloatValue(1), castMove = true };
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);

        Assert.Same(own ? part.castTime : Halvex.BattleSettings.abilityCastTime, bolt.CastTimeSettings);
        Assert.Equal((time, canCancel, canMove), (bolt.GetCastTime(hero), bolt.CanCancelCasting(), bolt.CanCastMove()));
    }

    [Fact]
    public void CastingLinesUseTheAbilitysOwnTextsOnlyWhenItHasThem()
    {
        Begin(LevelUpType.None);
        ConsoleRecorder output = new ConsoleRecorder().Install();
        Halvex.Game.ActiveGroup.Join(hero, false, false);
        ConsoleSettings console = Halvex.ConsoleSettings!;
        console.actionCast = new ConsoleTextActionPreview("cast %n");
        console.actionCastCancel = new ConsoleTextActionPreview("cancel %n");
        Ability setting = Halvex.Abilities!.Get(0)!;
        setting.consoleCast = new ConsoleTextActionPreview("own cast %n");
        setting.consoleCastCancel = new ConsoleTextActionPreview("own cancel %n");
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);

        // The own texts are already filled in but their flags are still off, so this first line
        // has to come from the console settings.
        bolt.ShowCastingConsoleText(hero, [hero], null);
        (setting.ownConsoleCast, setting.ownConsoleCastCancel) = (true, true);
        bolt.ShowCastingConsoleText(hero, [hero], null);
        bolt.ShowCancelCastingConsoleText(hero, [hero], null);

        string name = bolt.GetName();
        Assert.Equal(["cast " + name, "own cast " + name, "own cancel " + name], output.Lines);
    }
}
