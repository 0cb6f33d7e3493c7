/*
 * Checks how battle actions gather, keep and lose their targets, and how a combatant's AI arrives
 * at an action or at none. Each test calls BeginTargeting before anything else, because the
 * battle, Aria and Imp are shared set-up, and then marks combatants as dead, out of range or
 * untargetable. Some tests use a TestAction, whose reach is set by hand through OutOfReach, and
 * others a real AbilityAction built from Shortcut. Results are read back from the action's target
 * and outOfRange lists, or from the shared Log, where the order and number of entries matter.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager.Actions;

public sealed class ActionTargetTests : ActionProject
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so marks made on this object
    /// belong to one case.
    /// </summary>
    private readonly RecordingTargeting targeting = new();

    private void BeginTargeting(BattleSystemType type = BattleSystemType.TurnBased)
    {
        // The bars below are written after Begin and Limit, so the value 1 holds whatever those
        // two leave behind.
        Begin(type);
        targeting.Limit();
        // The action a turn would give them, so that their abilities' turn cost can be paid.
        Aria.Battle.ActionBar = 1;
        Imp.Battle.ActionBar = 1;
    }

    /// <summary>
    /// The type decides what the resulting action answers to in IsType: BaseAttack makes it an
    /// Attack, CounterAttack a CounterAttack, even for the same ability id.
    /// </summary>
    private static AbilityShortcut Shortcut(int id, AbilityActionType type = AbilityActionType.BaseAttack) => new(id, 1, type);

    /// <summary>
    /// A null list and an empty list both count as having targets. With {true} the one fighter is
    /// dead and the answer is false; with {true, false} the living F1 is enough for true.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(new bool[0], true)]
    [InlineData(new[] { true }, false)]
    [InlineData(new[] { true, false }, true)]
    public void HasTargetsIsFalseOnlyForTargetsAllInTheWrongDeathState(bool[]? dead, bool has)
    {
        BeginTargeting();
        // The null-conditional call hands null on unchanged, so the first case really passes null
        // and not an empty list.
        var list = dead?.Select((d, i) =>
        {
            Fighter f = Fighter("F" + i, Enemies, 3 + i);
            f.Status.DeathState = d ? CombatantDeathState.Dead : CombatantDeathState.Alive;
            return (Combatant)f;
        }).ToList();

        Assert.Equal(has, Act("hit", Aria).HasTargets(list));
    }

    /// <summary>
    /// Starts with target [stays, leaves] and outOfRange [returns], with just leaves beyond reach.
    /// The update swaps the two lists' strays: leaves moves out, and returns is appended behind
    /// stays, which keeps its place.
    /// </summary>
    [Fact]
    public void TargetsMoveBetweenUseRangeAndOutOfRangeInOrder()
    {
        BeginTargeting();
        Fighter stays = Fighter("Stays", Enemies, 3);
        Fighter leaves = Fighter("Leaves", Enemies, 4);
        Fighter returns = Fighter("Returns", Enemies, 5);
        TestAction action = Act("hit", Aria);
        action.SetTargetsTo(stays, leaves);
        action.outOfRange = [returns];
        action.OutOfReach.Add(leaves);

        action.UpdateTargets();

        Assert.Equal([stays, returns], action.target);
        Assert.Equal([leaves], action.outOfRange);
    }

    /// <summary>
    /// Both actions aim at the same dead Imp and differ in rayTargetSet alone. The log holds a
    /// single entry, from plain, which also proves that pointed asked for no new target.
    /// </summary>
    [Fact]
    public void CheckingTargetsDropsTheDeadAndAsksForNewOnlyWithoutAChosenPoint()
    {
        BeginTargeting();
        Imp.Status.DeathState = CombatantDeathState.Dead;
        TestAction pointed = Act("pointed", Aria);
        pointed.SetTargetsTo(Imp);
        pointed.rayTargetSet = true;
        TestAction plain = Act("plain", Aria);
        plain.SetTargetsTo(Imp);

        pointed.PerformCheckTargets();
        plain.PerformCheckTargets();

        Assert.Empty(pointed.target!);
        Assert.Equal(["random plain"], Log);
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.Phase)]
    public void AFallenTargetIsReplacedByAFoeOfTheBattleNotByOneRoamingNearer(BattleSystemType type)
    {
        BeginTargeting(type);
        Fighter second = Fighter("Second", Enemies, 4);
        Battle.Join(second);
        var roaming = new Group(1);
        Fighter wolf = Fighter("Wolf", roaming, 1);
        // The wolf is known to the game but never joins the battle, unlike second. The assertion
        // below guards this precondition, without which the test would prove nothing.
        Halvex.Game.Combatants!.Add(wolf, false);
        Assert.False(wolf.Battle.InBattle);
        // With the nearest target preferred, the wolf at 1 would beat second at 4 if roaming
        // combatants were considered.
        Aria.Setting.aiNearestTarget = true;
        var action = new AbilityAction(Aria, Shortcut(Strike)) { target = [Imp] };
        Imp.Status.DeathState = CombatantDeathState.Dead;

        action.PerformCheckTargets();

        Assert.Equal([second], action.target);
    }

    /// <summary>
    /// The same unreachable Imp is checked twice and just NoTargets changes in between, so the turn
    /// from true to false shows that the flag overrides reach.
    /// </summary>
    [Fact]
    public void AnActionWithoutTargetsIsInRangeWherever()
    {
        BeginTargeting();
        TestAction action = Act("hit", Aria);
        action.NoTargets = true;
        action.SetTargetsTo(Imp);
        action.OutOfReach.Add(Imp);

        Assert.True(action.InRange());
        action.NoTargets = false;
        Assert.False(action.InRange());
    }

    [Fact]
    public void ActionsWithoutSceneObjectsAreOutOfBattleRange()
    {
        BeginTargeting();
        TestAction action = Act("hit", Aria);
        action.SetTargetsTo(Imp);
        // Confirms that the range holds while the scene object exists, so the later false comes
        // from removing it.
        Assert.True(action.InBattleRange());

        Imp.GameObject = null;

        Assert.False(action.InBattleRange());
    }

    /// <summary>
    /// Bea is listed first but stands farther off, so list order alone does not decide. Aria and
    /// Cid are equally near, and Aria wins by coming earlier in the list.
    /// </summary>
    [Fact]
    public void ASingleTargetIsTheNearestAndTheFirstListedOfEquallyNearOnes()
    {
        BeginTargeting();
        Imp.Setting.aiNearestTarget = true;
        Fighter hero2 = Fighter("Bea", Halvex.Game.ActiveGroup, 5);
        Fighter hero3 = Fighter("Cid", Halvex.Game.ActiveGroup, 0);
        var action = new AbilityAction(Imp, Shortcut(Strike));

        Assert.True(action.AutoTarget(null, [], [hero2, Aria, hero3]));

        Assert.Equal([Aria], action.target);
    }

    [Fact]
    public void ASingleTargetIsOtherwiseARandomLivingCandidate()
    {
        BeginTargeting();
        Fighter dead = Fighter("Dead", Halvex.Game.ActiveGroup, 1);
        dead.Status.DeathState = CombatantDeathState.Dead;
        Fighter hero2 = Fighter("Bea", Halvex.Game.ActiveGroup, 4);
        // The dice returns max - 1, the last index when max is a count of candidates, which makes
        // the random pick predictable: hero2, listed last.
        EngineFunctionRegistry.Register("TargetDice", "Int", (Func<int, int, int>)((_, max) => max - 1));
        // The class and integer function names must match the registration above for the custom
        // dice to be used, and this must be in place before AutoTarget draws.
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = "TargetDice",
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
        var action = new AbilityAction(Imp, Shortcut(Strike));

        action.AutoTarget(null, [], [Aria, dead, hero2]);

        Assert.Equal([hero2], action.target);
        // A list with nobody alive yields null, which shows that the dead are passed over instead
        // of being a last resort.
        Assert.Null(TargetHelper.GetRandomTarget([dead], Consider.No));
    }

    [Fact]
    public void AGroupTakesEveryCandidateInRangeAndNoneWhenAllAreOut()
    {
        BeginTargeting();
        Fighter hero2 = Fighter("Bea", Halvex.Game.ActiveGroup, 4);
        var action = new AbilityAction(Imp, Shortcut(Sweep));

        Assert.True(action.AutoTarget(null, [], [Aria, hero2]));
        Assert.Equal([Aria, hero2], action.target);

        // The same action is targeted again, so the second call must also clear the two targets
        // found by the first. It returns false, and both heroes end up in outOfRange in candidate
        // order.
        targeting.OutOfRange(Aria, hero2);
        Assert.False(action.AutoTarget(null, [], [Aria, hero2]));
        Assert.Empty(action.target!);
        Assert.Equal([Aria, hero2], action.outOfRange);
    }

    /// <summary>
    /// CheckTargets edits both lists in place. Bea is untargetable and vanishes from both; dot and
    /// cid move out of the candidates. Dot occurs twice but is added once, and cid is not added
    /// again because it was already listed, giving [cid, dot].
    /// </summary>
    [Fact]
    public void ARangeCheckKeepsTheOrderOfTheReachableAndListsEachUnreachableOnce()
    {
        BeginTargeting();
        Fighter bea = Fighter("Bea", Halvex.Game.ActiveGroup, 4);
        Fighter cid = Fighter("Cid", Halvex.Game.ActiveGroup, 5);
        Fighter dot = Fighter("Dot", Halvex.Game.ActiveGroup, 6);
        targeting.Untargetable(bea);
        targeting.OutOfRange(cid, dot);
        List<Combatant> candidates = [dot, Aria, bea, cid, Imp, dot, cid];
        List<Combatant> outOfRange = [cid];

        new TargetSettings { targetType = TargetType.All }.CheckTargets(Imp, candidates, outOfRange);

        Assert.Equal([Aria, Imp], candidates);
        Assert.Equal([cid, dot], outOfRange);
    }

    /// <summary>
    /// The foe list holds Aria, yet she is ignored: Guard resolves to its user.
    /// </summary>
    [Fact]
    public void ASelfTargetIsTheUserAlone()
    {
        BeginTargeting();
        var action = new AbilityAction(Imp, Shortcut(Guard, AbilityActionType.Ability));

        Assert.True(action.AutoTarget(null, [Imp], [Aria]));

        Assert.Equal([Imp], action.target);
    }

    [Fact]
    public void TheLastTargetsArePreferredAndLoseThoseThatCanNoLongerBeTargeted()
    {
        BeginTargeting();
        Imp.Setting.attackLastTarget = true;
        Fighter hero2 = Fighter("Bea", Halvex.Game.ActiveGroup, 4);
        Imp.Battle.LastTargets = [Aria, hero2];
        // Aria stays among the candidates but can no longer be targeted, so she is removed from
        // the result and from the remembered LastTargets as well.
        targeting.Untargetable(Aria);
        var action = new AbilityAction(Imp, Shortcut(Strike));

        action.AutoTarget(null, [], [Aria, hero2]);

        Assert.Equal([hero2], action.target);
        Assert.Equal([hero2], Imp.Battle.LastTargets);
    }

    /// <summary>
    /// Both actions use Strike, so the differing kinds come from the shortcut's type. A counter
    /// attack also takes no time and costs nothing from the action bar.
    /// </summary>
    [Fact]
    public void AnAbilityActionIsOfItsShortcutsKindOnly()
    {
        BeginTargeting();
        var attack = new AbilityAction(Imp, Shortcut(Strike));
        var counter = new AbilityAction(Imp, Shortcut(Strike, AbilityActionType.CounterAttack));

        Assert.True(attack.IsType(ActionType.Attack));
        Assert.False(attack.IsType(ActionType.Defend));
        Assert.True(counter.IsType(ActionType.CounterAttack));
        Assert.False(counter.ConsumeTime);
        Assert.Equal(0, counter.ActionCost);
    }

    [Fact]
    public void SetTargetsKeepsTheGivenList()
    {
        BeginTargeting();
        var action = new AbilityAction(Imp, Shortcut(Strike));
        List<Combatant> list = [Aria];

        action.SetTargets(list);
        // Adding through the action shows up in the caller's list, so both are one object. A
        // caller that changes its list after SetTargets changes the action's targets too.
        action.target!.Add(Imp);

        Assert.Equal([Aria, Imp], list);
    }

    [Fact]
    public void ABaseAttackEndsWithTheNextBaseAttackAndTheLastAbility()
    {
        BeginTargeting();
        // Two base attacks are needed to see the sequence advance: after Strike the index is 1,
        // the place of Sweep.
        Imp.SetBaseAttacks(Shortcut(Strike), Shortcut(Sweep));
        var action = new AbilityAction(Imp, Shortcut(Strike));
        action.SetTarget(Aria);

        action.PerformAction();

        Assert.Equal(1, Imp.Abilities.AttackIndex);
        Assert.Equal(Strike, Imp.Abilities.LastAbilityID);
        Assert.Equal([Aria], Imp.Battle.LastTargets);
    }

    [Fact]
    public void TheAIsBaseAttackHitsALivingHero()
    {
        BeginTargeting();
        Imp.BaseAttack = Shortcut(Strike);
        Imp.Actions.IsChoosing = true;
        Fighter dead = Fighter("Dead", Halvex.Game.ActiveGroup, 1);
        dead.Status.DeathState = CombatantDeathState.Dead;

        // The dead hero is listed first, so taking the first foe without looking at its state
        // would fail here.
        BaseAction? action = Imp.AI.GetAction([Imp], [dead, Aria]);

        Assert.True(action!.IsType(ActionType.Attack));
        Assert.Equal([Aria], action.target);
    }

    /// <summary>
    /// Each row breaks one condition of a set-up that could otherwise attack. The rows are static,
    /// so they receive the running test as t; the text becomes the assertion message.
    /// </summary>
    public static TheoryData<string, Action<ActionTargetTests>> NoAttack => new()
    {
        { "blocked", t => t.Imp.AI.Blocked = true },
        { "nobody in battle range", t => t.Aria.GameObject!.transform.position = new Engine.Mathematics.Vector3(50, 0, 0) },
        { "no actions left", t => t.Imp.Battle.UsedActionBar = t.Imp.Battle.ActionBar + 1 },
        { "no base attack", t => t.Imp.BaseAttack = null },
    };

    [Theory]
    [MemberData(nameof(NoAttack))]
    public void TheAIChoosesNothingWhenItCannotAttack(string why, Action<ActionTargetTests> prepare)
    {
        BeginTargeting();
        Imp.BaseAttack = Shortcut(Strike);
        Imp.Actions.IsChoosing = true;
        Imp.Battle.ActionBar = 1;
        Halvex.BattleSettings!.useAIRange = false;
        // Must come after the set-up, which would otherwise overwrite a row's change. The used bar
        // is also computed from the ActionBar set above: 1 + 1 = 2 used of 1.
        prepare(this);

        BaseAction? action = Imp.AI.GetAction([Imp], [Aria]);

        Assert.True(action!.IsType(ActionType.None), why);
    }

    [Fact]
    public void AnOwedCounterThatCannotBeMadeEndsTheTurn()
    {
        BeginTargeting();
        // Its counter attack cannot be used now.
        Imp.Actions.BlockActionUse = true;
        Imp.AI.RealTimeCounterTarget = Aria;
        Imp.Actions.IsChoosing = true;

        // Unlike the cases that cannot attack, which return an action of type None, this gives
        // null and stops the choosing.
        Assert.Null(Imp.AI.GetAction([Imp], [Aria]));
        Assert.False(Imp.Actions.IsChoosing);
    }

    [Fact]
    public void TheDecisionTimeRunsDownWhileChoosingAndThenChooses()
    {
        BeginTargeting();
        Halvex.Control.SetInBattle(1);
        // Choosing starts the system's decision time, which the test then sets.
        Imp.Actions.IsChoosing = true;
        Imp.AI.DecisionTime = 1;

        // The first tick leaves 1 - 0.6 = 0.4, so nothing is chosen yet. The second passes zero,
        // which triggers the choice, and the time is then held at 0 instead of -0.2.
        Imp.AI.TickDecisionTime(0.6f, true);
        Assert.Empty(Log);
        Imp.AI.TickDecisionTime(0.6f, true);

        Assert.Equal(["choose Imp False"], Log);
        Assert.Equal(0, Imp.AI.DecisionTime);
    }

    [Fact]
    public void WalkingIntoRangeEndsOnlyWhenTheMoveAIHasArrived()
    {
        BeginTargeting(BattleSystemType.RealTime);
        Halvex.BattleSystem!.realTime.allowMoveAI = true;
        var moveAI = RecordingActionMoveAI.On(Aria, Log);
        TestAction action = Act("hit", Aria);
        action.SetTargetsTo(Imp);
        action.moveToTarget = true;

        // The first tick runs before arrival and must leave moveToTarget set. The single "stop
        // Aria" entry shows that this tick did not stop her either.
        action.MoveAITick();
        Assert.True(action.moveToTarget);
        moveAI.Reached = true;
        action.MoveAITick();

        Assert.False(action.moveToTarget);
        Assert.Equal(["stop Aria"], Log);
    }

    [Fact]
    public void TheAIWalksToATargetOutOfRangeWhenItsMoveAIAccepts()
    {
        BeginTargeting(BattleSystemType.RealTime);
        Halvex.BattleSystem!.realTime.allowMoveAI = true;
        RecordingActionMoveAI.On(Imp, Log);
        Imp.BaseAttack = Shortcut(Strike);
        // Being out of range does not cancel the attack here: Aria is kept in outOfRange and
        // moveToTarget is set while the move AI walks Imp.
        targeting.OutOfRange(Aria);

        BaseAction? action = Imp.AI.GetAction([Imp], [Aria]);

        Assert.True(action!.IsType(ActionType.Attack));
        Assert.True(action.moveToTarget);
        Assert.Equal([Aria], action.outOfRange);
        Assert.Equal(["walk Imp"], Log);
    }

    [Fact]
    public void TheMoveAIIsToldWhenAnActionEndsWithoutAnotherToHandOn()
    {
        BeginTargeting(BattleSystemType.RealTime);
        Halvex.BattleSystem!.realTime.allowMoveAI = true;
        RecordingActionMoveAI.On(Aria, Log);
        TestAction action = Act("hit", Aria);
        action.SetTargetsTo(Imp);

        // The action has no events, so it reaches its end within this call, and the move AI must
        // already be attached to Aria to be told.
        action.PerformAction();

        Assert.Contains("move AI of Aria finished on Imp", Log);
    }
}
