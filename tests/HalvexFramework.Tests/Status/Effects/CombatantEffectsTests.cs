/*
 * Tests how a combatant's effect list adds, stacks, orders, protects and removes effects, and what
 * the applied effects do to their bearer. The constructor registers six effects, starts the
 * project, installs the recording output and creates three combatants, with Hero as the usual
 * bearer. Tests change the effects through Add and Remove or through a StatusEffectCast, then read
 * the list, the recorded output lines and the IDs raised by StatusEffectChanged. Many edit a
 * definition first, so it is in place when the effect is applied.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Animations;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.Effects.EffectProject;

namespace HalvexFramework.Tests.Status.Effects;

public sealed class CombatantEffectsTests : HeadlessFixture
{
    /// <summary>
    /// The IDs are the positions in the Start call of the constructor. They also decide the list
    /// order among effects of equal priority, so renumbering them changes the orders expected
    /// below.
    /// </summary>
    private const int Stack = 0;
    private const int Guard = 1;
    private const int Shield = 2;
    private const int Hidden = 3;
    private const int Blessed = 4;
    private const int Holy = 5;

    private readonly ExpectedLog log;
    private readonly ChangeDraws draws;
    private readonly RecordingEffectOutput output = new();
    private readonly List<int> changes = [];

    public CombatantEffectsTests()
    {
        log = ExpectErrors();
        StatusEffectSetting stack = Effect("Stack", 3);
        stack.stackable = EffectStacking.Enabled;
        StatusEffectSetting guard = Effect("Guard");
        guard.blockAttack = true;
        StatusEffectSetting shield = Effect("Shield");
        shield.blockAttack = true;
        shield.stopMovement = true;
        StatusEffectSetting hidden = Effect("Hidden");
        hidden.hidden = true;
        StatusEffectSetting blessed = Effect("Blessed");
        blessed.typeID = Blessing;
        StatusEffectSetting holy = Effect("Holy", 2);
        holy.typeID = Blessing;
        holy.stackable = EffectStacking.Enabled;
        // A lower priority comes earlier in the list, so Holy precedes the effects left at the
        // default although it has the highest ID.
        holy.priority = -1;
        Start(stack, guard, shield, hidden, blessed, holy);
        draws = ChangeDraws.Install();
        output.Install();
        // The combatants come after Start because they need the loaded definitions and the active
        // group. The change handler is attached last, so nothing raised during creation reaches
        // the changes list.
        Hero = new EffectCombatant(0, Halvex.Game.ActiveGroup);
        Imp = new EffectCombatant(1);
        Guardian = new EffectCombatant(2);
        Effects.StatusEffectChanged += (_, id) => changes.Add(id);
    }

    private EffectCombatant Hero { get; }

    private EffectCombatant Imp { get; }

    private EffectCombatant Guardian { get; }

    private CombatantEffects Effects => Hero.Status.Effects;

    public static TheoryData<string, EffectStacking, int, bool, string, int, string> Stacking() => new()
    {
        { "one instance", EffectStacking.None, 0, true, "H- H-", 1, "Apply Reapply" },
        { "one instance without duration", EffectStacking.None, 0, false, "H- H-", 1, "Apply Miss" },
        { "a maximum", EffectStacking.Enabled, 3, true, "H- H- H- H-", 3, "Apply Apply Apply Reapply" },
        { "a maximum without duration", EffectStacking.Enabled, 3, false, "H- H- H- H-", 3, "Apply Apply Apply Miss" },
        { "one per source", EffectStacking.Enabled, 0, true, "Ha Ha Hb", 2, "Apply Reapply Apply" },
        { "one per user", EffectStacking.OncePerCombatant, 2, true, "H- I- H- G-", 2, "Apply Apply Reapply" },
        { "one per source and user", EffectStacking.OncePerCombatant, 0, true, "Ha Ia", 1, "Apply" },
    };

    [Theory]
    [MemberData(nameof(Stacking))]
    public void EachStackingKindAddsReAppliesOrMisses(string what, EffectStacking stacking, int maxStack, bool duration, string applications, int count, string lines)
    {
        StatusEffectSetting stack = Definition(Stack);
        stack.stackable = stacking;
        stack.setMaxStack = maxStack > 0;
        stack.maxStack = maxStack;
        // The duration decides what happens at the limit: an effect with one is applied again,
        // while one without has nothing to renew and misses.
        stack.endAfter = duration ? EndAfterType.TurnEnd : EndAfterType.None;
        object a = new();
        object b = new();

        foreach (string application in applications.Split(' '))
        {
            EffectCombatant user = application[0] switch { 'H' => Hero, 'I' => Imp, _ => Guardian };
            Effects.Add(Stack, user, null, false, false, application[1] switch { 'a' => a, 'b' => b, _ => null });
        }

        Assert.True(count == Effects.GetStackedCount(Stack), what);
        // The second word of an output line names its kind, such as Apply or Miss.
        Assert.Equal(lines, string.Join(" ", output.Lines.Select(l => l.Split(' ')[1])));
        // The change event belongs to new instances, so applying again or missing raises none and
        // the number of events equals the stack count.
        Assert.Equal(count, changes.Count);
    }

    [Fact]
    public void ANewStackOfARecastingEffectAppliesTheOlderStacksAgain()
    {
        StatusEffectSetting stack = Definition(Stack);
        stack.recastOnStack = true;
        stack.effectRecast = EffectRecast.Add;
        Effects.Add(Stack, Hero, null, false, false, null);
        // The turn brings Hero's stack from 3 down to 2. The new stack by Imp then recasts the
        // older one, which adds its 3 turns to make 5, while the new one starts at 3. The older
        // stack keeps Hero as its user.
        Effects.CheckTurn(false);

        Effects.Add(Stack, Imp, null, false, false, null);

        Assert.Equal([5f, 3f], [Effects.Item(0).EndAfter, Effects.Item(1).EndAfter]);
        Assert.Equal([Hero, Imp], new[] { Effects.Item(0).User, Effects.Item(1).User });
    }

    [Fact]
    public void TheListIsSortedByPriorityThenIDAndStacksKeepTheirOrder()
    {
        Effects.Add(Guard, Hero, null, false, false, null);
        Effects.Add(Stack, Imp, null, false, false, null);
        Effects.Add(Holy, Hero, null, false, false, null);
        Effects.Add(Stack, Guardian, null, false, false, null);

        // Holy leads by priority, then Stack (ID 0) comes before Guard (ID 1) although Guard was
        // added first. The two stacks stay in the order they were added, which matters because a
        // single removal takes the first one.
        Assert.Equal([(Holy, Hero), (Stack, Imp), (Stack, Guardian), (Guard, Hero)],
            Enumerable.Range(0, Effects.Count).Select(i => (Effects.Item(i).RealID, (EffectCombatant)Effects.Item(i).User!)));
    }

    [Theory]
    [InlineData(true, new[] { "Imp", "Guard" })] // the first in list order goes
    [InlineData(false, new string[0])]
    public void ARemovalTakesEveryStackOrOnlyTheFirst(bool single, string[] left)
    {
        Effects.Add(Stack, Hero, null, false, false, null);
        Effects.Add(Stack, Imp, null, false, false, null);
        Effects.Add(Stack, Guardian, null, false, false, null);

        // The first argument of ChangeEffect is the user and the second the target, so Imp takes
        // the stack off Hero. Hero's own stack was added first and is the one that goes.
        new StatusEffectCast { effectCast = EffectCast.Remove, effectID = Stack, removeSingle = single }.ChangeEffect(Imp, Hero, false, null);

        Assert.Equal(left, Enumerable.Range(0, Effects.Count).Select(i => Effects.Item(i).User!.GetName()));
    }

    [Fact]
    public void AStackKeptByAPieceStaysForOtherCallersAndGoesWithThePiece()
    {
        object ring = new();
        // A piece pairs an auto list with the object that becomes the source of its effects.
        // SetStartEffects has to run afterwards for the new piece to count.
        Hero.Pieces.Add((new AutoEffects { effect = [Cast(EffectCast.Add, Stack)] }, ring));
        Effects.SetStartEffects();
        Effects.Add(Stack, Imp, null, false, false, null);
        Assert.Equal(2, Effects.GetStackedCount(Stack));

        // The cast removes Imp's stack and passes over the one whose source is the ring.
        // Unequipping names the ring itself, so the protection no longer applies and the last
        // stack goes.
        Cast(EffectCast.Remove, Stack).ChangeEffect(Imp, Hero, false, null);
        Assert.Same(ring, Effects.Item(0).Source);

        Hero.Unequip(ring);
        Assert.False(Effects.IsApplied(Stack));
    }

    [Fact]
    public void AnEffectKeptOnByAPieceOnlyGoesByForceAndOneKeptOffOnlyComesByForceOrItsOwnChance()
    {
        object amulet = new();
        // An Add in an auto list holds Guard on, and a Remove in the same list keeps Shield off.
        // Each protection gives way to its own exception: force for the removal, the effect's own
        // hit chance for the application.
        Hero.Pieces.Add((new AutoEffects { effect = [Cast(EffectCast.Add, Guard), Cast(EffectCast.Remove, Shield)] }, amulet));
        Effects.SetStartEffects();

        Cast(EffectCast.Remove, Guard).ChangeEffect(Imp, Hero, false, null);
        Assert.True(Effects.IsApplied(Guard));
        new StatusEffectCast { effectCast = EffectCast.Remove, effectID = Guard, force = true }.ChangeEffect(Imp, Hero, false, null);
        Assert.False(Effects.IsApplied(Guard));

        Cast(EffectCast.Add, Shield).ChangeEffect(Imp, Hero, false, null);
        Assert.False(Effects.IsApplied(Shield));
        // A blocked application is reported as a miss, unlike a cast whose requirement fails,
        // which writes nothing.
        Assert.Equal("console Miss default Shield at Hero", output.Lines[^1]);
        new StatusEffectCast { effectCast = EffectCast.Add, effectID = Shield, ownHitChance = true }.ChangeEffect(Imp, Hero, false, null);
        Assert.True(Effects.IsApplied(Shield));
    }

    [Theory]
    [InlineData(1000, false)]
    [InlineData(1, true)] // the requirement fails: no protection
    public void AProtectionHoldsOnlyWhileItsRequirementDoes(float below, bool removable)
    {
        var keep = new StatusEffectCast
        {
            effectCast = EffectCast.Add,
            effectID = Guard,
            requirementType = RequirementTargetType.User,
            requirement = new SimpleCombatantRequirement { req = [HPIs(ValueCheck.IsLess, below)] },
        };
        var ward = new StatusEffectCast { effectCast = EffectCast.Remove, effectID = Shield, requirementType = keep.requirementType, requirement = keep.requirement };
        Definition(Blessed).autoEffects = new AutoEffects { effect = [keep, ward] };
        Effects.Add(Blessed, Hero, null, false, false, null);

        Assert.Equal((removable, removable), (Effects.CanRemoveEffect(Guard), Effects.CanApplyEffect(Shield)));
        // Each protection works in one direction: keeping Guard on doesn't block applying it, and
        // keeping Shield off doesn't block removing it.
        Assert.True(Effects.CanRemoveEffect(Shield) && Effects.CanApplyEffect(Guard));
    }

    [Fact]
    public void CountersFollowTheAppliedDefinitionsAndTheCastingHold()
    {
        Effects.Add(Guard, Hero, null, false, false, null);
        Effects.Add(Shield, Hero, null, false, false, null);
        // Guard and Shield both block attacks, so the block has to outlast the removal of one of
        // them. A plain flag cleared on removal would fail here.
        Effects.Remove(Guard, false, false, null);
        Assert.Equal((true, true, false), (Effects.BlockAttack, Effects.StopMovement, Effects.BlockAllActions));

        // Casting puts its own hold on movement, which must remain when Shield, the effect that
        // also stops movement, is gone.
        Effects.ChangeStopMovement(1);
        Effects.Remove(Shield, false, false, null);
        Assert.Equal((false, true), (Effects.BlockAttack, Effects.StopMovement));
        Effects.ChangeStopMovement(-1);
        // The extra release must not push the hold below 0. It goes 1, 0, 0 and back to 1, so the
        // next hold stops movement again; a count of -1 would swallow it.
        Effects.ChangeStopMovement(-1);
        Assert.False(Effects.StopMovement);
        Effects.ChangeStopMovement(1);
        Assert.True(Effects.StopMovement);

        // Blocking all actions answers true for each separate block, and for abilities and item
        // types that no effect names.
        Definition(Hidden).blockAllActions = true;
        Effects.Add(Hidden, Hero, null, false, false, null);
        Assert.Equal([true, true, true, true, true, true, true],
            [Effects.BlockAttack, Effects.BlockAbilities, Effects.BlockItems, Effects.BlockDefend, Effects.BlockEscape, Effects.BlockEquipmentChange, Effects.BlockCommand]);
        Assert.True(Effects.IsAbilityUseBlocked(3, 1) && Effects.IsItemTypeBlocked(2));
    }

    /// <summary>
    /// Each row gives the setting that makes Guard end, the check that triggers it, whether the
    /// removal texts for death and battle are on, and whether a flying text is expected. Attack,
    /// ability and item ends show their text with both switches off, as those switches concern
    /// death and battle alone. The two ability rows match once by ID 4 and once by type 2.
    /// </summary>
    public static TheoryData<string, Action<StatusEffectSetting>, Action<CombatantEffects>, bool, bool> Ends() => new()
    {
        { "attack", s => s.endOnAttack = true, e => e.CheckEndAttack(), false, true },
        { "ability", s => s.endOnAbilityUse.ability = [4], e => e.CheckEndAbility(4, 0), false, true },
        { "ability type", s => s.endOnAbilityUse.abilityType = [2], e => e.CheckEndAbility(4, 2), false, true },
        { "item", s => s.endOnItems = true, e => e.CheckEndItem(1, 1), false, true },
        { "death, texts off", s => s.endOnDeath = true, e => e.CheckEndDeath(), false, false },
        { "death, texts on", s => s.endOnDeath = true, e => e.CheckEndDeath(), true, true },
        { "battle, texts off", s => s.endWithBattle = true, e => e.EndBattle(), false, false },
        { "battle, texts on", s => s.endWithBattle = true, e => e.EndBattle(), true, true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void EachEndCheckRemovesTheEffectsThatEndOnItWithTheirTexts(string what, Action<StatusEffectSetting> ends, Action<CombatantEffects> check, bool textsOn, bool flyingText)
    {
        foreach (StatusEffectSetting setting in Halvex.StatusEffects!.data)
        {
            // Clearing endOnDeath on all effects leaves it to the row to set it on Guard, so
            // Shield can survive the death check.
            setting.endOnDeath = false;
            setting.ownFlyingText = true;
            setting.flyingText = [RecordingEffectOutput.Group(setting.GetName())];
        }
        ends(Definition(Guard));
        Halvex.BattleTexts!.effectRemoveTextEndDeath = textsOn;
        Halvex.BattleTexts.effectRemoveTextEndBattle = textsOn;
        Effects.Add(Guard, Hero, null, false, false, null);
        Effects.Add(Shield, Hero, null, false, false, null);
        // Cleared after the two Add calls, so the lines compared below come from the removal. The
        // console line is written even when the flying text is held back.
        output.Lines.Clear();

        check(Effects);

        Assert.True(!Effects.IsApplied(Guard) && Effects.IsApplied(Shield), what);
        Assert.Equal(flyingText ? ["Guard remove 'Guard' at Hero", "console Remove default Guard at Hero"] : ["console Remove default Guard at Hero"], output.Lines);
    }

    [Fact]
    public void AToggleRemovesEveryStackOfAnAppliedEffectAndAddsOneThatIsNot()
    {
        Effects.Add(Stack, Hero, null, false, false, null);
        Effects.Add(Stack, Imp, null, false, false, null);
        StatusEffectCast toggle = Cast(EffectCast.Toggle, Stack);

        // One toggle clears both stacks, not just one. The next finds the effect absent and adds a
        // single stack, not the two there were before.
        toggle.ChangeEffect(Imp, Hero, false, null);
        Assert.False(Effects.IsApplied(Stack));
        toggle.ChangeEffect(Imp, Hero, false, null);
        Assert.Equal(1, Effects.GetStackedCount(Stack));
    }

    [Fact]
    public void ACastByTypeConcernsEveryEffectOfTheTypeEachByItsOwnRules()
    {
        var blessings = new StatusEffectCast { useType = true, typeID = Blessing, effectCast = EffectCast.Add };

        blessings.ChangeEffect(Imp, Hero, false, null);
        // The second cast raises Holy to 2 because it stacks, while Blessed can have one instance
        // and stays at 1. Together that makes 3, and the removal by type clears them all.
        blessings.ChangeEffect(Imp, Hero, false, null);

        Assert.Equal((1, 2, 3), (Effects.GetStackedCount(Blessed), Effects.GetStackedCount(Holy), Effects.Count));
        Assert.True(Effects.IsTypeApplied(Blessing));
        Assert.False(Effects.IsTypeApplied(Ailment));
        new StatusEffectCast { useType = true, typeID = Blessing, effectCast = EffectCast.Remove }.ChangeEffect(Imp, Hero, false, null);
        Assert.Equal(0, Effects.Count);
    }

    [Theory]
    [InlineData(RequirementTargetType.Target, 0)] // the requirement fails for the target
    [InlineData(RequirementTargetType.User, 1)]
    [InlineData(RequirementTargetType.None, 1)]
    public void ACastWhoseRequirementFailsDoesNothingNotEvenAMiss(RequirementTargetType on, int count)
    {
        Definition(Hidden).hidden = false;
        Hero.Status[CombatantProject.HP]!.SetValue(1, false, false, false, true, false, false);
        var cast = new StatusEffectCast
        {
            effectCast = EffectCast.Add,
            effectID = Hidden,
            requirementType = on,
            requirement = new SimpleCombatantRequirement { req = [HPIs(ValueCheck.IsGreater, 5)] },
        };

        cast.ChangeEffect(Imp, Hero, false, null);

        Assert.Equal((count, count), (Effects.Count, output.Lines.Count));
    }

    [Fact]
    public void ACastNamingNoEffectChangesNothingAndWarnsOnce()
    {
        StatusEffectCast cast = Cast(EffectCast.Add, 9);

        cast.ChangeEffect(Imp, Hero, false, null);
        // The same cast runs twice to show that the warning about the unknown ID 9 is logged once
        // and not at every use.
        cast.ChangeEffect(Imp, Hero, false, null);

        Assert.Equal(0, Effects.Count);
        Assert.Contains("\"effectID\" 9", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void HUDListsLeaveOutHiddenEffectsAndCombineStacksWhenAsked()
    {
        for (int i = 0; i < 3; i++)
        {
            Effects.Add(Stack, Hero, null, false, false, null);
        }
        Effects.Add(Hidden, Hero, null, false, false, null);
        Effects.Add(Blessed, Hero, null, false, false, null);

        // Three stacks plus Blessed make 4, with Hidden left out. Combining reduces the stacks to
        // one entry, and a null type list lets every type through, while a list of Ailment drops
        // Blessed.
        Assert.Equal(4, Effects.GetHUDEffectsCount());
        Assert.Equal([Stack, Blessed], Effects.GetHUDEffects(true, null).Select(e => e.RealID));
        Assert.Equal([Stack, Stack, Stack], Effects.GetHUDEffects(false, [Ailment]).Select(e => e.RealID));
        Assert.Equal([Stack], Effects.GetHUDEffects(true, [Ailment]).Select(e => e.RealID));
    }

    [Fact]
    public void TheEffectsAnswerBlocksAbsorbsAttackAttributesAndBonusesInListOrder()
    {
        StatusEffectSetting guard = Definition(Guard);
        guard.condition = [new StatusConditionSetting { statusID = CombatantProject.HP, changeBlock = ChangeBlock.Negative }, new StatusConditionSetting { statusID = CombatantProject.HP, absorb = true, absorbePercent = 50 }];
        guard.setAttackAttribute = [new AttributeSetter { setAttribute = true, attribute = 1 }];
        guard.setDefenceAttribute = [new AttributeSetter { setAttribute = true, attribute = 1 }];
        StatusEffectSetting shield = Definition(Shield);
        shield.condition = [new StatusConditionSetting { statusID = CombatantProject.HP, absorb = true, absorbePercent = 25 }];
        shield.setAttackAttribute = [new AttributeSetter { setAttribute = true, attribute = 0 }];
        shield.setDefenceAttribute = [new AttributeSetter { setAttribute = true, attribute = 0 }];
        shield.bonus = new BonusSettings { useCustomBonus = true, custom = new StatusBonusSetting { hitBonus = 5 } };
        // The lower priority puts Shield ahead of Guard although it is added later. For absorb and
        // attributes the first effect in the list that answers wins, so Shield's 25 percent and
        // attribute 0 come before Guard's 50 percent and attribute 1.
        shield.priority = -1;
        StatusValue hp = Imp.Status[CombatantProject.HP]!;
        hp.SetValue(10, false, false, false, true, false, false);
        Imp.Status.Effects.Add(Guard, Imp, null, false, false, null);
        Imp.Status.Effects.Add(Shield, Imp, null, false, false, null);
        Imp.Status.ResetStatus(false);

        // Guard blocks negative HP changes, so the loss of 3 leaves HP at 10. Gains still pass,
        // which the absorb below needs.
        hp.AddValue(-3, false, false, false, true, false, false);
        Assert.Equal(10, hp.GetValue());
        Assert.Equal((25f, 0, 0, 5f), (Imp.Status.Effects.GetAbsorb(CombatantProject.HP, 8), Imp.Status.Effects.GetAttackAttributes()[0], Imp.Status.GetDefenceAttributeID(0)!.GetID(), Imp.Status.GetHitBonus()));

        new ValueChange { simpleOperator = SimpleOperator.Sub, value = 8, useAbsorbEffect = true }.ChangeValue(Imp, Hero, 1, 1, null, false, null, null, null);
        Assert.Equal(12, hp.GetValue()); // a quarter of Hero's loss of 8
        // With Shield gone, Guard is next in line and its 50 percent and attribute 1 apply.
        // ResetStatus runs after the effects change and before the defence attribute is read.
        Imp.Status.Effects.Remove(Shield, false, false, null);
        Imp.Status.ResetStatus(false);
        Assert.Equal((50f, 1, 1), (Imp.Status.Effects.GetAbsorb(CombatantProject.HP, 8), Imp.Status.Effects.GetAttackAttributes()[0], Imp.Status.GetDefenceAttributeID(0)!.GetID()));
    }

    [Fact]
    public void AttackAndDefenceCastsGoFromTheOwnerOnTheOtherCombatant()
    {
        // Hero already exists here, so the attack and defence lists have to be read from the
        // definition when they are used, not copied at creation.
        Halvex.Combatants!.Get(0)!.autoEffects = new AutoEffects { attackEffect = [Cast(EffectCast.Add, Guard)], defenceEffect = [Cast(EffectCast.Add, Shield)] };
        Hero.Pieces.Add((new AutoEffects { attackEffect = [Cast(EffectCast.Add, Blessed)] }, new object()));
        Definition(Hidden).autoEffects = new AutoEffects { attackEffect = [Cast(EffectCast.Add, Stack)] };
        Effects.Add(Hidden, Hero, null, false, false, null);

        new StatusChange { useAttackEffects = true }.ApplyEffects(Hero, Imp);
        // Guardian is the attacker here, so Hero's defence list puts Shield on Guardian. The casts
        // go from the owner of the list to the other combatant in both directions.
        new StatusChange { useDefenceEffects = true }.ApplyEffects(Guardian, Hero);

        // The three attack lists, from the definition, the piece and the applied effect, all reach
        // Imp. The order is by ID and not by the list they came from.
        Assert.Equal([Stack, Guard, Blessed], Enumerable.Range(0, Imp.Status.Effects.Count).Select(i => Imp.Status.Effects.Item(i).RealID));
        Assert.Same(Hero, Imp.Status.Effects.Item(0).User);
        Assert.True(Guardian.Status.Effects.IsApplied(Shield));
        // Casts on attack leave no source, so nothing holds these effects on Imp as an auto list
        // would.
        Assert.Null(Imp.Status.Effects.Item(0).Source);
    }

    [Fact]
    public void AnInstanceThatAnEarlierEndingInstanceAlreadyRemovedIsNotRemovedAgain()
    {
        StatusEffectSetting stack = Definition(Stack);
        stack.endAfterDuration = new FloatValue(1);
        stack.stackable = EffectStacking.None;
        stack.endCast = [Cast(EffectCast.Remove, Holy)];
        // Stack must come before Holy in the turn pass for this case. Both run out in the same
        // turn; Stack ends first and its end cast removes Holy, so the pass then meets an instance
        // that is already gone.
        stack.priority = -2;
        Definition(Holy).endAfterDuration = new FloatValue(1);
        Definition(Holy).endCast = [Cast(EffectCast.Add, Guard)];
        Effects.Add(Stack, Hero, null, false, false, null);
        Effects.Add(Holy, Hero, null, false, false, null);
        changes.Clear();

        Effects.CheckTurn(false);

        Assert.Equal([Stack, Holy, Guard], changes); // Holy went once, by the end cast, and its own end cast ran
        Assert.Equal([Guard], Enumerable.Range(0, Effects.Count).Select(i => Effects.Item(i).RealID));
    }

    [Fact]
    public void TheEndOfAnEffectRunsItsRemoveChangesEndCastsAndEndAction()
    {
        StatusEffectSetting guard = Definition(Guard);
        guard.condition = [Condition(SimpleOperator.Sub, 5, StatusConditionSetOn.Remove)];
        // The end cast comes from the bearer: Blessed has Hero as its user although Imp applied
        // Guard. The remove condition takes 5 HP and the end action queues one defend action,
        // which carries over the camera block.
        guard.endCast = [Cast(EffectCast.Add, Blessed)];
        guard.useEndAction = true;
        guard.endAction = new Battles.ActionSelection { type = Battles.ActionSelectType.Defend };
        guard.endActionChange = Battles.NextBattleActionChange.First;
        guard.endActionBlockBattleCamera = true;
        Effects.Add(Guard, Imp, null, false, false, null);
        int hp = Hero.Status[CombatantProject.HP]!.GetValue();

        Effects.Remove(Guard, false, false, null);

        Assert.Equal(hp - 5, Hero.Status[CombatantProject.HP]!.GetValue());
        Assert.Same(Hero, Effects.Item(0).User);
        Assert.Equal(Blessed, Effects.Item(0).RealID);
        Battles.BaseAction next = Assert.Single(Hero.Actions.NextActions);
        Assert.True(next is Battles.DefendAction { blockBattleCamera: true });
    }

    [Fact]
    public void AnEffectsObjectsAreSpawnedOnTheBearersObjectAndGoWithTheEffect()
    {
        var aura = new GameObject("Aura");
        Definition(Guard).prefab = [new EffectPrefab { prefab = aura, mount = new MountSettings { offset = new Vector3(0, 2, 0) } }];
        // Guard is applied before Hero gets the body, so assigning the object has to spawn the
        // prefabs of effects that are already on.
        Effects.Add(Guard, Hero, null, false, false, null);
        var body = new GameObject("Body");

        Hero.GameObject = body;

        Transform spawned = Assert.Single(Enumerable.Range(0, body.transform.childCount).Select(body.transform.GetChild));
        Assert.Equal((2f, "Aura"), (spawned.localPosition.y, spawned.gameObject.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)));
        Effects.Remove(Guard, false, false, null);
        // A frame passes before the children are counted, which leaves time for a removal that
        // completes at the end of a frame.
        Frames(1);
        Assert.Equal(0, body.transform.childCount);
    }

    [Fact]
    public void TheAnimationSettingsOfTheEffectsAreTheBattleOnesInBattleThenTheGeneralOnes()
    {
        Halvex.Animations!.data = [new AnimationSetting(), new AnimationSetting(), new AnimationSetting()];
        // The IDs are set again because the array was replaced, and the assertion compares
        // settings by RealID.
        Halvex.Animations.SetRealIDs();
        StatusEffectSetting guard = Definition(Guard);
        guard.ownAnims = true;
        guard.animationID = 1;
        guard.ownAnimsBattle = true;
        guard.animationBattleID = 2;
        Effects.Add(Guard, Hero, null, false, false, null);
        var list = new List<AnimationSetting>();

        Effects.GetAnimationSettings(list);
        Hero.InBattle = true;
        // The list isn't cleared between the calls. The first adds the general setting 1, the
        // second the battle setting 2 and then 1 again, so the battle setting takes precedence and
        // the general one stays as a fallback.
        Effects.GetAnimationSettings(list);

        Assert.Equal([1, 2, 1], list.Select(a => a.RealID));
    }
}
