/*
 * Follows an action from PerformAction to its end: its events run in order, its sub-actions
 * finish, the cost is settled, counters are queued and the next action is let in. Scripted events
 * that wait hold the action open until the test calls End on them, so a test can look at the state
 * in between. Fighters, actions and events write to one shared Log, and its exact order is what
 * many tests assert. The last tests cover casting, which an action goes through before it is
 * performed.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.BattleManager.Actions;

public sealed class ActionLifeCycleTests : ActionProject
{
    [Fact]
    public void ThreeEventsShareTheActionsDataAndOnlyTheLastEndsIt()
    {
        Begin();
        // Each step waits, so the next one starts only when the test ends the current one.
        ScriptedEvent[] steps = [Step("one", waits: true), Step("two", waits: true), Step("three", waits: true)];
        TestAction action = Act("hit", Aria, ActionType.Ability, steps);
        action.SetTargetsTo(Imp);

        action.PerformAction();
        steps[0].End();
        steps[1].End();

        Assert.Equal(["start one", "start two", "start three"], Log);
        // Two of three events have ended, yet the action still counts as running because the third
        // is open.
        Assert.Equal(CombatantActionState.InAction, Aria.Actions.ActionState);
        steps[2].End();

        Assert.Equal(["start one", "start two", "start three", "end hit", "dequeue Aria"], Log);
        // Data is shared by reference: what one event stores under the action's variables, found
        // objects or selected data is there for the next event.
        Assert.All(steps, s => Assert.Same(action.Variables, s.Variables));
        Assert.All(steps, s => Assert.Same(action.FoundObjects, s.FoundObjects));
        Assert.All(steps, s => Assert.Same(steps[0].SelectedData, s.SelectedData));
        Assert.Equal(CombatantActionState.Available, Aria.Actions.ActionState);
        Assert.Empty(Battle.Actions.Active);
    }

    [Fact]
    public void ClearingTheEventsDuringTheFirstEndsTheActionAfterIt()
    {
        Begin();
        // The first event clears the list while it is itself running. It still finishes, the
        // second never starts, and the action ends normally instead of hanging.
        TestAction action = Act("hit", Aria, ActionType.Ability, Step("one", a => a.ClearEvents()), Step("two"));
        action.SetTargetsTo(Imp);

        action.PerformAction();

        Assert.Equal(["start one", "end hit", "dequeue Aria"], Log);
    }

    [Fact]
    public void SubActionsOutliveTheirParentWhichEndsOnceAfterTheLast()
    {
        Begin();
        ScriptedEvent first = Step("sub one", waits: true);
        ScriptedEvent second = Step("sub two", waits: true);
        TestAction subOne = Act("s1", Aria, ActionType.Ability, first);
        TestAction subTwo = Act("s2", Aria, ActionType.Ability, second);
        ScriptedEvent parentStep = Step("parent", waits: true);
        TestAction parent = Act("parent", Aria, ActionType.Ability, parentStep);
        parent.PerformAction();
        // The first flag shares the parent's variables and the second its found objects, as the
        // two Same assertions below show.
        parent.AddSubAction(subOne, true, false);
        parent.AddSubAction(subTwo, false, true);

        // The parent's only event ends here, but the parent must stay active until both
        // sub-actions are done.
        parentStep.End();
        first.End();

        Assert.DoesNotContain("end parent", Log);
        Assert.Same(parent.Variables, subOne.Variables);
        Assert.Same(parent.FoundObjects, subTwo.FoundObjects);
        second.End();

        Assert.Equal(["end s1", "end s2", "end parent"], Log.Where(l => l.StartsWith("end", StringComparison.Ordinal)));
        Assert.Empty(Battle.Actions.Active);
    }

    [Fact]
    public void StoppingDropsTheRestStopsTheRunningEventAndTheSubActionsWhichStillEnd()
    {
        Begin();
        ScriptedEvent first = Step("one", waits: true);
        ScriptedEvent sub = Step("sub", waits: true);
        TestAction action = Act("hit", Aria, ActionType.Ability, first, Step("two"));
        action.SetTargetsTo(Imp);
        // Stopping an action that was never performed must write nothing, so the log below holds
        // no entry for it.
        Act("idle", Aria).StopAction();
        action.PerformAction();
        TestAction subAction = Act("s", Aria, ActionType.Ability, sub);
        subAction.SetTargetsTo(Imp);
        action.AddSubAction(subAction, false, false);
        // Reaches the action's own running event only; the sub-action's event gets no tick in the
        // log.
        action.Tick();

        // Stopping tells the running events to stop but does not end the action. Each event still
        // has to report its end, and step two is dropped without starting. The sub-action ends
        // first, then its parent.
        action.StopAction();
        sub.End();
        first.End();

        Assert.Equal(["start one", "start sub", "tick one", "stop one", "stop sub", "end s", "dequeue Aria", "end hit", "dequeue Aria"], Log);
    }

    [Fact]
    public void AnAbilityActionIsMadeOnlyForAShortcutTheUserMayUseNow()
    {
        Begin();
        var strike = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        Aria.Actions.IsChoosing = true;
        Aria.Battle.ActionBar = 1;

        Assert.Null(BaseAction.CreateAbility(Aria, null, -2));
        // Choosing, with an action left on the bar and no block on the ability, is enough for the
        // action to be made.
        Assert.IsType<AbilityAction>(BaseAction.CreateAbility(Aria, strike, -2));
        // A block on this one ability makes the same call return null, although nothing else about
        // the user has changed.
        Aria.Battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, Strike, 1, EndAfter.Turn));
        Assert.Null(BaseAction.CreateAbility(Aria, strike, -2));
    }

    [Fact]
    public void AnActionThatCannotBeUsedRunsNothingYetEndsTheTurnAndPays()
    {
        Begin();
        Aria.Battle.ActionBar = 2;
        Aria.Battle.UsedActionBar = 1;
        Aria.Battle.TurnValue = 5;
        TestAction action = Act("hit", Aria, ActionType.Ability, Step("one"));
        action.actionCost = 1;
        // The action is refused when performed, after it was made, so its event must not start
        // while the end still runs in full.
        action.Usable = false;
        action.SetTargetsTo(Imp);

        action.PerformAction();

        Assert.Equal(["end hit", "dequeue Aria"], Log);
        // The cost of 1 is taken from the bar of 2, and the used part and the turn value are
        // cleared. A refused action therefore cannot leave its user with the same turn to take
        // again.
        Assert.Equal((1f, 0f, 0f), (Aria.Battle.ActionBar, Aria.Battle.UsedActionBar, Aria.Battle.TurnValue));
    }

    [Fact]
    public void AnActionWithoutAUserReleasesItsBlocksAndReportsItselfFinished()
    {
        // With this setting a running action takes a player control block, so a block that is not
        // given back shows up in the count.
        Begin(system: s => s.Set("turnBased", Value("playerControl", (int)BattleControlBlock.AllActions)));
        int blocks = Halvex.Control.PlayerBlocks;
        var finished = new List<BaseAction>();
        TestAction action = Act("hit", null);
        action.finishedCallback = finished.Add;

        action.PerformAction();

        // With no user the normal end is skipped and "end hit" is never logged. The control block
        // must still be released and the callback called, or whoever waits for this action would
        // wait forever.
        Assert.Equal(blocks, Halvex.Control.PlayerBlocks);
        Assert.Equal([action], finished);
        Assert.DoesNotContain("end hit", Log);
    }

    [Fact]
    public void WithoutEventsAnActionIsCalculatedOnceOnItsTargetsAndNotAtAllWithoutTargets()
    {
        Begin();
        TestAction hit = Act("hit", Aria);
        hit.SetTargetsTo(Imp);
        TestAction empty = Act("empty", Aria);
        empty.SetTargetsTo();

        hit.PerformAction();
        empty.PerformAction();

        // The action without targets tries for a random one, finds none and goes straight to its
        // end without calculating.
        Assert.Equal(["calculate hit Imp", "end hit", "dequeue Aria", "random empty", "end empty", "dequeue Aria"], Log);
    }

    [Fact]
    public void TheActionBlocksAreBalancedAcrossAWaitingEvent()
    {
        Begin(system: s => s.Set("turnBased", Value("playerControl", (int)BattleControlBlock.AllActions)));
        int blocks = Halvex.Control.PlayerBlocks;
        ScriptedEvent step = Step("one", waits: true);
        TestAction action = Act("hit", Aria, ActionType.Ability, step);

        action.PerformAction();
        // One block is held for as long as the event waits, and it is given back only when the
        // action ends.
        Assert.Equal(blocks + 1, Halvex.Control.PlayerBlocks);
        step.End();

        Assert.Equal(blocks, Halvex.Control.PlayerBlocks);
    }

    /// <summary>
    /// A consumed cost of 300 leaves 500 - 300 = 200 and empties the used bar. Without consuming
    /// time the bar stays at 500 but the used part is still cleared. Only turn-based and phase
    /// battles reset the turn value, and only when time is consumed. In active time a cost of 0
    /// leaves even the used 300 alone, and a real-time battle settles nothing.
    /// </summary>
    public static TheoryData<BattleSystemType, bool, float, float, float, float> Settlements => new()
    {
        // system, consume time, cost, bar after, used bar after, turn value after (bar 500, used 300, turn value 7)
        { BattleSystemType.TurnBased, true, 300, 200, 0, 0 },
        { BattleSystemType.TurnBased, false, 300, 500, 0, 7 },
        { BattleSystemType.Phase, true, 300, 200, 0, 0 },
        { BattleSystemType.Phase, false, 300, 500, 0, 7 },
        { BattleSystemType.ActiveTime, true, 300, 200, 0, 7 },
        { BattleSystemType.ActiveTime, false, 300, 500, 0, 7 },
        { BattleSystemType.ActiveTime, true, 0, 500, 300, 7 },
        { BattleSystemType.RealTime, true, 300, 500, 300, 7 },
    };

    [Theory]
    [MemberData(nameof(Settlements))]
    public void TheEndSettlesTheCostAsTheSystemSays(BattleSystemType type, bool consumeTime, float cost, float bar, float used, float turnValue)
    {
        Begin(type);
        Aria.Battle.ActionBar = 500;
        Aria.Battle.UsedActionBar = 300;
        Aria.Battle.TurnValue = 7;
        TestAction action = Act("hit", Aria);
        action.actionCost = cost;
        action.ConsumeTime = consumeTime;

        action.PerformAction();

        Assert.Equal((bar, used, turnValue), (Aria.Battle.ActionBar, Aria.Battle.UsedActionBar, Aria.Battle.TurnValue));
    }

    [Fact]
    public void AnActiveTimeBarNeverEndsAboveTheFullestBar()
    {
        Begin(BattleSystemType.ActiveTime);
        // The bar is limited after the cost is paid: 1500 - 300 = 1200, which is cut to 1000.
        Halvex.BattleSystem!.activeTime.maxTimebar = 1000;
        Aria.Battle.ActionBar = 1500;
        Aria.Battle.UsedActionBar = 300;
        TestAction action = Act("hit", Aria);
        action.actionCost = 300;

        action.PerformAction();

        Assert.Equal(1000, Aria.Battle.ActionBar);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnAutomaticAttackOrADeadUserLeavesTheBarsAsTheyWere(bool autoAttack, bool dies)
    {
        Begin();
        Aria.Battle.ActionBar = 2;
        Aria.Battle.UsedActionBar = 1;
        // The user dies inside the event, after the action has started, so the settlement has to
        // look at the death state at the end and not at the start.
        TestAction action = Act("hit", Aria, ActionType.Ability, Step("one", _ =>
        {
            if (dies)
            {
                Aria.Status.DeathState = CombatantDeathState.Dead;
            }
        }));
        action.actionCost = 1;
        action.autoAttackFlag = autoAttack;

        action.PerformAction();

        // Paying would have left a bar of 1 and a used bar of 0. The action still ends as usual,
        // only the settlement is skipped.
        Assert.Equal((2f, 1f), (Aria.Battle.ActionBar, Aria.Battle.UsedActionBar));
        Assert.Contains("end hit", Log);
    }

    [Fact]
    public void CountersAreQueuedFirstForCombatantsThatAreFreeToAct()
    {
        Begin();
        Fighter guard = Fighter("Guard", Enemies, 3);
        Battle.Join(guard);
        Imp.CounterAttack = new AbilityShortcut(0, 1, AbilityActionType.CounterAttack);
        guard.CounterAttack = new AbilityShortcut(0, 1, AbilityActionType.CounterAttack);
        // The guard is busy, so no counter is made for it even though it has a counter attack and
        // is on the list.
        guard.Actions.ActionState = CombatantActionState.InAction;
        // An action already waiting shows that the counter goes in front of the queue and not
        // behind it.
        Battle.Actions.Add(Act("queued", Aria));
        TestAction action = Act("hit", Aria);
        action.counter.AddRange([Imp, guard]);

        action.PerformAction();

        BaseAction first = Battle.Actions.Queued[0];
        Assert.True(first.IsType(ActionType.CounterAttack));
        Assert.Equal((Imp, Aria), (first.User, ((AbilityAction)first).target![0]));
        // Imp's counter and the action queued before; a third entry would be a counter from the
        // busy guard.
        Assert.Equal(2, Battle.Actions.Queued.Count);
    }

    /// <summary>
    /// Imp could counter here just as in the turn-based case, so the battle type alone keeps the
    /// queue empty.
    /// </summary>
    [Fact]
    public void ARealTimeBattleQueuesNoCounters()
    {
        Begin(BattleSystemType.RealTime);
        Imp.CounterAttack = new AbilityShortcut(0, 1, AbilityActionType.CounterAttack);
        TestAction action = Act("hit", Aria);
        action.counter.Add(Imp);

        action.PerformAction();

        Assert.False(Battle.Actions.Has);
    }

    [Fact]
    public void ACounterAttackInActiveTimeDoesNotWaitForTheTurnEndNorHandOnTheNextAction()
    {
        Begin(BattleSystemType.ActiveTime);
        var finished = new List<BaseAction>();
        TestAction counter = Act("counter", Aria, ActionType.CounterAttack);
        counter.finishedCallback = finished.Add;
        counter.SetTargetsTo(Imp);
        TestAction attack = Act("attack", Aria);
        attack.SetTargetsTo(Imp);

        counter.PerformAction();
        attack.PerformAction();

        Assert.Equal([counter], finished);
        // The counter ends without "dequeue Aria", so it does not release the user's next action;
        // the ordinary attack after it does.
        Assert.Equal(["calculate counter Imp", "end counter", "calculate attack Imp", "end attack", "dequeue Aria"], Log);
    }

    [Fact]
    public void CastingStartsOnceAndCanBeCancelledOnlyOnceItRuns()
    {
        Begin(settings: s => s.Set("defendCastTime", CastTime(0.5f, cancelable: true)));
        var action = new DefendAction(Aria);
        // Before casting begins the times hold -2 and -1, which tells an action that has not
        // started its cast from one at time 0.
        Assert.Equal((-2f, -1f), (action.CastTime, action.CastTimeMax));

        // Asking is also what starts the cast: the first call sets the times, lists the action as
        // casting and changes the user's state. The second call returns false, so a true result
        // means only that the cast began just now.
        Assert.True(action.IsCasting());
        Assert.Equal((0f, 0.5f), (action.CastTime, action.CastTimeMax));
        Assert.False(action.IsCasting());
        Assert.Equal([action], Battle.Actions.Casting);
        Assert.Equal(CombatantActionState.Casting, Aria.Actions.ActionState);
        // At a cast time of 0 there is nothing to cancel yet, even though the setting allows it.
        // Once time has passed, here 0.1, the same call succeeds.
        Assert.False(action.CancelCasting());

        action.CastTime += 0.1f;

        Assert.True(action.CancelCasting());
        Assert.Empty(Battle.Actions.Casting);
    }

    /// <summary>
    /// A time of 0, a negative time and a switched-off setting each mean no cast, so the action is
    /// performed without a casting phase.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true, false)]
    [InlineData(true, -1f, true, false)]
    [InlineData(false, 2f, true, false)]
    public void ACastTimeOfNothingOrSwitchedOffPerformsAtOnce(bool use, float seconds, bool cancelable, bool casts)
    {
        Begin(settings: s => s.Set("noneCastTime", CastTime(seconds, cancelable, use)));

        Assert.Equal(casts, new NoneAction(Aria, false).IsCasting());
    }

    [Fact]
    public void ACastThatIsNotCancelableStaysCasting()
    {
        Begin(settings: s => s.Set("escapeCastTime", CastTime(1, cancelable: false)));
        var action = new EscapeAction(Aria);
        // Called for its effect: it starts the cast, without which the refusals below would prove
        // nothing.
        action.IsCasting();
        // Past 0, so only the setting that forbids cancelling can be the reason for the refusal.
        action.CastTime = 0.5f;

        Assert.False(action.CanCancelCasting());
        Assert.False(action.CancelCasting());
    }

    [Fact]
    public void ACastTimeSwitchedOnWithoutItsValueCastsForNoTimeWithAWarning()
    {
        using ExpectedLog log = ExpectErrors();
        var data = new DataObject();
        data.Set("useCastTime", true);
        var settings = new CastTimeSettings();
        settings.SetData(data);

        // A missing value counts as 0, which makes the action perform at once, and the warning
        // names the key that was left out.
        Assert.Equal(0, settings.GetCastTime(null, null));
        Assert.Contains(log.Warnings, w => w.Contains("\"castTimeValue\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Wraps one number in a record of its own, for settings that sit one level down, such as
    /// playerControl inside turnBased.
    /// </summary>
    internal static DataObject Value(string key, int value)
    {
        var data = new DataObject();
        data.Set(key, value);
        return data;
    }

    /// <summary>
    /// Builds the cast time record in its stored form, so the tests go through the same reading of
    /// the data as a project does.
    /// </summary>
    internal static DataObject CastTime(float seconds, bool cancelable, bool use = true)
    {
        var data = new DataObject();
        data.Set("useCastTime", use);
        data.Set("castTimeValue", new HalvexFramework.Formulas.FloatValue(seconds).GetData());
        data.Set("cancelable", cancelable);
        return data;
    }
}
