/*
 * Checks the battle's action queue: what it hands out next, what it drops, what runs as active and
 * when it lets the battle end. xUnit makes a new instance for each case, so the constructor gives
 * each one a running turn-based battle with a hero and an enemy. It clears the shared log last, so
 * log assertions see just what the test itself caused. Tests fill the queue with recording
 * actions, whose names and log lines show order and outcome.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Status;
using HalvexFramework.Tests.Grid;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleActionHandlerTests : BattleProject
{
    private readonly ArenaCombatant aria;
    private readonly ArenaCombatant imp;

    public BattleActionHandlerTests()
    {
        Start();
        aria = Hero();
        imp = Enemy("Imp", new Group(1));
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.StartBattle(true);
        Log.Clear();
    }

    private static BattleActionHandler Queue => Battle.Actions;

    private static string Names(IEnumerable<BaseAction> actions) => string.Join(" ", actions.Cast<RecordingAction>().Select(a => a.Name));

    /// <summary>
    /// The defend action is queued last, behind a and b, and is still the next one handed out.
    /// </summary>
    [Fact]
    public void ADefendActionGoesFirstWhenTheSystemSaysSo()
    {
        // The turn-based system waits a frame before it performs what is queued.
        Halvex.BattleSystem!.turnBased.defendFirst = true;
        Queue.Add(new RecordingAction("a", aria, Log));
        Queue.Add(new RecordingAction("b", imp, Log));
        var defend = new DefendAction(aria);
        Queue.Add(defend);

        Assert.Same(defend, Queue.NextPerformable());
    }

    [Fact]
    public void ANaturalDeathAtOnceRunsBesideTheTurnLogicAndIsNeverReported()
    {
        Battle.SetType(BattleSystemType.RealTime);
        Halvex.BattleSystem!.realTime.deathImmediately = true;
        var death = new DeathAction(imp, true);

        // The same death is both put at the front of the queue and made active, yet it ends up
        // once, in Special. It counts neither as queued nor as active, but still holds back the
        // end of the battle, even an end at once.
        Queue.Unshift(death);
        Queue.AddActive(death);

        Assert.False(Queue.Has);
        Assert.Equal([death], Queue.Special);
        Assert.Empty(Queue.Active);
        Assert.False(Queue.CanEndBattle(true));
    }

    [Fact]
    public void AQueuedAttackOfADeadUserIsDroppedButItsDeathStays()
    {
        Queue.Add(new RecordingAction("attack", imp, Log));
        Queue.Add(new RecordingAction("death", imp, Log, ActionType.Death));
        Queue.Add(new RecordingAction("other", aria, Log));
        // The state is set directly after queuing, so the queue learns of it when it looks for the
        // next action. It then passes over the attack of the dead user, hands out the death and
        // keeps "other".
        imp.Status.DeathState = CombatantDeathState.Dead;

        Assert.Equal("death", ((RecordingAction)Queue.NextPerformable()!).Name);
        Assert.Equal("other", Names(Queue.Queued));
    }

    // The walk's end cell stays marked (lit) until the walk is made or let go: a walk that falls out of the queue unmade
    // must take its mark along, whether its user fell, left the battle or a new turn cleared what was queued.
    [Theory]
    [InlineData("fell")]
    [InlineData("left")]
    [InlineData("new turn")]
    public void AWalkThatWillNeverBeMadeTakesItsMarkOffTheEndCell(string how)
    {
        Battle.Grid = TestGrid.Build(1, 3);
        imp.Grid.Cell = Battle.Grid.GetCell(0, 0);
        BattleGridCellComponent end = Battle.Grid.GetCell(0, 2)!;
        // The walk leads from cell 0 over cell 1 to cell 2. Queuing it is what marks the end cell,
        // as the assertion before the switch confirms.
        var walk = new RecordingAction("walk", imp, Log) { GridPath = new GridPath(imp, [Battle.Grid.GetCell(0, 1)!, end], 2) };
        Queue.Add(walk);
        Queue.Add(new RecordingAction("other", aria, Log));
        Assert.Same(imp, end.MarkedForCombatant);

        switch (how)
        {
            case "fell":
                imp.Status.DeathState = CombatantDeathState.Dead;
                Assert.Equal("other", ((RecordingAction)Queue.NextPerformable()!).Name);
                break;
            case "left":
                Queue.RemoveFromUser(imp);
                break;
            default:
                Queue.ClearStack();
                break;
        }

        Assert.Null(end.MarkedForCombatant);
        Assert.DoesNotContain(walk, Queue.Queued);
    }

    [Fact]
    public void AnActionThatMustWalkStaysQueuedOffTheGrid()
    {
        // The hero gets no cell and the battle no grid here. The walk is not handed out, but
        // neither the lookup nor a tick may drop it.
        var walker = new RecordingAction("walk", aria, Log) { moveToTarget = true };
        Queue.Add(walker);

        Assert.Null(Queue.NextPerformable());
        Queue.Tick();
        Assert.True(Queue.Has);
    }

    /// <summary>
    /// A running attack holds the battle open unless the end is to come at once, unlike the special
    /// death above, which holds it open in that case too.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnAttackRunningDelaysTheEndOnlyWithoutEndingAtOnce(bool endImmediately, bool canEnd)
    {
        Queue.AddActive(new RecordingAction("attack", aria, Log));

        Assert.Equal(canEnd, Queue.CanEndBattle(endImmediately));
    }

    [Fact]
    public void QueuedAttacksDoNotDelayTheEnd()
    {
        Queue.Add(new RecordingAction("a", aria, Log));
        Queue.Add(new RecordingAction("b", aria, Log));

        Assert.True(Queue.CanEndBattle(false));
    }

    /// <summary>
    /// Reading a row: with change 1, "a a b c" becomes "b a a c", as each a goes one place back and
    /// none is moved twice. Moves past either end stop there: in "a b a c" with 9 both a's land
    /// behind c, and with -5 a lone a goes to the front, even past counter attacks.
    /// </summary>
    [Theory]
    [InlineData("x x a", 0, -5, "a x x")]
    [InlineData("b c a", 2, -5, "a b c")]
    [InlineData("a a b c", 0, 1, "b a a c")]
    [InlineData("a a b c", 0, 2, "b c a a")]
    [InlineData("a b a c", 0, 9, "b c a a")]
    [InlineData("b a a c", 1, -1, "a a b c")]
    public void EachMovableActionOfTheUserMovesOnce(string queue, int _, int change, string expected)
    {
        ArenaCombatant other = Hero("Bren");
        foreach (string name in queue.Split(' '))
        {
            // The letter sets the owner and kind: a belongs to Aria, the rest to Bren, and x is a
            // counter attack.
            Queue.Add(new RecordingAction(name, name == "a" ? aria : other, Log, name == "x" ? ActionType.CounterAttack : ActionType.Attack));
        }

        Queue.ChangeOrderFromUser(aria, change);

        Assert.Equal(expected, Names(Queue.Queued));
    }

    [Fact]
    public void EveryActionTicksOnceAFrameWhenOneEndsDuringTheWalk()
    {
        var a = new RecordingAction("a", aria, Log);
        var b = new RecordingAction("b", aria, Log);
        var c = new RecordingAction("c", aria, Log);
        // Here a removes itself, b removes the already removed a, and c removes b after b has
        // ticked. Walking the live list by index would skip b once a is gone, so the expected log
        // guards against a lost or repeated tick.
        a.OnTick = () => Queue.RemoveActive(a);
        b.OnTick = () => Queue.RemoveActive(a);
        Queue.AddActive(a);
        Queue.AddActive(b);
        Queue.AddActive(c);
        c.OnTick = () => Queue.RemoveActive(b);

        Queue.Tick();

        Assert.Equal(["tick a", "tick b", "tick c"], Log);
        Assert.Equal("c", Names(Queue.Active));
    }

    [Fact]
    public void OutsideABattleAnAddedActionIsPerformedAtOnceUnlessItCasts()
    {
        // With the battle cleared, the plain action is performed within Add, while the casting one
        // is just added and logs no "perform".
        Battle.ClearBattle();
        Log.Clear();

        Queue.Add(new RecordingAction("now", aria, Log));
        Queue.Add(new RecordingAction("cast", aria, Log) { Casts = true });

        Assert.Equal(["added now", "perform now", "added cast"], Log);
    }

    [Fact]
    public void AfterTheEndNothingIsQueuedOrChanged()
    {
        Queue.Add(new RecordingAction("a", aria, Log));
        Battle.EndBattle();

        // Both calls come after the end and must leave the queue alone: "late" is not taken in,
        // and the hero's earlier "a" is not removed.
        Queue.Add(new RecordingAction("late", aria, Log));
        Queue.RemoveFromUser(aria);

        Assert.Equal("a", Names(Queue.Queued));
    }
}
