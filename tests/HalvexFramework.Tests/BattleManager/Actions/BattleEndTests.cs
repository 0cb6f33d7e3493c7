/*
 * Plays battles between Aria and Imp on a recording arena and checks how an outcome is decided,
 * held back and carried out. BeginEnd starts the battle and then empties Log, so a test reads only
 * what happened afterwards. A typical test then alters a combatant, the arena or the action lists
 * and calls CheckBattleEnd, which stores an outcome, and Tick, which ends the battle once nothing
 * holds it back. The later tests look at what an ended battle leaves behind: empty action lists,
 * player and move AI blocks back at their earlier counts, and actions that return to their pool.
 */
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.BattleManager.Actions;

public sealed class BattleEndTests : ActionProject
{
    private RecordingArena arena = null!;

    /// <summary>
    /// Begin is told not to start the battle, because the arena and both combatants must be in
    /// place before StartBattle. The two statistic flags are on so that tests can read the won and
    /// lost counters. Clearing Log comes last; any earlier and the lines of the start would break
    /// the tests that compare the whole log.
    /// </summary>
    private void BeginEnd(BattleSystemType type = BattleSystemType.TurnBased, Action<DataObject>? system = null)
    {
        Begin(type, system: system, start: false);
        arena = new RecordingArena(Log);
        Battle.SetBattleArena(arena);
        Battle.Join(Aria);
        Battle.Join(Imp);
        Battle.SetType(type);
        Halvex.Statistic!.logWonBattles = true;
        Halvex.Statistic.logLostBattles = true;
        Battle.StartBattle(true);
        Log.Clear();
    }

    // The battle settings' auto join, also while the battle runs, within the range of the arena.
    private static void JoinWhileRunningWithin(float range)
    {
        var autoJoin = new DataObject();
        autoJoin.Set("autoJoin", true);
        // Both callers have already started the battle through BeginEnd, so the join must also be
        // allowed while it runs.
        autoJoin.Set("runningBattle", true);
        autoJoin.Set("range", new HalvexFramework.Utilities.Range(range).GetData());
        Halvex.BattleSettings!.autoJoin.SetData(autoJoin);
    }

    /// <summary>
    /// The result goes under the "realTime" entry of the battle system's data, so the key names a
    /// flag of the real-time settings.
    /// </summary>
    private static DataObject RealTime(string key) => ActionLifeCycleTests.Value(key, 1).WithBool(key);

    [Fact]
    public void AStoredVictoryWaitsForTheRunningActionButNotForOtherQueuedOnes()
    {
        BeginEnd();
        TestAction running = Act("running", Aria);
        // Put straight into the active list without being performed, the action stays there until
        // RemoveActive takes it out, which lets the test choose when the battle may end.
        Battle.Actions.AddActive(running);
        Battle.Actions.Add(Act("queued", Aria));
        Imp.Status.DeathState = CombatantDeathState.Dead;

        Battle.CheckBattleEnd();
        Battle.Tick();

        // The outcome is known but not carried out: the Tick above found an active action and left
        // the battle running.
        Assert.Equal(BattleOutcome.Victory, Battle.StoredOutcome);
        Assert.True(Battle.IsBattleRunning);
        // Only the running action goes. "queued" is still in the queue, so the victory on the next
        // Tick shows that waiting actions don't hold it back.
        Battle.Actions.RemoveActive(running);
        Battle.Tick();

        Assert.False(Battle.IsBattleRunning);
        Assert.Equal(["play Aria 11", "finished Victory"], Log);
        Assert.Equal(1, Halvex.Statistic!.GetWonBattles());
    }

    [Fact]
    public void EndingAtOnceStillWaitsForAQueuedDeath()
    {
        BeginEnd(BattleSystemType.RealTime, s => s.Set("realTime", RealTime("endImmediately")));
        // A queued death holds the end back even with endImmediately set, unlike the ordinary
        // queued action in the test above.
        Battle.Actions.Add(new DeathAction(Imp, false));
        Imp.Status.DeathState = CombatantDeathState.Dead;

        Battle.CheckBattleEnd();

        Assert.Equal(BattleOutcome.Victory, Battle.StoredOutcome);
        // Drops the queued death without performing it, which leaves nothing to wait for, so the
        // next Tick finishes the battle.
        Battle.Actions.ClearStack();
        Battle.Tick();
        Assert.Contains("finished Victory", Log);
        // The victory is finished but not counted here, whereas the turn-based one above raises
        // the counter to 1.
        Assert.Equal(0, Halvex.Statistic!.GetWonBattles());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheLeadersDeathLosesTheBattleOnlyWhenTheSystemSaysSo(bool defeatOnDeath, bool lost)
    {
        BeginEnd(BattleSystemType.RealTime, s => s.Set("realTime", ActionLifeCycleTests.Value("x", 0).WithBool("defeatPlayerDead", defeatOnDeath)));
        // Bea keeps a living member in the player's group. Without her, Aria's death would leave
        // nobody standing and the defeat would not show whether the leader's death alone caused
        // it.
        Fighter second = Fighter("Bea", Halvex.Game.ActiveGroup, 1);
        Battle.Join(second);
        Aria.Status.DeathState = CombatantDeathState.Dead;

        Battle.CheckBattleEnd();

        Assert.Equal(lost ? BattleOutcome.Defeat : BattleOutcome.None, Battle.StoredOutcome);
    }

    [Fact]
    public void APlayerGroupWithoutBattleMembersIsDefeatedAtTheFirstCheck()
    {
        BeginEnd();
        // Aria herself stays alive, so the defeat comes from the empty member list and not from a
        // death.
        Halvex.Game.ActiveGroup.GetBattle().Clear();

        Battle.CheckBattleEnd();
        Battle.Tick();

        // The surviving side plays its animation before the end is logged: Imp here, Aria in the
        // victory test.
        Assert.Equal(["play Imp 11", "finished Defeat"], Log);
        Assert.Equal(1, Halvex.Statistic!.GetLostBattles());
    }

    /// <summary>
    /// Leaving is looked at on Tick even while a victory is stored and waiting. The active action
    /// keeps the battle open long enough for the stored outcome to be replaced.
    /// </summary>
    [Fact]
    public void LeavingTheArenaReplacesAStoredVictory()
    {
        BeginEnd(system: s => s.Set("turnBased", ActionLifeCycleTests.Value("x", 0).WithBool("useLeaveArena", true)));
        TestAction running = Act("running", Aria);
        Battle.Actions.AddActive(running);
        Imp.Status.DeathState = CombatantDeathState.Dead;
        Battle.CheckBattleEnd();
        // Far from the fight at x = 50, Aria is outside the arena by the next Tick.
        Aria.GameObject!.transform.position = new Vector3(50, 0, 0);

        Battle.Tick();

        Assert.Equal(BattleOutcome.LeaveArena, Battle.StoredOutcome);
        Battle.Actions.RemoveActive(running);
        Battle.Tick();
        // No "play" line comes before the end: with the victory replaced, nobody plays a victory
        // animation.
        Assert.Equal(["finished LeaveArena"], Log);
    }

    [Theory]
    [InlineData(BattleOutcome.None, BattleOutcome.None)]
    [InlineData(BattleOutcome.Escape, BattleOutcome.Escape)]
    public void AnOutcomeFromOutsideIsStoredUntilTheQueueAllowsIt(BattleOutcome outcome, BattleOutcome stored)
    {
        BeginEnd();
        // Without an active action to hold it back, the end might be carried out before the stored
        // outcome could be read.
        Battle.Actions.AddActive(Act("running", Aria));

        Battle.EndBattle(outcome);

        Assert.Equal(stored, Battle.StoredOutcome);
        // Cancelling takes back an escape that is still waiting. In the None row there is nothing
        // to take back and the value stays None.
        Battle.CancelBattleEnd();
        Assert.Equal(BattleOutcome.None, Battle.StoredOutcome);
    }

    /// <summary>
    /// The battle follows the area count: going from 0 to 1 starts it, 2 and back to 1 changes
    /// nothing, and reaching 0 ends it. CheckBattleEnd decides nothing in between.
    /// </summary>
    [Fact]
    public void RealTimeAreasStartTheBattleWithTheFirstAndEndItWithTheLast()
    {
        Begin(BattleSystemType.RealTime, system: s => s.Set("realTime", ActionLifeCycleTests.Value("playerControl", (int)BattleControlBlock.Battle)), start: false);
        Halvex.Game.Combatants!.Add(Aria, false);
        Enemies.BattleType = BattleSystemType.RealTime;
        Halvex.Game.Combatants.Add(Imp, false);
        // Read before the battle starts, since the Battle setting of playerControl blocks the
        // player once for the whole battle and must give that one block back at the end.
        int blocks = Halvex.Control.PlayerBlocks;

        Battle.RealTimeAreaCount = 1;
        Assert.True(Battle.IsBattleRunning && Battle.IsRealTimeArea);
        Assert.True(Imp.Battle.InBattle);
        Assert.Equal(blocks + 1, Halvex.Control.PlayerBlocks);
        Battle.RealTimeAreaCount = 2;
        Battle.RealTimeAreaCount = 1;
        Assert.True(Battle.IsBattleRunning);

        // With the only foe dead an ordinary battle would store a victory. In an area none is
        // stored, because the fight lasts until the area is left.
        Imp.Status.DeathState = CombatantDeathState.Dead;
        Battle.CheckBattleEnd();
        Assert.Equal(BattleOutcome.None, Battle.StoredOutcome);

        Battle.RealTimeAreaCount = 0;
        Assert.False(Battle.IsBattleRunning);
        Assert.Equal(blocks, Halvex.Control.PlayerBlocks);
        Assert.False(Halvex.Control.InBattle);
        Assert.Null(Battle.System);
    }

    [Fact]
    public void ACombatantWalkingIntoTheAutoJoinRangeJoinsOnce()
    {
        BeginEnd(system: null);
        JoinWhileRunningWithin(10);
        // At x = 30 the wolf is beyond the range of 10, so the first Tick leaves him out; moved to
        // 5 he is inside it.
        Fighter wolf = Fighter("Wolf", Enemies, 30);
        Halvex.Game.Combatants!.Add(wolf, false);
        var joined = new List<Combatant?>();
        Battle.CombatantJoined += joined.Add;

        Battle.Tick();
        Assert.Empty(joined);
        wolf.GameObject!.transform.position = new Vector3(5, 0, 0);
        Battle.Tick();
        // The second Tick with the wolf in range shows that a combatant already in the battle
        // doesn't raise CombatantJoined again.
        Battle.Tick();

        Assert.Equal([wolf], joined);
        Assert.True(wolf.Battle.InBattle);
    }

    // A monster coming into range in the frame the last foe fell, while the victory waits for the last action: it
    // joined, and the victory came with it standing.
    [Fact]
    public void NobodyJoinsABattleWhoseOutcomeIsDecided()
    {
        BeginEnd();
        JoinWhileRunningWithin(10);
        TestAction running = Act("running", Aria);
        Battle.Actions.AddActive(running);
        Imp.Status.DeathState = CombatantDeathState.Dead;
        Battle.CheckBattleEnd();
        Assert.Equal(BattleOutcome.Victory, Battle.StoredOutcome);

        // At x = 5 the wolf would be within the joining range of 10, so only the stored victory
        // can keep him out.
        Fighter wolf = Fighter("Wolf", Enemies, 5);
        Halvex.Game.Combatants!.Add(wolf, false);
        Battle.Tick();
        Assert.False(wolf.Battle.InBattle);
        Battle.Actions.RemoveActive(running);
        Battle.Tick();

        Assert.False(Battle.IsBattleRunning);
        Assert.False(wolf.Battle.InBattle);
        Assert.Contains("finished Victory", Log);
    }

    /// <summary>
    /// RemoveCombatant does the whole job without CheckBattleEnd: it drops Imp's queued action,
    /// frees his spot in the arena, reports him as removed and stores the victory. Log holds no
    /// "finished" line yet, because no Tick has run.
    /// </summary>
    [Fact]
    public void RemovingTheLastEnemyFreesItsSpotAndDecidesTheBattle()
    {
        BeginEnd();
        var removed = new List<Combatant?>();
        Battle.CombatantRemoved += removed.Add;
        Battle.Actions.Add(Act("imp's", Imp));

        Battle.RemoveCombatant(Imp, false);

        Assert.False(Imp.Battle.InBattle);
        Assert.Empty(Battle.Actions.Queued);
        Assert.Equal([Imp], removed);
        Assert.Equal(["free Imp"], Log);
        Assert.Equal(BattleOutcome.Victory, Battle.StoredOutcome);
    }

    [Fact]
    public void AKilledEnemyDiesThroughItsDeathActionAndTheBattleIsWon()
    {
        BeginEnd();
        var killed = new List<Combatant?>();
        Battle.EnemyKilled += killed.Add;
        Imp.Battle.SetAttackedBy(Aria, true);

        // Death only queues a DeathAction. Imp leaves the battle and counts as killed once that
        // action is performed, and the Tick after it finishes the victory.
        Imp.Status.Death();
        BaseAction death = Assert.Single(Battle.Actions.Queued);
        Assert.IsType<DeathAction>(death);
        Battle.Actions.NextPerformable()!.PerformAction();
        Battle.Tick();

        Assert.True(Imp.Status.IsDead);
        Assert.False(Imp.Battle.InBattle);
        Assert.Equal([Imp], killed);
        Assert.Contains("finished Victory", Log);
    }

    /// <summary>
    /// Each row pairs a system with the place where the action stands when the battle ends. The
    /// stage words are matched by the switch in the test, and a word without a case of its own
    /// falls to the default, which is how "own queue" is handled.
    /// </summary>
    public static TheoryData<BattleSystemType, string> SystemsAndStages => new()
    {
        { BattleSystemType.TurnBased, "queued" },
        { BattleSystemType.TurnBased, "running" },
        { BattleSystemType.TurnBased, "casting" },
        { BattleSystemType.ActiveTime, "queued" },
        { BattleSystemType.ActiveTime, "running" },
        { BattleSystemType.ActiveTime, "own queue" },
        { BattleSystemType.RealTime, "queued" },
        { BattleSystemType.RealTime, "running" },
        { BattleSystemType.RealTime, "casting" },
    };

    /// <summary>
    /// Gives the name of the settings entry for the system. Any type other than the two named ones
    /// gets "turnBased", so a new system needs a line here.
    /// </summary>
    private static string Key(BattleSystemType type) => type switch
    {
        BattleSystemType.ActiveTime => "activeTime",
        BattleSystemType.RealTime => "realTime",
        _ => "turnBased",
    };

    // A battle event that waits, holding the move AIs still while it runs.
    private static HalvexBattleEvent Holding(float seconds)
    {
        var asset = new HalvexBattleEvent { name = "hold" };
        asset.SetData(new BattleEvent { startIndex = 0, step = [Wait(seconds)], blockMoveAI = true }.GetData().GetDataFile("hold", false));
        return asset;
    }

    [Theory]
    [MemberData(nameof(SystemsAndStages))]
    public void TheBattlesEndEndsItsActionsWhereTheyStandAndTheNextBattleStartsWithAnEmptyQueue(BattleSystemType type, string stage)
    {
        // Every action blocks the player while it runs.
        BeginEnd(type, s => s.Set(Key(type), ActionLifeCycleTests.Value("playerControl", (int)BattleControlBlock.AllActions)));
        // Five seconds of waiting keep the "running" action in the middle of its event when the
        // battle ends.
        Animate(Halvex.BattleSettings!.battleAnimations.noneAnimation, Holding(5));
        // Both counts are taken before the action exists, so a later difference can only come from
        // the action under test.
        int playerBlocks = Halvex.Control.PlayerBlocks;
        int moveAIBlocks = Halvex.Control.MoveAIBlocks;
        NoneAction action = NoneShortcut.CreateAction(Aria, false);
        switch (stage)
        {
            case "queued":
                // Walking up to its target first, it waits in the queue.
                action.moveToTarget = true;
                Battle.Actions.Add(action);
                Assert.Same(action, Assert.Single(Battle.Actions.Queued));
                break;
            case "running":
                action.PerformAction();
                Assert.True(action.ActiveEvent is { Executing: true });
                Assert.Equal((playerBlocks + 1, moveAIBlocks + 1), (Halvex.Control.PlayerBlocks, Halvex.Control.MoveAIBlocks));
                break;
            case "casting":
                // A cast is held in two places, the battle's casting list and the combatant's own
                // actions, and the asserts below check that both are emptied.
                Battle.Actions.AddCasting(action);
                Aria.Actions.CastAction(action);
                break;
            default:
                // The bar is not full: the choice waits in the combatant's own queue.
                Aria.Battle.ActionBar = 0;
                Aria.Actions.Add(action, false);
                Assert.Equal(1, Aria.Actions.Count);
                break;
        }
        Log.Clear();

        // The escape finishes the battle and ClearBattle then empties it. The log must show
        // "finished Escape" just once even after the extra ticks.
        Battle.BattleEscaped();
        Battle.ClearBattle();

        Assert.Empty(Battle.Actions.Queued);
        Assert.Empty(Battle.Actions.Active);
        Assert.Empty(Battle.Actions.Casting);
        Assert.Equal(0, Aria.Actions.Count);
        Assert.Equal((CombatantActionState.Available, false), (Aria.Actions.ActionState, Aria.Actions.IsCasting));
        Assert.Null(action.ActiveEvent);
        // An action cut off while running must hand back the player block and the move AI block it
        // took, or the field would stay locked after the battle.
        Assert.Equal((playerBlocks, moveAIBlocks), (Halvex.Control.PlayerBlocks, Halvex.Control.MoveAIBlocks));
        // Nothing of it runs on in the field: no event step, no turn end.
        for (int i = 0; i < 5; i++)
        {
            Battle.Tick();
        }
        Assert.Equal(["finished Escape"], Log);
        Assert.Equal((playerBlocks, moveAIBlocks), (Halvex.Control.PlayerBlocks, Halvex.Control.MoveAIBlocks));

        // The pool has it back, as new.
        NoneAction again = NoneShortcut.CreateAction(Imp, false);
        // The pool hands out the very same object for Imp, so anything left from its last use
        // would show. moveToTarget matters most in the "queued" stage, which had set it to true.
        Assert.Same(action, again);
        Assert.Same(Imp, again.User);
        Assert.False(again.moveToTarget);
        Assert.Null(again.ActiveEvent);

        // The second battle is set up in the same order as in BeginEnd: join, set the type, then
        // start.
        Battle.Join(Aria);
        Battle.Join(Imp);
        Battle.SetType(type);
        Battle.StartBattle(true);
        Assert.Empty(Battle.Actions.Queued);
        Assert.Empty(Battle.Actions.Active);
        Assert.Equal(CombatantActionState.Available, Aria.Actions.ActionState);
    }

    [Fact]
    public void AnActionStillPlayingWhenTheNextBattleStartsHoldsNoBlockInIt()
    {
        // A real-time area left and entered again in one frame: the next battle starts before the last one's action ticks again.
        BeginEnd(BattleSystemType.RealTime, s => s.Set("realTime", ActionLifeCycleTests.Value("playerControl", (int)BattleControlBlock.AllActions)));
        Animate(Halvex.BattleSettings!.battleAnimations.noneAnimation, Holding(5));
        (int, int) blocks = (Halvex.Control.PlayerBlocks, Halvex.Control.MoveAIBlocks);
        NoneAction action = NoneShortcut.CreateAction(Aria, false);
        action.PerformAction();
        // Kept in a variable of its own, because the action may have let go of its event by the
        // time of the check.
        BattleEvent running = action.ActiveEvent!;

        // As the area's end gives back what the battle took.
        Battle.DoMoveAIBlock(-1);
        // No Tick runs between clearing the first battle and starting the second, so the old
        // action has had no frame in which to notice the end.
        Battle.ClearBattle();
        Battle.Join(Aria);
        Battle.Join(Imp);
        Battle.SetType(BattleSystemType.RealTime);
        Battle.StartBattle(true);
        for (int i = 0; i < 5; i++)
        {
            Battle.Tick();
        }

        // Held for good, the move AI block would keep every combatant that must walk into reach from acting.
        Assert.False(running.Executing);
        Assert.Equal(blocks, (Halvex.Control.PlayerBlocks, Halvex.Control.MoveAIBlocks));
    }
}
