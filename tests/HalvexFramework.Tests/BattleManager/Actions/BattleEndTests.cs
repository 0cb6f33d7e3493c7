using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.BattleManager.Actions;

public sealed class BattleEndTests : ActionProject
{
    private RecordingArena arena = null!;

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

    private static DataObject RealTime(string key) => ActionLifeCycleTests.Value(key, 1).WithBool(key);

    [Fact]
    public void AStoredVictoryWaitsForTheRunningActionButNotForOtherQueuedOnes()
    {
        BeginEnd();
        TestAction running = Act("running", Aria);
        Battle.Actions.AddActive(running);
        Battle.Actions.Add(Act("queued", Aria));
        Imp.Status.DeathState = CombatantDeathState.Dead;

        Battle.CheckBattleEnd();
        Battle.Tick();

        Assert.Equal(BattleOutcome.Victory, Battle.StoredOutcome);
        Assert.True(Battle.IsRunning);
        Battle.Actions.RemoveActive(running);
        Battle.Tick();

        Assert.False(Battle.IsRunning);
        Assert.Equal(["play Aria 11", "finished Victory"], Log);
        Assert.Equal(1, Halvex.Statistic!.GetWonBattles());
    }

    [Fact]
    public void EndingAtOnceStillWaitsForAQueuedDeath()
    {
        BeginEnd(BattleSystemType.RealTime, s => s.Set("realTime", RealTime("endImmediately")));
        Battle.Actions.Add(new DeathAction(Imp, false));
        Imp.Status.DeathState = CombatantDeathState.Dead;

        Battle.CheckBattleEnd();

        Assert.Equal(BattleOutcome.Victory, Battle.StoredOutcome);
        Battle.Actions.ClearStack();
        Battle.Tick();
        Assert.Contains("finished Victory", Log);
        Assert.Equal(0, Halvex.Statistic!.GetWonBattles());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheLeadersDeathLosesTheBattleOnlyWhenTheSystemSaysSo(bool defeatOnDeath, bool lost)
    {
        BeginEnd(BattleSystemType.RealTime, s => s.Set("realTime", ActionLifeCycleTests.Value("x", 0).WithBool("defeatPlayerDead", defeatOnDeath)));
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
        Halvex.Game.ActiveGroup.GetBattle().Clear();

        Battle.CheckBattleEnd();
        Battle.Tick();

        Assert.Equal(["play Imp 11", "finished Defeat"], Log);
        Assert.Equal(1, Halvex.Statistic!.GetLostBattles());
    }

    [Fact]
    public void LeavingTheArenaReplacesAStoredVictory()
    {
        BeginEnd(system: s => s.Set("turnBased", ActionLifeCycleTests.Value("x", 0).WithBool("useLeaveArena", true)));
        TestAction running = Act("running", Aria);
        Battle.Actions.AddActive(running);
        Imp.Status.DeathState = CombatantDeathState.Dead;
        Battle.CheckBattleEnd();
        Aria.GameObject!.transform.position = new Vector3(50, 0, 0);

        Battle.Tick();

        Assert.Equal(BattleOutcome.LeaveArena, Battle.StoredOutcome);
        Battle.Actions.RemoveActive(running);
        Battle.Tick();
        Assert.Equal(["finished LeaveArena"], Log);
    }

    [Theory]
    [InlineData(BattleOutcome.None, BattleOutcome.None)]
    [InlineData(BattleOutcome.Escape, BattleOutcome.Escape)]
    public void AnOutcomeFromOutsideIsStoredUntilTheQueueAllowsIt(BattleOutcome outcome, BattleOutcome stored)
    {
        BeginEnd();
        Battle.Actions.AddActive(Act("running", Aria));

        Battle.EndBattle(outcome);

        Assert.Equal(stored, Battle.StoredOutcome);
        Battle.CancelBattleEnd();
        Assert.Equal(BattleOutcome.None, Battle.StoredOutcome);
    }

    [Fact]
    public void RealTimeAreasStartTheBattleWithTheFirstAndEndItWithTheLast()
    {
        Begin(BattleSystemType.RealTime, system: s => s.Set("realTime", ActionLifeCycleTests.Value("playerControl", (int)BattleControlBlock.Battle)), start: false);
        Halvex.Game.Combatants!.Add(Aria, false);
        Enemies.BattleType = BattleSystemType.RealTime;
        Halvex.Game.Combatants.Add(Imp, false);
        int blocks = Halvex.Control.PlayerBlocks;

        Battle.RealTimeAreaCount = 1;
        Assert.True(Battle.IsRunning && Battle.IsRealTimeArea);
        Assert.True(Imp.Battle.InBattle);
        Assert.Equal(blocks + 1, Halvex.Control.PlayerBlocks);
        Battle.RealTimeAreaCount = 2;
        Battle.RealTimeAreaCount = 1;
        Assert.True(Battle.IsRunning);

        Imp.Status.DeathState = CombatantDeathState.Dead;
        Battle.CheckBattleEnd();
        Assert.Equal(BattleOutcome.None, Battle.StoredOutcome);

        Battle.RealTimeAreaCount = 0;
        Assert.False(Battle.IsRunning);
        Assert.Equal(blocks, Halvex.Control.PlayerBlocks);
        Assert.False(Halvex.Control.InBattle);
        Assert.Null(Battle.System);
    }

    [Fact]
    public void ACombatantWalkingIntoTheAutoJoinRangeJoinsOnce()
    {
        BeginEnd(system: null);
        var autoJoin = new DataObject();
        autoJoin.Set("autoJoin", true);
        autoJoin.Set("runningBattle", true);
        autoJoin.Set("range", new HalvexFramework.Utilities.Range(10).GetData());
        Halvex.BattleSettings!.autoJoin.SetData(autoJoin);
        Fighter wolf = Fighter("Wolf", Enemies, 30);
        Halvex.Game.Combatants!.Add(wolf, false);
        var joined = new List<Combatant?>();
        Battle.CombatantJoined += joined.Add;

        Battle.Tick();
        Assert.Empty(joined);
        wolf.GameObject!.transform.position = new Vector3(5, 0, 0);
        Battle.Tick();
        Battle.Tick();

        Assert.Equal([wolf], joined);
        Assert.True(wolf.Battle.InBattle);
    }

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
}
