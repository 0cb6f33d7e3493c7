/*
 * Checks how a combatant gathers, ranks, marks, saves and gives up abilities that it learns, holds
 * for a time, or gets from worn pieces, its class or its group, along with its base attack chain,
 * counters and ability trees. The constructor runs Begin, which starts a small project whose lists
 * are addressed by position through the constants. A test then adjusts the global settings, makes
 * a combatant with Made or AbilityHero, and reads the result from its Abilities part. Settings
 * that shape a combatant at creation, such as its base attacks or class ability, are changed
 * before it is made. Ability lists are compared as short text, and console output is collected in
 * one log.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantAbilitiesTests : HeadlessFixture
{
    /// <summary>
    /// Positions in the "abilities" list that Begin builds. The inline data repeats them as bare
    /// digits, so reordering the list means changing the constants and those strings together.
    /// </summary>
    private const int Cut = 0;
    private const int Glow = 1;
    private const int Bolt = 2;
    /// <summary>
    /// The passive ability of the set. It is usable nowhere, so lists for UseableIn.Both leave it
    /// out and UseableIn.None finds it.
    /// </summary>
    private const int Tough = 3;
    private const int Kick = 4;
    /// <summary>
    /// Has an available time of 2 where the other active abilities have 0, so reaching it in the
    /// base attack chain starts a timeout.
    /// </summary>
    private const int Chain = 5;

    /// <summary>
    /// Positions in the "abilityTypes" list. Blaze lies under Fire and Fire under Magic, so a query
    /// for Magic that follows parents reaches Bolt across two steps.
    /// </summary>
    private const int Magic = 0;
    private const int Fire = 1;
    private const int Blaze = 2;
    /// <summary>
    /// A second root beside Magic, which lets a test show that a query for one root does not pick
    /// up the other's abilities.
    /// </summary>
    private const int Skill = 3;

    /// <summary>
    /// Filled by the console recorder that Begin installs. Starting the project again does not
    /// empty it.
    /// </summary>
    private readonly List<string> log = [];

    public CombatantAbilitiesTests()
    {
        // xUnit makes a new instance for each test case, so each starts from this default project.
        // A test that needs other combatant settings calls Begin once more.
        Begin();
    }

    /// <summary>
    /// Starts the project from the lists below; the change is handed to Start and edits the
    /// combatant settings.
    /// </summary>
    private void Begin(Action<CombatantSetting[]>? change = null)
    {
        // Parent IDs are positions in the same list: parentTypeID 1 makes Blaze a child of Fire,
        // and parentTreeID 0 puts Flames under Arts.
        Start(change,
            List("abilityTypes", Named(new AbilityType(), "Magic"), Named(new AbilityType { isSubType = true, parentTypeID = 0 }, "Fire"),
                Named(new AbilityType { isSubType = true, parentTypeID = 1 }, "Blaze"), Named(new AbilityType(), "Skill")),
            List("statusEffects", Named(new StatusEffectSetting { endOnDeath = false }, "Guard"), Named(new StatusEffectSetting { endOnDeath = false }, "Iron"),
                Named(new StatusEffectSetting { endOnDeath = false }, "Wall")),
            List("abilities",
                Active("Cut", Skill, UseableIn.Both, 0),
                Active("Glow", Fire, UseableIn.Field, 0),
                Active("Bolt", Blaze, UseableIn.Battle, 0),
                Named(new Ability
                {
                    abilityType = Magic,
                    useableIn = UseableIn.None,
                    level = [Passive(0), Passive(1), Passive(2)],
                }, "Tough"),
                Active("Kick", Skill, UseableIn.Both, 0),
                Active("Chain", Skill, UseableIn.Both, 2)),
            List("abilityTrees", Named(new AbilityTree(), "Arts"), Named(new AbilityTree { isSubTree = true, parentTreeID = 0 }, "Flames")));
        _ = new RecordingAbilityOutput(log).RecordConsole();
    }

    /// <summary>
    /// Builds three equal levels, so an active ability can be learned at 1, 2 or 3 with the same
    /// available time throughout.
    /// </summary>
    private static Ability Active(string name, int type, UseableIn useableIn, float availableTime) => Named(new Ability
    {
        abilityType = type,
        useableIn = useableIn,
        level = [.. Enumerable.Range(0, 3).Select(_ => new AbilityLevel { active = new ActiveAbility { availableTime = availableTime } })],
    }, name);

    /// <summary>
    /// Each level of Tough adds a different status effect, numbered one below the level. The effect
    /// on a combatant therefore tells which level is in force: level 2 shows as effect 1.
    /// </summary>
    private static AbilityLevel Passive(int effectID) => new()
    {
        passive = new PassiveAbility { autoEffects = new AutoEffects { effect = [new StatusEffectCast { effectCast = EffectCast.Add, effectID = effectID }] } },
    };

    /// <summary>
    /// Writes each entry as id:level and a source letter, so "4:3T" is ability 4 at level 3, held
    /// temporarily. The worn piece is tested first; whatever is neither worn nor temporary prints
    /// as L, which includes base attacks and class abilities as well as learned ones.
    /// </summary>
    private static string Show(IEnumerable<AbilityShortcut> list) => string.Join(",", list.Select(a =>
        a.ID + ":" + a.Level + (a is EquipAbilityShortcut ? "E" : a.IsTemporary ? "T" : "L")));

    private static int[] Effects(Combatant combatant) =>
        [.. Enumerable.Range(0, combatant.Status.Effects.Count).Select(i => combatant.Status.Effects.Item(i).RealID)];

    /// <summary>
    /// Both settings are needed: the first switches marking on for a combatant's own abilities, the
    /// second picks the rule for when a mark is set.
    /// </summary>
    private static void MarkAbilities(MarkNewContentType type)
    {
        Halvex.InventorySettings!.markNewContent.ownAbility = true;
        Halvex.InventorySettings.markNewContent.ability = new MarkNewContent { markType = type };
    }

    // Sources: L learned, E a worn piece, T temporary, G the group's; each "id:level".
    [Theory]
    [InlineData("L0:2 E0:3", "0:3E")]
    [InlineData("L0:2 E0:1", "0:2L")]
    [InlineData("L0:2 L4:1 E0:3", "0:3E,4:1L")]
    [InlineData("E4:1 E4:2", "4:1E,4:2E")]
    [InlineData("E4:2 T4:1", "4:2E,4:1T")]
    [InlineData("L4:1 T4:3", "4:3T")]
    [InlineData("L4:1 G4:3", "4:3G")]
    [InlineData("E4:2 G4:1 G0:1", "4:2E,4:1G,0:1G")]
    [InlineData("L0:1 G0:1", "0:1L")]
    public void AHigherLevelOfAnotherSourceTakesTheLearnedPlaceAndUnlearnedCopiesStay(string sources, string expected)
    {
        // The sources are applied from left to right. With "L0:2 E0:3" the worn level 3 takes the
        // learned entry's place, with "L0:2 E0:1" the learned level 2 stands, and with "E4:1 E4:2"
        // nothing is learned, so both worn copies remain.
        var hero = new AbilityHero(new Group());
        foreach (string source in sources.Split(' '))
        {
            // Reads fixed character positions: "L0:2" gives id 0 and level 2. IDs and levels in
            // the inline data must therefore be single digits.
            int id = source[1] - '0';
            int level = source[3] - '0';
            switch (source[0])
            {
                case 'L':
                    hero.Abilities.Learn(id, level, false, false);
                    break;
                case 'E':
                    hero.Given.Give(id, level);
                    break;
                case 'T':
                    hero.Abilities.AddTemporaryAbility(id, level, EndAfter.None, 0);
                    break;
                default:
                    // Any letter other than L, E or T lands here, so the group learns the ability
                    // instead of the hero.
                    hero.Group.Abilities.Learn(id, level, false, false);
                    break;
            }
        }

        List<AbilityShortcut> both = hero.Abilities.GetAbilities(UseableIn.Both, IncludeCheckType.Yes);

        // The group is asked first, by reference, because its shortcut would otherwise print as L
        // like the hero's own. When the group lacks the ability, GetLearned gives null, which
        // matches no entry.
        Assert.Equal(expected, string.Join(",", both.Select(a => a.ID + ":" + a.Level
            + (hero.Group.Abilities.GetLearned(a.ID) == a ? "G" : a is EquipAbilityShortcut ? "E" : a.IsTemporary ? "T" : "L"))));
    }

    /// <summary>
    /// Field drops Bolt and Battle drops Glow, while Both keeps the two. Learned entries come first
    /// in the order they were learned, then the temporary one. A value outside either enum gives an
    /// empty list, not an exception.
    /// </summary>
    [Theory]
    [InlineData(UseableIn.Both, IncludeCheckType.Yes, "0:1L,1:1L,2:1L,4:1T")]
    [InlineData(UseableIn.Field, IncludeCheckType.Yes, "0:1L,1:1L,4:1T")]
    [InlineData(UseableIn.Battle, IncludeCheckType.No, "0:1L,2:1L")]
    [InlineData(UseableIn.Both, IncludeCheckType.Only, "4:1T")]
    [InlineData(UseableIn.None, IncludeCheckType.Yes, "3:1L")]
    [InlineData(UseableIn.Both, (IncludeCheckType)5, "")]
    [InlineData((UseableIn)9, IncludeCheckType.Yes, "")]
    public void TheListsSortByWhereAbilitiesCanBeUsedAndFilterTemporaryOnes(UseableIn useIn, IncludeCheckType temporary, string expected)
    {
        Combatant hero = Made(0);
        foreach (int id in (int[])[Cut, Glow, Bolt, Tough])
        {
            hero.Abilities.Learn(id, 1, false, false);
        }
        // Kick is held temporarily and not learned, so its presence in the result depends on the
        // second filter alone.
        hero.Abilities.AddTemporaryAbility(Kick, 1, EndAfter.None, 0);

        Assert.Equal(expected, Show(hero.Abilities.GetAbilities(useIn, temporary)));
    }

    [Fact]
    public void LearningAndForgettingReportChangesShowTheirOutputAndMarkByTheRules()
    {
        // Under this rule a forgotten ability is marked again when it is learned again, which the
        // last Learn below relies on.
        MarkAbilities(MarkNewContentType.EachAdd);
        Halvex.InventorySettings!.notifications.queue = true;
        Interface.ShownNotifications.ShowAll(Halvex.InventorySettings.notifications);
        Combatant hero = Made(0, Halvex.Game.ActiveGroup);
        int changed = 0;
        hero.Abilities.AbilitiesChanged += _ => changed++;

        Assert.True(hero.Abilities.Learn(Cut, 1, true, true));
        AbilityShortcut cut = hero.Abilities.GetLearned(Cut)!;
        Assert.True(cut.IsNewContent);
        // The mark is cleared by hand so that the check after the raise can show that raising the
        // level does not set it again.
        cut.IsNewContent = false;
        // Learning the same level again is refused and must raise no event and write no output,
        // even with both output flags on.
        Assert.False(hero.Abilities.Learn(Cut, 1, true, true));
        Assert.True(hero.Abilities.Learn(Cut, 2, false, false));
        // A raise changes the shortcut in place, so references held elsewhere stay valid.
        Assert.Same(cut, hero.Abilities.GetLearned(Cut));
        Assert.False(cut.IsNewContent); // a raise is a change, which this rule does not mark
        Assert.True(hero.Abilities.Forget(Cut, true, false));
        Assert.False(hero.Abilities.Forget(Cut, true, true));
        Assert.True(hero.Abilities.Learn(Cut, 1, false, false));

        Assert.True(hero.Abilities.GetLearned(Cut)!.IsNewContent);
        // The last flag governs the console and the one before it the notification. Forget(Cut,
        // true, false) thus appears among the notifications but not here.
        Assert.Equal(["console learned Cut"], log);
        Assert.Equal([hero.GetName() + " learned Cut", hero.GetName() + " forgot Cut"],
            Interface.ShownNotifications.Texts(GUISystem.NotificationKeys.Inventory));
        // Learn, raise, forget and learn again make four; the refused Learn and the refused Forget
        // are not counted.
        Assert.Equal(4, changed);
        // The record of added abilities outlasts forgetting and holds Cut once, although it was
        // learned twice.
        Assert.Equal([Cut], hero.Abilities.AddedAbilities);
    }

    [Fact]
    public void APassiveAbilityPutsItsLevelsEffectsOnAndForgettingOrRemovingTakesThemOff()
    {
        Combatant hero = Made(0);
        hero.Abilities.Learn(Tough, 1, false, false);
        Assert.Equal([0], Effects(hero));

        hero.Abilities.Learn(Tough, 2, false, false);
        // Effect 0 must leave together with level 1. If a raise only added, the list would hold
        // both effects.
        Assert.Equal([1], Effects(hero));

        hero.Abilities.Forget(Tough, false, false);
        Assert.Empty(Effects(hero));

        // A temporary passive ability follows the same path: its effect comes with it and goes
        // when it is removed.
        hero.Abilities.AddTemporaryAbility(Tough, 1, EndAfter.None, 0);
        Assert.Equal([0], Effects(hero));
        hero.Abilities.RemoveTemporaryAbility(Tough);
        Assert.Empty(Effects(hero));
    }

    [Fact]
    public void RaisingAGroupsPassiveAbilityTakesTheOldLevelsEffectsOffEveryMemberAndPutsTheNewOnesOn()
    {
        var group = new Group();
        Combatant[] members = [Made(0, group), Made(0, group), Made(0, group)];
        // The members have to be in the group before it learns, because the checks below expect
        // one change on the group to reach all three.
        Assert.Equal(members, group.GetGroup());

        group.Abilities.Learn(Tough, 1, false, false);
        Assert.All(members, m => Assert.Equal([0], Effects(m)));

        group.Abilities.Learn(Tough, 2, false, false);
        Assert.All(members, m => Assert.Equal([1], Effects(m)));

        // Raises through the overload that takes a shortcut, which must swap the effects on the
        // members just as the overload with id and level does.
        group.Abilities.Learn(new AbilityShortcut(Tough, 3, AbilityActionType.Ability), false, false);
        Assert.All(members, m => Assert.Equal([2], Effects(m)));
    }

    [Fact]
    public void ForgettingAGroupsPassiveAbilityTakesItsEffectsOffEveryMember()
    {
        var group = new Group();
        Combatant[] members = [Made(0, group), Made(0, group)];
        group.Abilities.Learn(Tough, 2, false, false);
        Assert.All(members, m => Assert.Equal([1], Effects(m)));

        Assert.True(group.Abilities.Forget(Tough, false, false));

        Assert.All(members, m => Assert.Empty(Effects(m)));
    }

    [Fact]
    public void ATemporaryAbilityAlreadyHigherStaysButTheTimerIsRegisteredAndAStaleTimerGoes()
    {
        Combatant hero = Made(0);
        hero.Abilities.AddTemporaryAbility(Kick, 3, EndAfter.Turn, 2);
        // The lower level does not replace level 3, yet its timer replaces the earlier one: 5 by
        // time stands instead of 2 turns.
        hero.Abilities.AddTemporaryAbility(Kick, 1, EndAfter.Time, 5);
        Assert.Equal("4:3T", Show(hero.Abilities.GetAbilities(UseableIn.Both, IncludeCheckType.Only)));
        Assert.Equal([(Kick, EndAfter.Time, 5f)], hero.Battle.TemporaryAbilityTimers.Select(t => (t.id, t.endType, t.time)));

        hero.Abilities.RemoveTemporaryAbility(Kick);
        hero.Abilities.AddTemporaryAbility(Kick, 1, EndAfter.None, 0);
        // Kick was added again with no end. Had the 5 second timer survived the removal, this tick
        // would run it out and take the new Kick away.
        hero.Battle.Tick(5);

        Assert.True(hero.Abilities.HasTemporary(Kick, 1));
        Assert.Empty(hero.Battle.TemporaryAbilityTimers);
        // Gives the clearing below a timer to remove, while Kick stands for an ability without
        // one.
        hero.Abilities.AddTemporaryAbility(Cut, 1, EndAfter.Turn, 1);
        hero.Abilities.ClearTemporaryAbilities();
        Assert.Empty(hero.Battle.TemporaryAbilityTimers);
        Assert.False(hero.Abilities.HasTemporary(Kick, 1));
    }

    [Fact]
    public void EquipmentAbilitiesComeOnceAndGoWithTheirPieceTakingPassiveEffectsAlong()
    {
        var hero = new AbilityHero();
        (EquipShortcut piece, AbilityHero.GivenAbility entry) = hero.Given.Give(Tough, 1);
        // Give has already put the ability on the hero, so this adds the same piece and entry a
        // second time. The list must still show one copy with one effect.
        hero.Abilities.AddEquipmentAbility(piece, entry, 0);
        Assert.Equal("3:1E", Show(hero.Abilities.GetAbilities(UseableIn.None, IncludeCheckType.Yes)));
        Assert.Equal([0], Effects(hero));
        Assert.True(hero.Abilities.CanGetUseExperience(hero.Abilities.Get(Tough)!));

        // The pair of piece and entry identifies what goes; the passive effect must leave with it.
        hero.Abilities.RemoveEquipmentAbility(piece, entry);

        Assert.Empty(hero.Abilities.GetAbilities(UseableIn.None, IncludeCheckType.Yes));
        Assert.Empty(Effects(hero));
    }

    [Fact]
    public void AClassKeepsItsClassAbilityWhenTheCombatantComesBack()
    {
        // Class 0 alone gets a class ability, so changing to class 2 leaves the combatant without
        // one.
        Halvex.Classes!.Get(0)!.useClassAbility = true;
        Halvex.Classes.Get(0)!.classAbility = new ActiveAbilitySelection { abilityID = Kick, level = 2 };
        Combatant hero = Made(0);
        AbilityShortcut first = hero.Abilities.GetClassAbility()!;
        Assert.Equal((Kick, 2), (first.ID, first.Level));

        hero.Class.Change(2, false, false, false, false, false, false, false, false);
        Assert.False(hero.Abilities.HasClassAbility());
        hero.Class.Change(0, false, false, false, false, false, false, false, false);

        // The same object comes back, not an equal new one, so whatever the shortcut gathered in
        // its class is kept while another class is active.
        Assert.Same(first, hero.Abilities.GetClassAbility());
        Assert.False(hero.Abilities.CanGetUseExperience(first));
    }

    [Fact]
    public void LookUpsSearchTheirListsAndSetTheUseLevel()
    {
        // Allows Kick to be used below its known level. Tough is left without this setting, and
        // the checks on shortcuts below contrast the two.
        Halvex.Abilities!.Get(Kick)!.allowLvlChange = true;
        Combatant hero = Made(0);
        hero.Abilities.Learn(Kick, 3, false, false);
        hero.Abilities.Learn(Tough, 2, false, false);

        // Kick is known at level 3; asking for level 2 returns that shortcut with its use level
        // set to 2.
        Assert.Equal(2, hero.Abilities.Get(Kick, 2)!.UseLevel);
        Assert.Same(hero.Abilities.GetLearned(Tough), hero.Abilities.Get(Tough, 1));
        // Cut was not learned, so the lookup finds it among the base attacks.
        Assert.Same(hero.Abilities.OwnAttacks[0], hero.Abilities.GetUseable(Cut));
        Assert.True(hero.Abilities.Has(Kick, 3) && !hero.Abilities.Has(Kick, 4) && hero.Abilities.Has(Tough, 2));
        Assert.True(hero.Abilities.Has(new AbilityShortcut(Kick, 2, AbilityActionType.Ability)));
        // Has refuses Tough at level 1 when it is known at level 2, though it accepts a lower
        // level of Kick. Get with the same shortcut still finds Tough.
        Assert.False(hero.Abilities.Has(new AbilityShortcut(Tough, 1, AbilityActionType.Ability)));
        Assert.NotNull(hero.Abilities.Get(new AbilityShortcut(Tough, 1, AbilityActionType.Ability)));
        Assert.Same(hero.Abilities.OwnAttacks[0], hero.Abilities.Get(new AbilityShortcut(Cut, 1, AbilityActionType.BaseAttack)));
        // A base attack is not found at a level above its own, and an action type outside the enum
        // finds nothing.
        Assert.Null(hero.Abilities.Get(new AbilityShortcut(Cut, 2, AbilityActionType.BaseAttack)));
        Assert.Null(hero.Abilities.Get(new AbilityShortcut(Kick, 1, (AbilityActionType)7)));
    }

    [Fact]
    public void TheChainMovesOnFallsBackWhenIdleAndHoldsWhileTheCombatantIsBusy()
    {
        // Restarts the project with a chain of Cut, Chain and Kick, so that index 1 is the attack
        // with an available time of 2.
        Begin(c => c[0].baseAttack = [new() { abilityID = Cut }, new() { abilityID = Chain }, new() { abilityID = Kick }]);
        var hero = new AbilityHero();
        CombatantAbilities abilities = hero.Abilities;
        abilities.NextBaseAttack();
        Assert.Equal((1, 2f), (abilities.AttackIndex, abilities.AttackTimeout));
        abilities.TickBaseAttackTimeout(1.5f);
        // While casting, time does not run: 2 less 1.5 leaves 0.5, and the tick of 5 takes nothing
        // from it.
        hero.Actions.ActionState = CombatantActionState.Casting;
        abilities.TickBaseAttackTimeout(5);
        Assert.Equal((1, 0.5f), (abilities.AttackIndex, abilities.AttackTimeout));
        hero.Actions.ActionState = CombatantActionState.Available;
        abilities.TickBaseAttackTimeout(0.5f);
        // The remaining 0.5 is used up, so the chain falls back to its first attack. The value -10
        // stands for no running timeout.
        Assert.Equal((0, -10f), (abilities.AttackIndex, abilities.AttackTimeout));

        abilities.NextBaseAttack();
        abilities.NextBaseAttack(); // Kick has no available time: no timeout
        Assert.Equal((2, -10f), (abilities.AttackIndex, abilities.AttackTimeout));
        // Stepping on from the last attack, index 2, wraps round to the first.
        abilities.NextBaseAttack();
        Assert.Same(abilities.OwnAttacks[0], abilities.GetCurrentBaseAttack());

        // Starts from a late index to show that a reset returns it to 0. Attacks from worn pieces
        // then take the place of the combatant's own.
        abilities.AttackIndex = 2;
        hero.Given.Attacks.Add(new AbilityShortcut(Glow, 1, AbilityActionType.BaseAttack));
        abilities.ResetEquipmentAttacks();
        Assert.Same(hero.Given.Attacks[0], abilities.GetCurrentBaseAttack());
        Assert.Equal(0, abilities.AttackIndex);
        Assert.Null(abilities.GetBaseAttack(-1));
        Assert.False(abilities.CanGetUseExperience(hero.Given.Attacks[0]));
        hero.Given.Attacks.Clear();
        abilities.ResetEquipmentAttacks();
        Assert.Null(abilities.GetBaseAttack(-1));
    }

    [Fact]
    public void ACombatantWithoutBaseAttacksHasNoCurrentOne()
    {
        // Set before Made, so the combatant is created with an empty chain; the index stays 0
        // although nothing stands there.
        Halvex.Combatants!.Get(0)!.baseAttack = [];
        Combatant hero = Made(0);

        Assert.Null(hero.Abilities.GetCurrentBaseAttack());
        Assert.Equal(0, hero.Abilities.AttackIndex);
    }

    /// <summary>
    /// The chance is 50, so a draw of 40 succeeds and 60 fails. In real time a successful roll
    /// still returns false, because the target is handed to the AI instead of being countered at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(null, 40f, true)]
    [InlineData(BattleSystemType.TurnBased, 40f, true)]
    [InlineData(BattleSystemType.RealTime, 40f, false)]
    [InlineData(BattleSystemType.TurnBased, 60f, false)]
    public void ACounterRollCountersAtOnceExceptInRealTimeWhereTheAIGetsTheTarget(BattleSystemType? system, float draw, bool expected)
    {
        Begin(c => (c[0].ownCounterChance, c[0].counterChance) = (true, new HalvexFramework.Formulas.FloatValue(50)));
        var draws = ChangeDraws.Install();
        Combatant hero = Made(0);
        Combatant imp = Made(1);
        if (system is { } type)
        {
            Halvex.Battle.SetType(type);
        }
        // Queued right before the roll, so no earlier draw can use it up.
        draws.Floats.Enqueue(draw);

        Assert.Equal(expected, hero.Abilities.UseCounter(imp));
        Assert.Equal(system == BattleSystemType.RealTime && draw < 50 ? imp : null, hero.AI.RealTimeCounterTarget);
    }

    [Fact]
    public void TypeQueriesFollowParentsOnlyWhenAskedAndTheFlagsPickTheGroups()
    {
        // Bolt is both the class ability and a temporary one, which lets the checks tell which
        // source a flag or filter lets through.
        Halvex.Classes!.Get(0)!.useClassAbility = true;
        Halvex.Classes.Get(0)!.classAbility = new ActiveAbilitySelection { abilityID = Bolt };
        Combatant hero = Made(0);
        hero.Abilities.Learn(Glow, 1, false, false);
        hero.Abilities.Learn(Tough, 1, false, false);
        hero.Abilities.AddTemporaryAbility(Bolt, 1, EndAfter.None, 0);
        CombatantAbilities abilities = hero.Abilities;

        Assert.Equal("1:1L", Show(abilities.GetByType(false, Fire, true, true, true, true, true, IncludeCheckType.Yes)));
        // Following parents, Magic takes in class Bolt, learned Glow, temporary Bolt and passive
        // Tough, listed in that order. Without parents, Fire matched Glow alone.
        Assert.Equal("2:1L,1:1L,2:1T,3:1L", Show(abilities.GetByType(true, Magic, true, true, true, true, true, IncludeCheckType.Yes)));
        Assert.Equal("0:1L,0:1L,2:1L,1:1L,2:1T,3:1L", Show(abilities.GetByType(false, -1, true, true, true, true, true, IncludeCheckType.Yes)));
        Assert.Equal("1:1L", Show(abilities.GetByType(Magic, UseableIn.Both, IncludeCheckType.No, true)));
        // A negative type here narrows nothing: the two entries are Glow and the temporary Bolt.
        // Tough is not usable and the class ability is not part of this list.
        Assert.Equal(2, abilities.GetByType(-5, UseableIn.Both, IncludeCheckType.Yes, false).Count);
        Assert.True(abilities.HasType(Magic, UseableIn.Battle, IncludeCheckType.Yes));
        // The temporary Bolt is the sole match for battle, so leaving temporary abilities out
        // turns the answer to false.
        Assert.False(abilities.HasType(Magic, UseableIn.Battle, IncludeCheckType.No));
        // This overload does not look at base attacks. The next one does when its flag is set, and
        // so finds Cut.
        Assert.False(abilities.HasType(Skill, UseableIn.Both, IncludeCheckType.Yes));
        Assert.True(abilities.HasType(true, Skill, true, false, false, false, false, IncludeCheckType.Yes, false));
        Assert.False(abilities.HasType(true, Blaze, false, false, false, true, false, IncludeCheckType.No, false));
        Assert.True(abilities.HasType(true, Blaze, false, false, true, false, false, IncludeCheckType.No, false)); // the class ability is never filtered
        Assert.True(abilities.CheckType(false, -2, abilities.GetLearned(Tough)!, [], IncludeCheckType.Yes, false));
        // Tough does belong to Magic; the filter value outside the enum is what makes the check
        // fail.
        Assert.False(abilities.CheckType(true, Magic, abilities.GetLearned(Tough)!, [], (IncludeCheckType)3, false));
        Assert.Equal([Fire, Blaze], abilities.GetTypes(UseableIn.Both, IncludeCheckType.Yes, -2, false));
    }

    [Fact]
    public void EmptyListsAnswerNothing()
    {
        Halvex.Combatants!.Get(0)!.baseAttack = [];
        Combatant hero = Made(0);

        Assert.False(hero.Abilities.HasType(-1, UseableIn.Both, IncludeCheckType.Yes));
        // A negative type does not narrow the search, so the empty result comes from there being
        // nothing to list.
        Assert.Empty(hero.Abilities.GetByType(-3, UseableIn.Both, IncludeCheckType.Yes, true));
        Assert.False(hero.Abilities.HasAbilities);
    }

    [Fact]
    public void GetTypesWithPassiveAndDevelopmentTypesListsNoneTypesOnly()
    {
        // The abilities wait for level 99 and are not learned, so their types can be reported only
        // from the development list.
        Halvex.Combatants!.Get(0)!.abilityDevelopment = new LearnAbilitySetting
        {
            atLevel = [new LearnAbility { atLevel = 99, ability = new AbilitySelection { abilityID = Glow } },
                new LearnAbility { atLevel = 99, ability = new AbilitySelection { abilityID = Tough } }],
        };
        Combatant hero = Made(0);

        Assert.Equal([Magic], hero.Abilities.GetTypes(-2, true, false, false, false, false, true, IncludeCheckType.Yes));
        // Skill comes from the base attack Cut and Fire from Glow in the development list. Magic
        // drops out because the passive flag is off.
        Assert.Equal([Skill, Fire], hero.Abilities.GetTypes(-2, true, true, false, false, true, false, IncludeCheckType.Yes));
    }

    [Fact]
    public void NewTypesAreCountedOnlyFromMarkedAbilities()
    {
        Combatant hero = Made(0);
        hero.Abilities.Learn(Bolt, 1, false, false);
        Assert.False(hero.Abilities.HasNewTypes(true, [Magic], true, true, true, true, true, IncludeCheckType.Yes));

        hero.Abilities.GetLearned(Bolt)!.IsNewContent = true;
        // The new types are gathered again when this flag is up, and the query takes it down
        // afterwards. It is raised by hand because the mark was also set by hand.
        hero.Abilities.DataChanged = true;

        Assert.True(hero.Abilities.HasNewTypes(true, [-1, Magic], true, true, true, true, true, IncludeCheckType.Yes));
        // Without following parents the marked Bolt counts for Blaze alone, so asking for Magic
        // finds nothing new.
        Assert.False(hero.Abilities.HasNewTypes(false, [Magic], true, true, true, true, true, IncludeCheckType.Yes));
        Assert.Equal([Blaze], hero.Abilities.NewAbilityTypes);
        Assert.False(hero.Abilities.DataChanged);
    }

    [Fact]
    public void TreesAreLearnedOnceMarkedByTheRulesAndTheirFlagsFollowTheMarks()
    {
        Halvex.InventorySettings!.markNewContent.ownAbilityTree = true;
        Halvex.InventorySettings.markNewContent.abilityTree = new MarkNewContent { markType = MarkNewContentType.FirstAdd };
        // In the player's group, so the console reports the hero wherever it stands.
        Combatant hero = Made(0, Halvex.Game.ActiveGroup);
        CombatantAbilities abilities = hero.Abilities;

        Assert.True(abilities.LearnTree(1, true));
        Assert.False(abilities.LearnTree(1, true));
        Assert.Equal([1], abilities.NewAbilityTrees);
        Assert.True(abilities.TreeDataChanged);
        // Only the sub-tree Flames is known. The first flag lets it count for its parent Arts;
        // without it Arts is not found.
        Assert.True(abilities.HasTree(true, 0, false) && !abilities.HasTree(false, 0, false));
        Assert.False(abilities.HasTree(false, 0, true));
        // The query for new trees just above brings the marks up to date and lowers the flag.
        Assert.False(abilities.TreeDataChanged);
        // At the top level the parent is listed for the sake of its known sub-tree, though it was
        // not learned itself.
        Assert.Equal([0], abilities.GetTrees(-1));
        Assert.True(abilities.ForgetTree(1, true));
        // Forgetting took a mark away, which raises the flag again.
        Assert.True(abilities.TreeDataChanged);
        abilities.TreeDataChanged = false;
        Assert.False(abilities.ForgetTree(1, false));
        Assert.True(abilities.LearnTree(1, false));
        Assert.Empty(abilities.NewAbilityTrees); // learned before: only the each-add rule marks it
        Assert.False(abilities.UnmarkNewTree(1));
        // The flag follows the marks, not the learning: the tree was learned again without a mark,
        // and there was none to remove.
        Assert.False(abilities.TreeDataChanged);
        Halvex.InventorySettings.markNewContent.abilityTree.markType = MarkNewContentType.EachAdd;
        abilities.ForgetTree(1, false);
        abilities.LearnTree(1, false);
        Assert.Equal([1], abilities.NewAbilityTrees);
        Assert.Equal(["console tree learned Flames", "console tree forgot Flames"], log);
    }

    [Fact]
    public void TheSubTreeRoundTripsAndLoadingKeepsSavedClassAbilitiesAndDropsBadIDs()
    {
        Halvex.InventorySettings!.markNewContent.ownAbilityTree = true;
        Halvex.InventorySettings.markNewContent.abilityTree = new MarkNewContent { markType = MarkNewContentType.FirstAdd };
        // Classes 0 and 2 share the same class ability. They get levels 3 and 2 below, so that the
        // checks after loading can tell which saved entry was used.
        foreach (int id in (int[])[0, 2])
        {
            Halvex.Classes!.Get(id)!.useClassAbility = true;
            Halvex.Classes.Get(id)!.classAbility = new ActiveAbilitySelection { abilityID = Kick };
        }
        Combatant hero = Made(0);
        hero.Abilities.GetClassAbility()!.Level = 3;
        hero.Class.Change(2, false, false, false, false, false, false, false, false);
        hero.Abilities.GetClassAbility()!.Level = 2;
        hero.Class.Change(0, false, false, false, false, false, false, false, false);
        hero.Abilities.Learn(Cut, 2, false, false);
        hero.Abilities.AddTemporaryAbility(Glow, 1, EndAfter.None, 0);
        hero.Abilities.LearnTree(1, false);
        hero.Abilities.LearnTree(0, false);
        DataObject data = hero.Abilities.SaveGame();
        // The saved data is now given entries that loading has to cope with: an extra class key, a
        // key that is no number, ability 40 beyond the six, and tree 7 beyond the two.
        data.GetFile("cab")!.Set("9", new AbilityShortcut(Kick, 1, AbilityActionType.Ability).SaveGame());
        data.GetFile("cab")!.Set("x", new AbilityShortcut(Kick, 1, AbilityActionType.Ability).SaveGame());
        data.Set("learned", [.. data.GetFileArray("learned")!, new AbilityShortcut(40, 1, AbilityActionType.Ability).SaveGame()]);
        data.Set("abilityTree", new[] { 1, 0, 7 });

        // The changed part is put back into a whole combatant save, so loading runs through the
        // normal constructor.
        DataObject saved = hero.SaveGame();
        saved.Set("abilities", data);
        var loaded = new Combatant(saved, false, new Group());

        CombatantAbilities abilities = loaded.Abilities;
        Assert.Equal("0:2L,1:1T", Show(abilities.GetAbilities(UseableIn.Both, IncludeCheckType.Yes)));
        Assert.Equal(3, abilities.GetClassAbility()!.Level);
        loaded.Class.Change(2, false, false, false, false, false, false, false, false);
        // The entry of the class that was not active when saving has survived as well.
        Assert.Equal(2, abilities.GetClassAbility()!.Level);
        Assert.Equal([1, 0], abilities.AbilityTrees);
        // The marks are saved along with the trees, in the order of learning; tree 7 is dropped
        // from both lists.
        Assert.Equal([1, 0], abilities.NewAbilityTrees);
        Assert.True(abilities.UnmarkNewTree(1));
        Assert.False(abilities.HasTree(false, 1, true));
        // Saving the hero again gives the same entry for class 0, so neither saving nor loading
        // from the data altered it.
        Assert.Equal(Text(data.GetFile("cab")!.GetFile("0")!), Text(hero.Abilities.SaveGame().GetFile("cab")!.GetFile("0")!));
    }

    [Fact]
    public void ACombatantWithNothingSavesEmptyListsAndNoMarkKeys()
    {
        Halvex.Combatants!.Get(0)!.baseAttack = [];
        Combatant hero = Made(0);

        DataObject data = hero.Abilities.SaveGame();

        // An empty array may be read back as either kind, so both forms are accepted.
        Assert.True(data.Get("temporary", out DataObject?[] _) || data.GetFileArray("temporary") is { Length: 0 });
        Assert.True(data.Get("abilityTree", out int[] trees) && trees.Length == 0);
        // The key must be left out altogether, not written as an empty list, so both the single
        // and the array form are checked.
        Assert.False(data.Contains<int>("addedAbilities") || data.ContainsArray<int>("addedAbilities"));
    }

    /// <summary>
    /// Turns the data into XML so that two objects can be compared by content. Both sides get the
    /// same name, so a difference can come only from the data.
    /// </summary>
    private static string Text(DataObject data) => data.GetDataFile("x", false).GetXML();
}
