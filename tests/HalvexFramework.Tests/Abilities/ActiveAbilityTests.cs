/*
 * Tests the active part of an ability: when it may be used, whom it hits, what it changes on
 * targets and user, and what it costs or blocks afterwards. Each test calls Begin first, which
 * starts a small project with that part in ability 0 and fills the shared fields with fresh
 * combatants. Chance rolls come from the queue in draws, so numbers must be enqueued in the order
 * the rolls happen: for each target the hit and then the critical, and the user's last. Amounts
 * given to Change are consumption, so a positive number takes away and a negative one restores.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Abilities.AbilityProject;

namespace HalvexFramework.Tests.Abilities;

public sealed class ActiveAbilityTests : HeadlessFixture
{
    private ChangeDraws draws = null!;
    private InBattleCombatant user = null!;
    /// <summary>
    /// Both slimes come from definition 1, so a test that edits c[1] through Begin changes the two
    /// of them and leaves the user, definition 0, as it was.
    /// </summary>
    private InBattleCombatant slime = null!;
    private InBattleCombatant other = null!;

    /// <summary>
    /// The change callback edits the combatant definitions during the start, before the three
    /// combatants are built from them. Until this has run the fields are null and the properties
    /// below have no ability to find.
    /// </summary>
    private void Begin(ActiveAbility part, Action<CombatantSetting[]>? change = null)
    {
        Start([Active("Strike", 1, _ => part)], change);
        draws = ChangeDraws.Install();
        user = new InBattleCombatant(0, null, "Hero");
        slime = new InBattleCombatant(1, null, "Slime");
        other = new InBattleCombatant(1, null, "Slime B");
    }

    /// <summary>
    /// Looked up on each access, so it needs a started engine. Id 0 is right because Begin passes a
    /// single ability.
    /// </summary>
    private static Ability Strike => Halvex.Abilities!.Get(0)!;

    private static ActiveAbility Part => Strike.level[0].active!;

    private static int Hp(Combatant combatant) => combatant.Status[HP]!.GetValue();

    /// <summary>
    /// Each row spoils one thing after a use that was allowed, so the refusal can only come from
    /// the named check. The costs row asks 60 MP of a user who has 50, and the combo row wants
    /// ability 3 to have been used last. The counter rows show that the delay and the attack block
    /// hold for counter attacks as well.
    /// </summary>
    public static TheoryData<string, Action<Combatant, ActiveAbility>, AbilityActionType> Failing => new()
    {
        { "delay", (c, _) => c.Battle.DelayTime = 0.1f, AbilityActionType.Ability },
        { "delay for a counter", (c, _) => c.Battle.DelayTime = 0.1f, AbilityActionType.CounterAttack },
        { "costs", (_, a) => a.useCost = Change(MP, 60), AbilityActionType.Ability },
        { "combo", (_, a) => a.abilityCombo = [new AbilityCombo { abilityID = 3 }], AbilityActionType.Ability },
        { "reuse", (c, _) => c.Battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 0, 2, EndAfter.Turn)), AbilityActionType.Ability },
        { "reuse of the root type", (c, _) => c.Battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.RootType, 0, 2, EndAfter.Turn)), AbilityActionType.Ability },
        { "abilities blocked", (c, _) => c.Status.Effects.Add(2, c, null, true, false, null), AbilityActionType.Ability },
        { "attacks blocked", (c, _) => c.Status.Effects.Add(3, c, null, true, false, null), AbilityActionType.BaseAttack },
        { "attacks blocked for a counter", (c, _) => c.Status.Effects.Add(3, c, null, true, false, null), AbilityActionType.CounterAttack },
        { "other action type", (_, _) => { }, (AbilityActionType)7 },
    };

    [Theory]
    [MemberData(nameof(Failing))]
    public void EachFailingCheckRefusesTheUse(string what, Action<Combatant, ActiveAbility> fail, AbilityActionType type)
    {
        Begin(new ActiveAbility());
        // The use must pass before the row's change, or the refusal below would prove nothing.
        // Type 7 is refused with nothing else changed, so its row makes this first check as a
        // plain Ability.
        Assert.True(Part.CanUse(user, true, true, 0, type is (AbilityActionType)7 ? AbilityActionType.Ability : type, null, null), what);

        fail(user, Part);

        Assert.False(Part.CanUse(user, true, true, 0, type, null, null), what);
    }

    [Fact]
    public void CostsAreCheckedOnlyWhenAskedAndACombedAbilityFollowsItsListedAbility()
    {
        Begin(new ActiveAbility { useCost = Change(MP, 60), abilityCombo = [new AbilityCombo { abilityID = 3 }] });
        // Matches the id in the combo list; without it both calls below would be refused and the
        // cost flag would show no difference.
        user.Abilities.LastAbilityID = 3;

        // The third argument switches the cost check. With it off, 60 MP against the user's 50
        // does not matter.
        Assert.True(Part.CanUse(user, true, false, 0, AbilityActionType.Ability, null, null));
        Assert.False(Part.CanUse(user, true, true, 0, AbilityActionType.Ability, null, null));
        Assert.Equal(0, Part.GetActionCost(user, null, null));
    }

    /// <summary>
    /// Effect 0 makes the slime reflect. Use writes the user into the slime's place in the very
    /// list it was given, so the caller sees the changed targets afterwards. The 10 HP then fall on
    /// the user and on the second slime, while the first keeps its 100.
    /// </summary>
    [Fact]
    public void AReflectingTargetIsReplacedByTheUserInTheCallersList()
    {
        Begin(new ActiveAbility { reflectable = true, targetSettings = new() { targetType = TargetType.All }, targetChange = Change(HP, 10) });
        slime.Status.Effects.Add(0, slime, null, true, false, null);
        var targets = new List<Combatant> { slime, other };

        Assert.True(Part.Use(user, targets, Strike, false, AbilityActionType.Ability, null, null));

        Assert.Equal([user, other], targets);
        Assert.Equal((90, 100, 90), (Hp(user), Hp(slime), Hp(other)));
    }

    [Fact]
    public void BlockedMissedAndHitTargetsCountInTheResults()
    {
        Begin(Strike_());
        // Effect 1 blocks the ability. A blocked target is settled without a roll, so three
        // targets and the user take just four draws and the queue ends empty.
        other.Status.Effects.Add(1, other, null, true, false, null);
        var action = new BaseAction();
        var third = new InBattleCombatant(1, null, "Slime C");
        draws.Floats.Enqueue(90); // slime: miss
        draws.Floats.Enqueue(50); // third: hit
        draws.Floats.Enqueue(50); // third: no critical
        draws.Floats.Enqueue(50); // user: no critical

        Part.Use(user, [slime, other, third], Strike, false, action, AbilityActionType.Ability, false, true, 1, 1, null, null);

        Assert.Equal((1, 1, 1, 0), (action.Results.miss, action.Results.block, action.Results.hit, action.Results.critical));
        Assert.Equal((100, 100, 90), (Hp(slime), Hp(other), Hp(third)));
        Assert.Empty(draws.Floats);
    }

    /// <summary>
    /// The upper end of the range counts as a hit and the lower end does not: with a chance of 80,
    /// a draw of 80 hits while 80.5 and 0 miss.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true)] // a full chance hits even at the random minimum
    [InlineData(0, 80, false)] // any other never passes there
    [InlineData(80, 80, true)]
    [InlineData(80.5f, 80, false)]
    public void TheHitRollPassesAboveTheMinimumUpToTheChance(float draw, float chance, bool hit)
    {
        Begin(new ActiveAbility { targetSettings = new() { targetType = TargetType.All }, useHitChance = true, hitChance = new FloatValue(chance), targetChange = Change(HP, 10) });
        draws.Floats.Enqueue(draw);

        Part.Use(user, [slime], Strike, false, AbilityActionType.Ability, null, null);

        Assert.Equal(hit ? 90 : 100, Hp(slime));
    }

    [Fact]
    public void ACriticalRollUsesTheCriticalChangeAndWithoutOneTheNormalChange()
    {
        Begin(Strike_());
        draws.Floats.Enqueue(50);
        draws.Floats.Enqueue(5); // critical
        draws.Floats.Enqueue(50);
        var action = new BaseAction();

        // The critical change takes 30 HP in place of the normal 10, so the slime falls from 100
        // to 70.
        Part.Use(user, [slime], Strike, false, action, AbilityActionType.Ability, false, true, 1, 1, null, null);
        Assert.Equal((70, 1), (Hp(slime), action.Results.critical));

        // With no critical change set, the critical roll of 5 falls back to the normal 10 HP, from
        // 70 to 60.
        Part.targetCriticalChange = null;
        draws.Floats.Enqueue(50);
        draws.Floats.Enqueue(5);
        draws.Floats.Enqueue(50);
        Part.Use(user, [slime], Strike, false, AbilityActionType.Ability, null, null);
        Assert.Equal(60, Hp(slime));
    }

    /// <summary>
    /// A slimeHp of 50 in a row means that the target stays dead, which the assertion turns into 0
    /// HP and IsDead. The user ends at 90 in each row because userChangeTargetHitOnly ties that
    /// change to a hit target, and a dead target counts as one.
    /// </summary>
    [Theory]
    [InlineData(false, false, 90, 50)] // dead and not revived: a hit, but nothing changes
    [InlineData(true, false, 90, 20)] // revived, then healed
    [InlineData(true, true, 90, 50)] // a definition that cannot be revived
    public void ADeadTargetIsHitButOnlyARevivedOneChanges(bool revive, bool noRevive, int userHp, int slimeHp)
    {
        Begin(new ActiveAbility
        {
            revive = revive,
            targetSettings = new() { targetType = TargetType.All, isDead = Consider.Yes },
            targetChange = Change(HP, -20),
            userChangeTargetHitOnly = true,
            userChange = Change(HP, 10),
        }, c => c[1].noRevive = noRevive);
        // HP and death state are set separately, and both must be in place before the use. From 0
        // HP the change of -20 brings a revived slime to 20.
        slime.Status[HP]!.SetValue(0, false, false, false, true, false, false);
        slime.Status.DeathState = CombatantDeathState.Dead;

        Part.Use(user, [slime], Strike, false, AbilityActionType.Ability, null, null);

        Assert.Equal((userHp, slimeHp == 50 ? 0 : slimeHp, slimeHp != 50), (Hp(user), Hp(slime), !slime.Status.IsDead));
    }

    [Fact]
    public void TheUserChangeCanMissOnItsOwnRollAndFollowsTheTargetHitsWhenAsked()
    {
        Begin(new ActiveAbility
        {
            targetSettings = new() { targetType = TargetType.All },
            useHitChance = true,
            useUserHitChance = true,
            hitChance = new FloatValue(80),
            targetChange = Change(HP, 10),
            userChange = Change(MP, 5),
        });
        // Both rolls go against the same chance of 80, so 50 hits the slime and 90 misses the
        // user: the slime loses 10 HP and the user keeps all 50 MP.
        draws.Floats.Enqueue(50); // slime hit
        draws.Floats.Enqueue(90); // user missed
        Part.Use(user, [slime], Strike, false, AbilityActionType.Ability, null, null);
        Assert.Equal((90, 50), (Hp(slime), user.Status[MP]!.GetValue()));

        Part.userChangeTargetHitOnly = true;
        // Without a roll of its own the user change takes no draw, so this use needs one number
        // only.
        Part.useUserHitChance = false;
        draws.Floats.Enqueue(90); // slime missed, so the user change waits
        Part.Use(user, [slime], Strike, false, AbilityActionType.Ability, null, null);
        Assert.Equal(50, user.Status[MP]!.GetValue());
    }

    /// <summary>
    /// There is no hit chance here, so both draws are critical rolls against a chance of 10. The
    /// slime takes the first one even though the ability has no target change. The user then pays
    /// 20 MP instead of 5, from 50 down to 30.
    /// </summary>
    [Fact]
    public void ACriticalUserRollUsesTheUserCriticalChange()
    {
        Begin(new ActiveAbility
        {
            targetSettings = new() { targetType = TargetType.All },
            hasCritical = true,
            criticalChance = new FloatValue(10),
            userChange = Change(MP, 5),
            userCriticalChange = Change(MP, 20),
        });
        draws.Floats.Enqueue(50); // slime: no critical
        draws.Floats.Enqueue(5); // user: critical

        Part.Use(user, [slime], Strike, false, AbilityActionType.Ability, null, null);

        Assert.Equal(30, user.Status[MP]!.GetValue());
    }

    /// <summary>
    /// Against a chance of 50, a draw of 40 counters and 60 does not; the user is in the target
    /// list but gets no roll. The second use shares the action, which already lists the slime as
    /// countering, so the slime is not asked again and two draws are enough for both uses.
    /// </summary>
    [Fact]
    public void CountersAskEachHitTargetOnceAndNeverTheUser()
    {
        Begin(new ActiveAbility { counterable = true, targetSettings = new() { targetType = TargetType.All }, targetChange = Change(HP, 1) },
            c => (c[1].ownCounterChance, c[1].counterChance) = (true, new FloatValue(50)));
        var action = new BaseAction();
        draws.Floats.Enqueue(40); // slime counters
        draws.Floats.Enqueue(60); // other does not

        Part.Use(user, [slime, other, user], Strike, false, action, AbilityActionType.Ability, true, true, 1, 1, null, null);
        Part.Use(user, [slime], Strike, false, action, AbilityActionType.Ability, true, true, 1, 1, null, null);

        Assert.Equal([slime], action.Counter);
        Assert.Empty(draws.Floats);
    }

    /// <summary>
    /// The second flag after the action type decides whether Use pays. Only the first call sets it,
    /// so MP goes from 50 to 40 and stays there. UseCosts on the ability pays by itself, from 40 to
    /// 30.
    /// </summary>
    [Fact]
    public void TheCostsArePaidOnceWhenAskedAndAPaidUseLeavesThemAlone()
    {
        Begin(new ActiveAbility { targetSettings = new() { targetType = TargetType.All }, useCost = Change(MP, 10) });

        Part.Use(user, [slime], Strike, false, null, AbilityActionType.Ability, false, true, 1, 1, null, null);
        Part.Use(user, [slime], Strike, false, null, AbilityActionType.Ability, false, false, 1, 1, null, null);

        Assert.Equal(40, user.Status[MP]!.GetValue());
        Assert.True(Strike.UseCosts(user, 0, null, null));
        Assert.Equal(30, user.Status[MP]!.GetValue());
    }

    /// <summary>
    /// One call both blocks ability 0 and sets the battle delay. Either of them alone is enough for
    /// CanUse to refuse, as the rows in Failing show.
    /// </summary>
    [Fact]
    public void TheReuseBlockAndTheDelayFollowTheUse()
    {
        Begin(new ActiveAbility { reuseType = EndAfter.Turn, reuseAfter = new FloatValue(2), useDelay = true, delayTime = new FloatValue(1.5f) });

        Part.SetReuseAfter(user, 0, null);

        Assert.True(user.Battle.IsReuseBlocked(UseBlockType.Ability, 0));
        Assert.Equal(1.5f, user.Battle.DelayTime);
        Assert.False(Part.CanUse(user, true, true, 0, AbilityActionType.Ability, null, null));
    }

    /// <summary>
    /// An unset reuseType means no block, even with reuseAfter at 2. The delay of -1 replaces the
    /// earlier 3 and is held at 0; adding the two would have left 2.
    /// </summary>
    [Fact]
    public void WithoutAReuseTypeNoBlockIsAddedAndTheDelayStandsAlone()
    {
        Begin(new ActiveAbility { reuseAfter = new FloatValue(2), useDelay = true, delayTime = new FloatValue(-1) });
        user.Battle.DelayTime = 3;

        Part.SetReuseAfter(user, 0, null);

        Assert.False(user.Battle.IsReuseBlocked(UseBlockType.Ability, 0));
        Assert.Equal(0, user.Battle.DelayTime);
    }

    /// <summary>
    /// Gives the project's ready-made part for Begin to register, while the Strike property finds
    /// the ability once it is registered. A normal hit of this part takes 10 HP and a critical one
    /// 30.
    /// </summary>
    private static ActiveAbility Strike_() => AbilityProject.Strike();
}
