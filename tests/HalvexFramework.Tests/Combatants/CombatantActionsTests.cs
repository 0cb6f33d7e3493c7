/*
 * Exercises how a combatant comes to an action in battle: choosing by menu, AI, force or status
 * effect, then queueing, charging, casting and finishing it. The constructor builds a small
 * project with the player aria and the monster imp, and most tests call Use next to pick a battle
 * system and start the battle. They then drive aria.Actions or imp.Actions and read three places:
 * the battle's action queue, the combatant's bars and flags, and the shared Log. The battle
 * systems are logging subclasses, so what a system is told becomes a line to compare. Use clears
 * the Log at its end, which leaves only the lines the test itself causes.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantActionsTests : BattleProject
{
    /// <summary>
    /// Indexes into the list of status effects that Begin builds, so the three numbers must follow
    /// the order of that list: Stun is 0, Berserk 1, Confused 2.
    /// </summary>
    private const int BlockAll = 0;
    private const int Berserk = 1;
    private const int Confused = 2;

    /// <summary>
    /// Both are filled by Begin, which the constructor runs; xUnit makes a new instance for each
    /// test, so no test sees the null or the combatants of another test.
    /// </summary>
    private ChoosingCombatant aria = null!;
    private ChoosingCombatant imp = null!;

    public CombatantActionsTests()
    {
        Begin();
    }

    /// <summary>
    /// Builds the project first and the combatants second, because aria joins the active group of
    /// the game. The sympathy table sets factions 0 and 1 at -100 towards each other and leaves the
    /// rest at 0, so aria and a member of a group of faction 1 are enemies.
    /// </summary>
    private void Begin(Action<CombatantSetting[]>? change = null)
    {
        FactionProject.Start(change, FactionProject.Sympathy(-1000, 1000, [0, -100, 0], [-100, 0, 0], [0, 0, 0]),
            List("statusEffects", Named(new StatusEffectSetting { blockAllActions = true, endOnDeath = false }, "Stun"),
                Named(new StatusEffectSetting { autoAttack = true, endOnDeath = false }, "Berserk"),
                Named(new StatusEffectSetting { attackAllies = true, endOnDeath = false }, "Confused")),
            ("battleSystem", new DataObject()), ("battleSettings", NoBattleRange()));
        // Aria belongs to the active group and so is treated as the player's, with a menu to
        // choose from, while imp sits in a group of its own with faction 1 and is left to its AI.
        aria = new ChoosingCombatant("Aria", Halvex.Game.ActiveGroup, Log);
        Halvex.Game.ActiveGroup.Join(aria, false, false);
        var monsters = new Group(1);
        imp = new ChoosingCombatant("Imp", monsters, Log, 1);
        monsters.Join(imp, false, false);
    }

    // The combatants have no scene objects, so only an unlimited range takes them in.
    private static DataObject NoBattleRange()
    {
        var data = new DataObject();
        data.Set("useBattleRange", false);
        return data;
    }

    /// <summary>Runs a battle of the kind, through systems that log what they are told.</summary>
    private void Use(BattleSystemType type, Action<ActiveTimeBattle>? activeTime = null)
    {
        // The logging systems go into the settings before SetType is called, so the type picks one
        // of them and not a system without a log. The callback adjusts the active-time system
        // only; under another type it still runs, but its values play no part in the battle.
        BattleSystemSettings systems = Halvex.BattleSystem!;
        systems.turnBased = new LoggingTurnBased(Log);
        systems.phase = new LoggingPhase(Log);
        var time = new LoggingActiveTime(Log);
        activeTime?.Invoke(time);
        systems.activeTime = time;
        systems.realTime = new LoggingRealTime(Log);
        Battle.SetType(type);
        // Both combatants join before the battle starts, so a test begins with one fighter on each
        // side.
        Battle.Join(aria);
        Battle.Join(imp);
        Battle.StartBattle(true);
        // Joining and starting can write lines too; dropping them lets tests compare the whole Log
        // or look at its last line.
        Log.Clear();
    }

    /// <summary>
    /// Read anew from the battle on each use. This is the queue of the battle; actions that a
    /// combatant still holds back are counted by Actions.Count instead.
    /// </summary>
    private static BattleActionHandler Queue => Battle.Actions;

    /// <summary>
    /// Makes an action of aria unless another user is given. The cost is what the action takes from
    /// the action bar, so a test with a bar of 1 can pay for one default action.
    /// </summary>
    private TargetingAction Act(string name, float cost = 1, ActionType type = ActionType.Attack, Combatant? user = null) =>
        new TargetingAction(name, user ?? aria, Log, type).Set(cost);

    /// <summary>
    /// Writes the battle's queue as names parted by spaces, in queue order. A none action reads
    /// "none", an action of another kind "?", and an empty queue gives an empty string, so one
    /// comparison checks content, order and length.
    /// </summary>
    private static string Queued() => string.Join(" ", Queue.Queued.Select(a => a is TargetingAction t ? t.Name : a is NoneAction ? "none" : "?"));

    [Fact]
    public void ACombatantChoosesOnlyWhenFreeAndTheBattleAgrees()
    {
        // Each condition is broken alone and put right again before the next, so every refusal has
        // a single cause: the system, a finished choice, a running action, a blocking effect and a
        // choice already open.
        Use(BattleSystemType.TurnBased);
        var system = (LoggingTurnBased)Battle.System!;
        CombatantActions actions = aria.Actions;
        Assert.True(actions.CanChoose);

        system.Choosable = false;
        Assert.False(actions.CanChoose);
        system.Choosable = true;
        actions.FinishedChoosing = true;
        Assert.False(actions.CanChoose);
        actions.FinishedChoosing = false;
        actions.ActionState = CombatantActionState.InAction;
        Assert.False(actions.CanChoose);
        actions.ActionState = CombatantActionState.Available;
        aria.Status.Effects.Add(BlockAll, aria, null, false, false, null);
        Assert.False(actions.CanChoose);
        // The effect has to go before IsChoosing is tried, or the last refusal would prove nothing
        // about that flag.
        aria.Status.Effects.Remove(BlockAll, true, false, null);
        actions.IsChoosing = true;
        Assert.False(actions.CanChoose);
    }

    [Fact]
    public void OutsideABattleSystemAWaitingCombatantCannotChoose()
    {
        // Use is not called here, so no battle has been started and the waiting flag alone decides
        // the answer.
        aria.Actions.IsWaiting = true;
        Assert.False(aria.Actions.CanChoose);
        aria.Actions.IsWaiting = false;
        Assert.True(aria.Actions.CanChoose);
    }

    [Fact]
    public void APlayerChoiceAtATurnStartOpensTheMenuAfterTheTurnBegins()
    {
        Use(BattleSystemType.TurnBased);
        // The turn number is kept before the choice, since a first argument of true makes Choose
        // begin a turn, which raises it by one. The second argument calls the menu. An open menu
        // queues nothing, as the player has yet to pick.
        int turn = aria.Battle.Turn;

        aria.Actions.Choose(true, true);

        Assert.Equal(turn + 1, aria.Battle.Turn);
        Assert.True(aria.Actions.IsChoosing);
        Assert.Contains("show menu 0", Log);
        Assert.Empty(Queue.Queued);
    }

    [Fact]
    public void WithoutCallingTheMenuThePlayerOnlyChoosesAndTheChoosingEventComesOnChangesOnly()
    {
        Use(BattleSystemType.TurnBased);
        int changes = 0;
        // Choose raises the event once as it turns IsChoosing on. Setting the flag to true again
        // changes nothing and raises nothing, so the count stays at 1.
        aria.Actions.ChoosingStateChanged += _ => changes++;

        aria.Actions.Choose(false, false);
        aria.Actions.IsChoosing = true;

        Assert.True(aria.Actions.IsChoosing && !aria.Actions.IsPreChoosing);
        Assert.True(aria.Battle.ActionTimeRunning);
        Assert.DoesNotContain("show menu 0", Log);
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(AutoGridMoveType.Always, true)]
    [InlineData(AutoGridMoveType.FirstAction, false)] // not the turn's first choice
    [InlineData(AutoGridMoveType.None, false)]
    public void APlayerOnAGridMayStartItsChoiceWithAMove(AutoGridMoveType type, bool moves)
    {
        // The grid, a cell and a full move range are all given in every case, so only the auto
        // move type decides between the two outcomes. Exactly one of them is expected: either the
        // move selection starts or the menu opens.
        Use(BattleSystemType.TurnBased);
        Battle.System!.playerAutoGridMove = type;
        HalvexFramework.Grid.BattleGridComponent grid = Tests.Grid.TestGrid.Build(3, 3);
        Battle.Grid = grid;
        aria.Grid.Cell = grid.GetCell(1, 1);
        aria.Battle.GridMoveRangeMax = 3;
        aria.Battle.GridMoveRange = 3;

        // No turn is begun by this call, which is why FirstAction falls through to the menu while
        // Always still starts the move.
        aria.Actions.Choose(false, true);

        Assert.Equal(moves, Log.Contains("grid move selection True"));
        Assert.Equal(!moves, Log.Contains("show menu 0"));
    }

    [Fact]
    public void AForcedNextActionComesBeforeTheMenuAndTheAIForEveryone()
    {
        Use(BattleSystemType.TurnBased);
        // A bar of 1 covers the cost of the one action that is to be queued.
        aria.Battle.ActionBar = 1;
        TargetingAction second = Act("second");
        // The list grows from "second" to "first, second", as First puts its action in front. Set
        // with a null action and the value 7 both leave it as it was, so neither empties the list
        // nor adds "other".
        aria.Actions.AddNextAction(second, NextBattleActionChange.Add);
        aria.Actions.AddNextAction(Act("first"), NextBattleActionChange.First);
        aria.Actions.AddNextAction(null, NextBattleActionChange.Set);
        aria.Actions.AddNextAction(Act("other"), (NextBattleActionChange)7);

        aria.Actions.Choose(false, true);

        // The forced action takes the place of the menu: "first" leaves the list for the battle's
        // queue, "second" stays for a later choice, and the combatant is no longer choosing.
        Assert.DoesNotContain("show menu 0", Log);
        Assert.Equal("first", Queued());
        Assert.Same(second, Assert.Single(aria.Actions.NextActions));
        Assert.False(aria.Actions.IsChoosing);
    }

    [Fact]
    public void AnAICombatantWithDecisionTimeIsOnlyMarkedChoosingAndOtherwiseTakesItsAIsAction()
    {
        Use(BattleSystemType.TurnBased);
        imp.Battle.ActionBar = 1;
        imp.AIChoice = Act("bite", user: imp);
        // Minimum and maximum are equal, so the decision time is 2 whatever is drawn between them.
        // With time to wait, Choose only marks the imp as choosing and the AI's action is not
        // queued yet.
        Battle.System!.aiDecisionTime = new AIDecisionTime { minTime = new HalvexFramework.Formulas.FloatValue(2), maxTime = new HalvexFramework.Formulas.FloatValue(2) };

        imp.Actions.Choose(false, true);
        Assert.True(imp.Actions.IsChoosing);
        Assert.Empty(Queue.Queued);

        Battle.System.aiDecisionTime = new AIDecisionTime();
        // The flag has to be cleared by hand, since a combatant that is already choosing may not
        // choose again and the second call would do nothing.
        imp.Actions.IsChoosing = false;
        imp.Actions.Choose(false, true);

        // With a default decision time there is nothing to wait for, so the same call asks the AI
        // and queues "bite" at once.
        Assert.Equal("bite", Queued());
        Assert.Contains("ai 1/1", Log);
    }

    [Fact]
    public void ChoosingAutomaticallyTakesTheAIsActionEvenForThePlayer()
    {
        Use(BattleSystemType.TurnBased);
        aria.Battle.ActionBar = 1;
        aria.AIChoice = Act("auto");
        // A forced action is waiting as well, to show that ChooseAuto asks the AI past it: the
        // queue holds "auto" alone. The argument true begins a turn, just as it does in Choose.
        aria.Actions.AddNextAction(Act("forced"), NextBattleActionChange.Add);
        int turn = aria.Battle.Turn;

        aria.Actions.ChooseAuto(true);

        Assert.Equal(turn + 1, aria.Battle.Turn);
        Assert.Equal("auto", Queued());
        Assert.DoesNotContain("show menu 0", Log);
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.Phase)]
    public void AutoChoosesAmongTheBattlesCombatantsOnlyWithAMonsterRoamingBesideIt(BattleSystemType type)
    {
        // The wolf is added to the game's combatants after the battle has started and joins only
        // its group, so it exists in the game without taking part in the battle.
        Use(type);
        var roaming = new Group(1);
        var wolf = new ChoosingCombatant("Wolf", roaming, Log, 1);
        roaming.Join(wolf, false, false);
        Halvex.Game.Combatants!.Add(wolf, false);
        Assert.False(wolf.Battle.InBattle);
        aria.AIChoice = Act("auto");

        // Two ways lead to the AI: the direct call and the automatic entry of the battle menu.
        // Each must log "ai 1/1", the counts of a battle of aria and imp alone; a wolf let in
        // would change them.
        aria.Actions.ChooseAuto(false);
        Assert.True(new HalvexFramework.UI.AutoBMItem(null, false).Accepted(aria));

        Assert.Equal(["ai 1/1", "ai 1/1"], Log.Where(l => l.StartsWith("ai ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADeadChooserEndsItsTurnWithANoneAction()
    {
        Use(BattleSystemType.TurnBased);
        aria.Battle.ActionBar = 1;
        // Death is set directly on the state after the battle has begun, so Choose meets a chooser
        // that is in battle but cannot act. It queues a none action in place of a real one, and
        // the pre-choosing flag must not stay on.
        aria.Status.DeathState = CombatantDeathState.Dead;

        aria.Actions.Choose(false, true);

        Assert.Equal("none", Queued());
        Assert.False(aria.Actions.IsPreChoosing);
    }

    [Theory]
    [InlineData(Berserk, true, true, "attack 0", "targets 0/1/1")]
    [InlineData(Confused, true, true, "attack 0", "targets 1/1/1")]
    [InlineData(Berserk, false, true, "none", null)] // no base attack: it does nothing instead of failing
    [InlineData(Berserk, true, false, "none", null)] // no enemy in range
    [InlineData(BlockAll, true, true, "none", null)]
    public void StatusEffectsForceAnAttackOrNothing(int effect, bool hasAttack, bool enemyThere, string queued, string? targets)
    {
        // Each case changes one thing from a forced attack that works. Berserk and Confused both
        // use base attack 0 and differ in the first number of the targets line, 0 against 1, which
        // follows attackAllies.
        Use(BattleSystemType.TurnBased);
        aria.Battle.ActionBar = 1;
        if (!hasAttack)
        {
            // The attack exists in the definition but yields no action, which must end in a none
            // action.
            aria.AttackMakesAction = false;
        }
        if (!enemyThere)
        {
            // Taking imp out of the battle leaves aria no enemy to be forced upon.
            imp.Battle.EndBattle();
        }
        aria.Status.Effects.Add(effect, aria, null, false, false, null);

        aria.Actions.Choose(false, true);

        Assert.Equal(queued, Queued());
        // Find gives null when no line fits, so a null in the case data demands that no targets
        // were looked up at all.
        Assert.Equal(targets, Log.Find(l => l.StartsWith("targets", StringComparison.Ordinal)));
        Assert.DoesNotContain("show menu 0", Log);
    }

    [Fact]
    public void AForcedAttackOfACombatantWithoutBaseAttacksIsANoneAction()
    {
        // The definition is emptied before the combatant is made and before the battle starts.
        // Here there is no base attack to ask, unlike the case above where an attack is there but
        // makes no action.
        Halvex.Combatants!.Get(0)!.baseAttack = [];
        var bare = new ChoosingCombatant("Bare", Halvex.Game.ActiveGroup, Log);
        Halvex.Game.ActiveGroup.Join(bare, false, false);
        Use(BattleSystemType.TurnBased);
        Battle.Join(bare);
        bare.Battle.ActionBar = 1;
        bare.Status.Effects.Add(Berserk, bare, null, false, false, null);

        bare.Actions.Choose(false, true);

        Assert.Equal("none", Queued());
        Assert.DoesNotContain(Log, l => l.StartsWith("targets", StringComparison.Ordinal));
    }

    [Fact]
    public void TurnBasedChargesEachActionWhileTheTurnHasActionsLeft()
    {
        Use(BattleSystemType.TurnBased);
        // With a bar of 1, "one" is charged and raises the used bar to 1. Nothing is left for
        // "two", so it is dropped and the system is told of null, which the Log shows as
        // "nothing".
        aria.Battle.ActionBar = 1;

        aria.Actions.Add(Act("one"), false);
        aria.Actions.Add(Act("two"), false);

        Assert.Equal("one", Queued());
        Assert.Equal(1, aria.Battle.UsedActionBar);
        Assert.Equal(["system added one", "system added nothing"], Log.FindAll(l => l.StartsWith("system", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ActiveTimeChargesOneActionPerBarOrWhatFitsIntoTheFullestBar(bool multiChoice, int charged)
    {
        // The border is 0 so that an empty bar already lets actions through, and the full bar of
        // 1000 is the limit for several choices. Three actions of 400 are offered: 400 and 800
        // fit, 1200 does not. Without multiChoice only the first is charged.
        Use(BattleSystemType.ActiveTime, at => (at.multiChoice, at.maxTimebar, at.actionBorder) = (multiChoice, 1000, 0));
        aria.Battle.ActionBar = 0;

        foreach (string name in (string[])["one", "two", "three"])
        {
            aria.Actions.Add(Act(name, 400), false);
        }

        Assert.Equal(400 * charged, aria.Battle.UsedActionBar);
        // The first charged action goes to the battle's queue, a second one waits in the
        // combatant's own queue, hence charged - 1. Each refused action is reported to the system
        // as nothing.
        Assert.Equal("one", Queued());
        Assert.Equal(charged - 1, aria.Actions.Count);
        Assert.Equal(3 - charged, Log.Count(l => l == "system added nothing"));
    }

    [Fact]
    public void ActiveTimeKeepsActionsChosenBelowTheBorderAndTheNextOneWaitsBehind()
    {
        Use(BattleSystemType.ActiveTime, at => (at.multiChoice, at.actionBorder) = (true, 500));
        // At 200 the bar is below the border of 500, so "one" stays with the combatant. At 600 the
        // border is passed, yet "two" must not overtake it and lines up behind.
        aria.Battle.ActionBar = 200;

        aria.Actions.Add(Act("one", 100), false);
        aria.Battle.ActionBar = 600;
        aria.Actions.Add(Act("two", 100), false);

        Assert.Empty(Queue.Queued);
        Assert.Equal(2, aria.Actions.Count);
        // Dequeuing hands over the oldest action only, and marks the combatant as having fired and
        // as waiting for that action.
        Assert.True(aria.Actions.DequeueNextAction());
        Assert.True(aria.Actions.Fired && aria.Actions.IsWaiting);
        Assert.Equal("one", Queued());
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased, ActionType.CounterAttack, false, false)]
    [InlineData(BattleSystemType.TurnBased, ActionType.Attack, true, false)]
    [InlineData(BattleSystemType.TurnBased, ActionType.Attack, false, true)]
    [InlineData(BattleSystemType.ActiveTime, ActionType.CounterAttack, false, false)]
    [InlineData(BattleSystemType.ActiveTime, ActionType.Attack, true, false)]
    [InlineData(BattleSystemType.RealTime, ActionType.Attack, false, false)]
    public void CountersAutomaticAttacksDeadOwnersAndRealTimeAreNeverCharged(BattleSystemType type, ActionType kind, bool auto, bool dead)
    {
        // The border of 0 keeps the active-time cases from being held back by the empty bar, so
        // the action reaches the queue and only the charge is in question.
        Use(type, at => at.actionBorder = 0);
        aria.Battle.ActionBar = 0;
        if (dead)
        {
            aria.Status.DeathState = CombatantDeathState.Dead;
        }

        // The cost is 1 while the bar is 0, so a charged action could not be paid for; that it is
        // queued with a used bar of 0 shows that the charge is skipped, not merely met.
        aria.Actions.Add(new TargetingAction("x", aria, Log, kind).Set(1, autoAttack: auto), false);

        Assert.Equal(0, aria.Battle.UsedActionBar);
        Assert.Equal("x", Queued());
    }

    [Fact]
    public void AGridMoveAfterMovingIsDroppedAndTheSystemToldOfNothing()
    {
        Use(BattleSystemType.TurnBased);
        // The bar of 2 could pay for both moves at 1 each, so the second is dropped for the grid
        // move state and not for its cost. The first move sets that state to Selected as soon as
        // it is added.
        aria.Battle.ActionBar = 2;
        aria.Actions.Add(Act("move", 1, ActionType.GridMove), false);
        Assert.Equal(GridMoveState.Selected, aria.Battle.GridMoveState);

        aria.Actions.Add(Act("again", 1, ActionType.GridMove), false);

        Assert.Equal("move", Queued());
        Assert.True(aria.Actions.Fired);
        Assert.Equal("system added nothing", Log[^1]);
    }

    [Theory]
    [InlineData(null, CombatantActionState.Available, 0, 0, false, false, false, true)]
    [InlineData(null, CombatantActionState.InAction, 0, 0, false, false, false, false)]
    [InlineData(UseTimebarAction.ActionBorder, CombatantActionState.Available, 400, 500, false, false, false, false)]
    [InlineData(UseTimebarAction.ActionBorder, CombatantActionState.Available, 500, 400, false, false, false, false)]
    [InlineData(UseTimebarAction.ActionBorder, CombatantActionState.Available, 500, 100, false, false, false, false)]
    [InlineData(UseTimebarAction.ActionBorder, CombatantActionState.Available, 600, 100, false, false, false, true)]
    [InlineData(UseTimebarAction.MaxTimebar, CombatantActionState.Available, 600, 100, false, false, false, false)]
    [InlineData(UseTimebarAction.MaxTimebar, CombatantActionState.Available, 1000, 100, false, false, false, true)]
    [InlineData(UseTimebarAction.EndTurn, CombatantActionState.Available, 1000, 100, false, false, false, false)]
    [InlineData(UseTimebarAction.EndTurn, CombatantActionState.Available, 1000, 100, true, false, false, true)]
    [InlineData(UseTimebarAction.EndTurn, CombatantActionState.Available, 100, 50, false, true, false, true)]
    [InlineData(UseTimebarAction.EndTurn, CombatantActionState.Available, 100, 50, false, false, true, true)]
    public void WhetherAWaitingActionMayBePerformed(UseTimebarAction? rule, CombatantActionState state, float bar, float used,
        bool finished, bool autoAttack, bool finishQueue, bool expected)
    {
        // A null rule stands for a turn-based battle, where the state alone decides. Otherwise the
        // border is 600 and the full bar 1000. Only the bar itself is compared: 500 with 100 used
        // fails although they add up to 600, while 600 passes. EndTurn ignores even a full bar and
        // wants a finished choice, an automatic attack or a queue being finished.
        Use(rule == null ? BattleSystemType.TurnBased : BattleSystemType.ActiveTime,
            at => (at.actionBorder, at.maxTimebar, at.useTimebarAction) = (600, 1000, rule ?? UseTimebarAction.ActionBorder));
        aria.Battle.ActionBar = bar;
        aria.Battle.UsedActionBar = used;
        aria.Actions.FinishedChoosing = finished;
        aria.Actions.FinishAttackQueue = finishQueue;
        aria.Actions.ActionState = state;

        Assert.Equal(expected, aria.Actions.AllowPerformingAction(autoAttack));
    }

    [Fact]
    public void TheStateRaisesItsEventOnlyOnAChangeAndEndingAnAutomaticAttackRestartsItsTimer()
    {
        Use(BattleSystemType.RealTime);
        // The interval of 3 is the number to find again in AutoAttackTime once the attack has
        // ended.
        Halvex.Combatants!.Get(0)!.autoAttack = new GivingAutoAttack(Act("auto").Set(1, autoAttack: true)) { active = true, Interval = 3 };
        int changes = 0;
        aria.Actions.ActionStateChanged += _ => changes++;
        // The state is Available already, so this assignment must raise nothing. The two real
        // changes below, to InAction and then to EndingAction, make the count of 2.
        aria.Actions.ActionState = CombatantActionState.Available;
        Assert.Equal(0, changes);

        aria.Actions.Tick(5);
        aria.Actions.Tick(0.1f);
        Assert.True(aria.Actions.AutoAttacking);
        Assert.Equal("auto", Queued());
        // Set before the automatic attack ends, to show that its end leaves the waiting flag
        // alone; it clears only the automatic attack and restarts its timer.
        aria.Actions.IsWaiting = true;
        aria.Actions.ActionState = CombatantActionState.InAction;
        aria.Actions.ActionState = CombatantActionState.EndingAction;

        Assert.Equal(2, changes);
        Assert.False(aria.Actions.AutoAttacking);
        Assert.Equal(3, aria.Actions.AutoAttackTime);
        Assert.True(aria.Actions.IsWaiting);
    }

    [Fact]
    public void DequeuingWithNothingQueuedEndsTheBarsUseOnceChoosingIsOver()
    {
        Use(BattleSystemType.ActiveTime);
        aria.Battle.ActionBar = 800;
        aria.Battle.UsedActionBar = 300;
        aria.Actions.IsWaiting = true;

        // Nothing is queued, but the combatant may still choose, so the used bar keeps its 300.
        // Once choosing is finished the same call raises it to the whole bar, 800, and resets the
        // flags for the next round.
        Assert.False(aria.Actions.DequeueNextAction());
        Assert.Equal(300, aria.Battle.UsedActionBar);
        aria.Actions.FinishedChoosing = true;
        Assert.False(aria.Actions.DequeueNextAction());

        Assert.Equal(800, aria.Battle.UsedActionBar);
        Assert.False(aria.Actions.FinishedChoosing || aria.Actions.IsWaiting || aria.Actions.Fired);
    }

    [Fact]
    public void RemovedAndClearStartTheCombatantOver()
    {
        Use(BattleSystemType.ActiveTime);
        aria.Battle.ActionBar = 700;
        aria.Actions.Add(Act("queued", 100), false);
        aria.Actions.AddNextAction(Act("next"), NextBattleActionChange.Add);
        // Removed resets the bars and the turn state; Clear afterwards must leave both the queue
        // and the forced next actions empty and the state Available.
        aria.Actions.Removed();
        Assert.Equal((0f, 0f, CombatantTurnState.BeforeTurn), (aria.Battle.ActionBar, aria.Battle.UsedActionBar, aria.Battle.TurnState));

        aria.Actions.Clear(false);

        Assert.Equal(0, aria.Actions.Count);
        Assert.Empty(aria.Actions.NextActions);
        Assert.Equal(CombatantActionState.Available, aria.Actions.ActionState);
    }

    [Fact]
    public void ACastRunsWhileTheBattleLetsItAndGoesBackToTheQueueWhenComplete()
    {
        Use(BattleSystemType.TurnBased);
        // The cast takes 2 seconds and forbids movement, so StopMovement has to be on during the
        // cast and off after it. The steps 1.5 and 0.5 reach 2 exactly, with no rounding left
        // over.
        TargetingAction spell = Act("spell").Set(1, 2, move: false);
        spell.CastTime = 0;
        Queue.AddCasting(spell);
        aria.Actions.CastAction(spell);
        Assert.True(aria.Actions.IsCasting && aria.Status.Effects.StopMovement);
        Assert.Equal((0f, 2f), (aria.Actions.CastTime, aria.Actions.CastTimeMax));

        aria.Actions.Tick(1.5f);
        Assert.Equal(1.5f, aria.Actions.CastTime);
        aria.Actions.Tick(0.5f);

        Assert.False(aria.Actions.IsCasting);
        // The finished cast is performed at once; without battle events it ends in the same frame.
        Assert.Equal((-1f, CombatantActionState.Available), (aria.Actions.CastTime, aria.Actions.ActionState));
        Assert.True(spell.IsCasted);
        Assert.False(aria.Status.Effects.StopMovement);
    }

    [Theory]
    [InlineData(false, false, 2f, 1f)]
    [InlineData(true, false, 1f, 0f)]
    [InlineData(true, true, 2f, 1f)]
    public void ACancelledCastStaysSpentAndReleasesItsCharge(bool cancellable, bool autoAttack, float bar, float used)
    {
        Use(BattleSystemType.TurnBased);
        // Starts from a bar of 2 with 1 used, as if the spell's cost of 1 had been charged.
        // Cancelling takes that 1 off both, giving 1 and 0: the cost is spent and no longer
        // reserved. An automatic attack carries no charge, so both values stay, and a cast that
        // cannot be cancelled goes on unchanged.
        aria.Battle.ActionBar = 2;
        aria.Battle.UsedActionBar = 1;
        TargetingAction spell = Act("spell").Set(1, 2, autoAttack: autoAttack);
        spell.Cancellable = cancellable;
        spell.CastTime = 0.5f;
        aria.Actions.CastAction(spell);

        aria.Actions.CancelCast();

        Assert.Equal((bar, used), (aria.Battle.ActionBar, aria.Battle.UsedActionBar));
        Assert.Equal(!cancellable, aria.Actions.IsCasting);
    }

    /// <summary>
    /// Hands out the same action on every request, whoever asks, so a test knows what the timer
    /// will queue.
    /// </summary>
    private sealed class GivingAutoAttack(BaseAction action) : AutoAttack
    {
        public override BaseAction? GetAction(Combatant user) => action;
    }

    /// <summary>
    /// Lets a test refuse the choice through Choosable. ActionAdded only writes to the Log and does
    /// not call the base method, so the system does nothing further with an added action and the
    /// queue stays as the combatant left it.
    /// </summary>
    private sealed class LoggingTurnBased(List<string> log) : TurnBasedBattle
    {
        public bool Choosable { get; set; } = true;

        public override bool CanChoose(Combatant combatant) => Choosable;

        public override void ActionAdded(BaseAction? action) => log.Add("system added " + Name(action));
    }

    private sealed class LoggingPhase(List<string> log) : PhaseBattle
    {
        public override void ActionAdded(BaseAction? action) => log.Add("system added " + Name(action));
    }

    /// <summary>
    /// Border, bar limit and multiple choice still come from the active-time base class; only the
    /// reaction to an added action is replaced.
    /// </summary>
    private sealed class LoggingActiveTime(List<string> log) : ActiveTimeBattle
    {
        public override void ActionAdded(BaseAction? action) => log.Add("system added " + Name(action));
    }

    private sealed class LoggingRealTime(List<string> log) : RealTimeBattle
    {
        public override void ActionAdded(BaseAction? action) => log.Add("system added " + Name(action));
    }

    /// <summary>
    /// Keeps null apart from a none action: "nothing" means the system was told that no action
    /// came, "none" that an action which does nothing was added.
    /// </summary>
    private static string Name(BaseAction? action) => action switch
    {
        null => "nothing",
        NoneAction => "none",
        TargetingAction t => t.Name,
        _ => action.GetType().Name,
    };
}
