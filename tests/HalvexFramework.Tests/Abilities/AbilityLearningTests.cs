/*
 * Checks how combatants gain and lose abilities: by reaching levels, by class, by direct learning,
 * through their group and for a limited time. The constructor loads a project in which the
 * combatant definition teaches abilities 0, 1 and 2 at levels 1, 3 and 4, and each test may add
 * class teaching before it creates a combatant with Made. The combatant starts at level 3, so it
 * begins with abilities 0 and 1. Most results are compared as one string built by Known.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Status;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Abilities;

public sealed class AbilityLearningTests : HeadlessFixture
{
    private readonly RecordingLevelUpOutput output = new();

    /// <summary>
    /// The test framework creates a new instance for each test, so changes a test makes to classes
    /// or abilities are made on a newly loaded project. Start comes first because the lines after
    /// it work on the loaded settings.
    /// </summary>
    public AbilityLearningTests()
    {
        Start(c => c[0].abilityDevelopment = Teaches((0, 1, 1), (1, 3, 1), (2, 4, 1)),
            List("abilities", [.. Enumerable.Range(0, 6).Select(i => Named(new Ability { level = [new(), new(), new()] }, "A" + i))]));
        output.Install();
        NamedText.InstallDefaults();
        // Each level-up text is only its ability lines, each the ability's name and level.
        (Halvex.BattleEnd!.levelUp.levelText, Halvex.BattleEnd.levelUp.abilityText) = (["%a"], ["%n"]);
    }

    /// <summary>
    /// Each tuple reads as ability ID, the combatant level that teaches it, and the ability level
    /// taught, so (0, 5, 2) teaches ability 0 at level 2 on reaching level 5.
    /// </summary>
    private static LearnAbilitySetting Teaches(params (int ID, int AtLevel, int Level)[] entries) => new()
    {
        atLevel = [.. entries.Select(e => new LearnAbility { atLevel = e.AtLevel, ability = new AbilitySelection { abilityID = e.ID, level = e.Level } })],
    };

    /// <summary>
    /// Writes each ability as ID, a t if temporary, then @ and its level, so 3t@2 is temporary
    /// ability 3 at level 2. The order is that of GetAbilities, and the expected strings depend on
    /// it.
    /// </summary>
    private static string Known(Combatant combatant) =>
        string.Join(",", combatant.Abilities.GetAbilities().Select(a => a.ID + (a.IsTemporary ? "t" : string.Empty) + "@" + a.Level));

    [Fact]
    public void ANewCombatantKnowsWhatItsLevelsReachedAndLevelUpsLearnOnlyTheNewLevel()
    {
        // Set before Made, because a new combatant learns for the levels it already has. Level 4
        // then brings ability 2 from the definition and 3 from the class, and level 5 raises
        // ability 0 to level 2.
        Halvex.Classes!.Get(0)!.abilityDevelopment = Teaches((3, 4, 1), (0, 5, 2));
        Combatant hero = Made(0);
        Assert.Equal("0@1,1@1", Known(hero));

        string[] texts = [hero.Status.ForceLevelUp(), hero.Status.ForceLevelUp()];

        Assert.Equal("0@2,1@1,2@1,3@1", Known(hero));
        Assert.Equal(["A2\nA3\n", "A0\n"], texts);
    }

    [Fact]
    public void AnEntryBelowAKnownLevelTeachesNothingAndAddsNoLine()
    {
        Halvex.Classes!.Get(0)!.abilityDevelopment = Teaches((2, 4, 1));
        Combatant hero = Made(0);
        // Ability 2 is already at level 3 when both the definition and the class offer it at level
        // 1, so the level-up must neither lower it nor mention it.
        hero.Abilities.Learn(2, 3, false, false);

        string text = hero.Status.ForceLevelUp();

        Assert.Equal("0@1,1@1,2@3", Known(hero));
        Assert.Equal(string.Empty, text);
    }

    [Fact]
    public void AClassChangeForgetsWhatTheOldClassTaughtButKeepsWhatTheDefinitionTeaches()
    {
        // Ability 0 is taught by both the class and the definition, so it must outlive the class
        // change. Ability 4 comes from the old class alone and goes, while 5 arrives with the new
        // class.
        Halvex.Classes!.Get(0)!.abilityDevelopment = Teaches((0, 1, 1), (4, 1, 1));
        Halvex.Classes.Get(2)!.abilityDevelopment = Teaches((5, 1, 1));
        Combatant hero = Made(0);
        Assert.Equal("0@1,1@1,4@1", Known(hero));

        hero.Class.Change(2, false, true, true, false, false, false, false, false);

        Assert.Equal("0@1,1@1,5@1", Known(hero));
    }

    [Fact]
    public void TemporaryAbilitiesRunOutByTurnsTimeOrTheBattlesEnd()
    {
        Combatant hero = Made(0);
        hero.Abilities.AddTemporaryAbility(3, 1, EndAfter.Turn, 2);
        hero.Abilities.AddTemporaryAbility(4, 1, EndAfter.Turn, 3);
        hero.Abilities.AddTemporaryAbility(5, 1, EndAfter.Time, 5);
        // A temporary ability counts for Has and HasTemporary but not for HasLearned.
        Assert.True(hero.Abilities.HasTemporary(3, 1) && hero.Abilities.Has(5, 1) && !hero.Abilities.HasLearned(3, 1));

        hero.Battle.InitNewTurn(false);
        hero.Abilities.AddTemporaryAbility(3, 2, EndAfter.Turn, 2); // a second add restarts the count and raises the level
        hero.Battle.InitNewTurn(false);
        // After two turns ability 3 has one turn left of its restarted two, and ability 4 has one
        // left of three. Without the restart, ability 3 would be gone here.
        Assert.Equal("0@1,1@1,3t@2,4t@1,5t@1", Known(hero));
        // This leaves 0.5 of the 5 on ability 5. The battle's end removes the abilities counted in
        // turns but not the timed one, which goes with the last half.
        hero.Battle.Tick(4.5f);
        hero.Battle.EndBattle();
        Assert.Equal("0@1,1@1,5t@1", Known(hero));
        hero.Battle.Tick(0.5f);
        Assert.Equal("0@1,1@1", Known(hero));
        Assert.Empty(hero.Battle.TemporaryAbilityTimers);
    }

    [Fact]
    public void RemovingATemporaryAbilityDropsItsPendingRemoval()
    {
        Combatant hero = Made(0);
        hero.Abilities.AddTemporaryAbility(3, 1, EndAfter.Turn, 2);
        hero.Abilities.RemoveTemporaryAbility(3);
        // Added again without an end. If the first two-turn timer had survived the removal, the
        // two turns below would take this new ability away.
        hero.Abilities.AddTemporaryAbility(3, 1, EndAfter.None, 0);

        hero.Battle.InitNewTurn(false);
        hero.Battle.InitNewTurn(false);

        Assert.Empty(hero.Battle.TemporaryAbilityTimers);
        Assert.True(hero.Abilities.HasTemporary(3, 1));
    }

    [Fact]
    public void TemporaryShortcutsGainNoPoints()
    {
        Halvex.Abilities!.Get(3)!.lvlType = LevelUpType.Auto;
        Halvex.Abilities.Get(3)!.expID = EXP;
        // The second level asks for just 1 point, so the gain of 5 would raise the ability if
        // temporary ones took part.
        Halvex.Abilities.Get(3)!.level[1].lvlPoints = 1;
        Combatant hero = Made(0);
        hero.Abilities.AddTemporaryAbility(3, 1, EndAfter.None, 0);

        hero.Status[EXP]!.AddValue(5, false, false, false, true, false, false);

        Assert.Equal((1, 0), (hero.Abilities.Get(3)!.Level, hero.Abilities.Get(3)!.LevelPoints));
    }

    [Fact]
    public void SelectionsCheckLevelsDropsAndTargetSettings()
    {
        Combatant hero = Made(0, new Group());
        hero.Abilities.Learn(3, 1, false, false);
        var selection = new AbilitySelection { abilityID = 3, level = 2 };
        // The selection asks for level 2, so knowing level 1 is not enough, while level 3
        // satisfies it.
        Assert.False(selection.HasLearned(hero, false));
        hero.Abilities.Learn(3, 3, false, false);
        Assert.True(selection.HasLearned(hero, false));

        // The first flag sends the ability to the group. The hero then has it through the group
        // without having learned it.
        new AbilitySelection { abilityID = 4, level = 1 }.Learn(hero, true, false, false);
        Assert.True(hero.Group.Abilities.HasLearned(4, 1) && !hero.Abilities.HasLearned(4, 1) && hero.Abilities.Has(4, 1));

        Assert.True(selection.CheckDropInteract(new AbilityShortcut(3, 2, AbilityActionType.Ability)));
        Assert.False(selection.CheckDropInteract(new AbilityShortcut(3, 1, AbilityActionType.Ability)));
        Assert.False(selection.CheckDropInteract(new ItemShortcut()));
        // An ability usable nowhere offers no target settings, so the reference passed in must
        // come back as the same object.
        Halvex.Abilities!.Get(3)!.useableIn = UseableIn.None;
        var given = new TargetSettings();
        TargetSettings kept = given;
        selection.GetTargetSettings(ref kept);
        Assert.Same(given, kept);
        Assert.Equal("A3", selection.GetInfoText());
    }
}
