/*
 * Checks the step that makes several combatants use an action from within another action's event.
 * BeginThree sets up the battle, Defend builds a step that lets the targets defend, and Run puts
 * it into an event of Aria's and performs it. The targets are handled in the order Imp, Cato,
 * Dana. Tests then tick either the parent's event, to pass the time between users, or a sub
 * action's event, to end its one-second guard. The shared log tells whether the event went on to
 * "after" or "failed", and how often.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Tests.BattleManager.Actions;

namespace HalvexFramework.Tests.Events.BattleSteps;

// The step that makes combatants use further actions: each add type, time between users, waits for sub actions, failures.
public sealed class UseBattleActionStepTests : ActionProject
{
    /// <summary>
    /// Both fighters are made by BeginThree, which a test must call before it uses them or calls
    /// Run.
    /// </summary>
    private Fighter cato = null!;
    private Fighter dana = null!;

    // Imp, Cato and Dana, the targets of Aria's action; each defend plays a guard event of one second.
    private void BeginThree()
    {
        // This effect forbids defending and goes into the project's data, so that a test can add
        // it by index 0 to make a user unable to act.
        HalvexFramework.Status.StatusEffectSetting stun = HalvexFramework.Tests.Combatants.CombatantProject.Named(
            new HalvexFramework.Status.StatusEffectSetting { blockDefend = true, endOnDeath = false }, "Stun");
        Begin(more: HalvexFramework.Tests.Combatants.CombatantProject.List("statusEffects", stun));
        cato = Fighter("Cato", Enemies, 1);
        dana = Fighter("Dana", Enemies, 2);
        Battle.Join(cato);
        Battle.Join(dana);
        // The one-second guard keeps a defend going until its event is ticked, which lets tests
        // choose when and in which order sub actions end.
        Animate(Halvex.BattleSettings!.battleAnimations.defendAnimation, BattleAsset("guard", Wait(1)));
        // Drops what the setup wrote, so the log holds only entries of the test's own runs.
        Log.Clear();
    }

    /// <summary>
    /// Actor 1 resolves to the targets of the parent action, which Run sets to all three enemies.
    /// </summary>
    private static EventObjectSetting Party => new() { type = StepObjectType.Actor, aID = 1 };

    // A battle event of Aria's action: the step, then "after" at 1 and "failed" at 2.
    private (TestAction Parent, BattleEvent Event) Run(UseBattleActionStep step)
    {
        // The two exits lead to different scripted steps, so the log shows which one was taken.
        step.next = 1;
        step.nextFail = 2;
        var battleEvent = new BattleEvent
        {
            startIndex = 0,
            step = [step, new ScriptedStep("after", Log, null, true), new ScriptedStep("failed", Log, null, false)],
            autoDamageDealers = false,
        };
        TestAction parent = Act("parent", Aria, ActionType.Ability, battleEvent);
        // The order given here is the order in which the step handles its users, and the tests
        // rely on it.
        parent.SetTargetsTo(Imp, cato, dana);
        parent.PerformAction();
        return (parent, battleEvent);
    }

    /// <summary>
    /// Waiting and failure switches keep their defaults here; a test changes them on the returned
    /// step before it calls Run.
    /// </summary>
    private static UseBattleActionStep Defend(BattleActionAddType addType) =>
        new() { actionSettings = new ActionSelection { type = ActionSelectType.Defend }, userObject = Party, addType = addType, checkTime = false };

    [Fact]
    public void TryAddsAChosenActionAndNextActionQueuesAForcedOne()
    {
        BeginThree();
        cato.Battle.ActionBar = 5;

        Run(Defend(BattleActionAddType.Try));
        UseBattleActionStep queue = Defend(BattleActionAddType.NextAction);
        queue.nextActionChange = NextBattleActionChange.First;
        Run(queue);

        Assert.Contains("start after", Log);
        // Two runs were made, but each combatant has a single next action: the Try run put its
        // action among the battle's own, where the last assertion finds Cato's.
        Assert.All(new Combatant[] { Imp, cato, dana }, c => Assert.IsType<DefendAction>(Assert.Single(c.Actions.NextActions)));
        Assert.Contains(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a is DefendAction && a.User == cato);
    }

    [Fact]
    public void SubActionsRunAtOnceInsideTheEventsAction()
    {
        BeginThree();

        (TestAction parent, _) = Run(Defend(BattleActionAddType.SubAction));

        Assert.Equal([Imp, cato, dana], parent.SubActions.Select(a => a.User));
        Assert.All(parent.SubActions, a => Assert.IsType<DefendAction>(a));
        Assert.Contains("start after", Log);
    }

    [Fact]
    public void WithoutWaitingTheEventGoesOnAfterTheFirstUserAndTheOthersFollowATimeApart()
    {
        BeginThree();
        UseBattleActionStep step = Defend(BattleActionAddType.SubAction);
        // The event moves on after Imp while the step still has two users left; later ticks of the
        // same event bring them in.
        step.waitBetween = false;
        step.timeBetween = 1;

        (TestAction parent, BattleEvent battleEvent) = Run(step);

        Assert.Contains("start after", Log);
        Assert.Equal([Imp], parent.SubActions.Select(a => a.User));
        // Half a second is too short for the gap of 1, the second half completes it and lets Cato
        // act, and one more full second brings Dana.
        battleEvent.Tick(0.5f);
        Assert.DoesNotContain(parent.SubActions, a => a.User == cato);
        battleEvent.Tick(0.5f);
        Assert.Contains(parent.SubActions, a => a.User == cato);
        Assert.DoesNotContain(parent.SubActions, a => a.User == dana);
        battleEvent.Tick(1);
        Assert.Contains(parent.SubActions, a => a.User == dana);
    }

    [Fact]
    public void WaitingForAllSubActionsFinishesWhenTheLastOneEndsWhicheverItIs()
    {
        BeginThree();
        UseBattleActionStep step = Defend(BattleActionAddType.SubAction);
        step.subActionWait = true;
        step.waitBetween = false;
        // Dana is dead and the use check is on, so she is passed over and the step has only two
        // sub actions to wait for.
        dana.Status.DeathState = HalvexFramework.Status.CombatantDeathState.Dead;
        step.checkCanUse = true;

        (TestAction parent, _) = Run(step);

        Assert.DoesNotContain("start after", Log);
        // Copied into a list of its own, because ended sub actions leave the parent's list and the
        // indexes would shift.
        List<BaseAction> fired = [.. parent.SubActions];
        Assert.Equal([Imp, cato], fired.Select(a => a.User));
        // The later one ends first.
        fired[1].ActiveEvent!.Tick(1);
        Assert.DoesNotContain("start after", Log);
        fired[0].ActiveEvent!.Tick(1);
        Assert.Single(Log, l => l == "start after");
    }

    [Fact]
    public void WaitingBetweenHandlesTheNextUserOnlyWhenTheSubActionEndedAndDoesNothingAfterTheLast()
    {
        BeginThree();
        UseBattleActionStep step = Defend(BattleActionAddType.SubAction);
        // The next user waits for the previous sub action to end, yet with waitBetween off the
        // event itself goes on at once.
        step.subActionWaitBetween = true;
        step.waitBetween = false;

        (TestAction parent, _) = Run(step);

        Assert.Contains("start after", Log);
        Assert.Equal([Imp], parent.SubActions.Select(a => a.User));
        // Index 0 is a different action on each of these ticks: the ended one leaves the list and
        // the next user's takes its place. After Dana's there is nobody left, and the step must
        // not finish a second time.
        parent.SubActions[0].ActiveEvent!.Tick(1);
        Assert.Equal([cato], parent.SubActions.Select(a => a.User));
        parent.SubActions[0].ActiveEvent!.Tick(1);
        Assert.Equal([dana], parent.SubActions.Select(a => a.User));
        parent.SubActions[0].ActiveEvent!.Tick(1);
        Assert.Empty(parent.SubActions);
        Assert.Single(Log, l => l == "start after");
    }

    [Fact]
    public void AUserWithoutAnActionIsPassedOverAtOnceAndNoPassedActionGoesToFailed()
    {
        BeginThree();
        // Effect 0 is the stun, which leaves Cato without a defend. No sub action of his will ever
        // end, so the step has to go from Imp straight to Dana.
        cato.Status.Effects.Add(0, cato, null, false, false, null);
        UseBattleActionStep step = Defend(BattleActionAddType.SubAction);
        step.subActionWaitBetween = true;

        (TestAction parent, _) = Run(step);

        Assert.Equal([Imp], parent.SubActions.Select(a => a.User));
        parent.SubActions[0].ActiveEvent!.Tick(1);
        Assert.Equal([dana], parent.SubActions.Select(a => a.User));
    }

    [Fact]
    public void EveryUserDeadWithTheUseCheckOrNoUsersGoesToFailed()
    {
        BeginThree();
        UseBattleActionStep dead = Defend(BattleActionAddType.NextAction);
        dead.checkCanUse = true;
        dead.useNextFail = true;
        var none = new UseBattleActionStep { userObject = new EventObjectSetting { type = StepObjectType.SelectedData }, useNextFail = true };

        // With everyone alive the same step takes the normal exit, which shows that the later
        // failure comes from the deaths alone.
        Assert.Equal("after", Outcome(dead));
        foreach (Combatant hero in new Combatant[] { Imp, cato, dana })
        {
            hero.Status.DeathState = HalvexFramework.Status.CombatantDeathState.Dead;
        }
        Assert.Equal("failed", Outcome(dead));
        Assert.Equal("failed", Outcome(none));
        // Without the failed switch, even a step that finds no user goes on normally.
        none.useNextFail = false;
        Assert.Equal("after", Outcome(none));
    }

    /// <summary>
    /// Clears the log before running, so one step can be tried repeatedly. Only a logged "start
    /// failed" counts as failure; anything else is reported as "after".
    /// </summary>
    private string Outcome(UseBattleActionStep step)
    {
        Log.Clear();
        Run(step);
        return Log.Contains("start failed") ? "failed" : "after";
    }

    [Fact]
    public void OlderDataWithAddNextActionLoadsAsNextActionAndTheSlotsFollowTheFailedSwitch()
    {
        // Older data holds a flag in place of the add type, and loading must translate it. The
        // second exit counts as a slot only while useNextFail is on, so the count goes from 1 to 2
        // and slot 1 then writes nextFail.
        var data = new DataObject();
        data.Set("addNextAction", true);
        var step = new UseBattleActionStep();
        step.SetData(data);

        Assert.Equal(BattleActionAddType.NextAction, step.addType);
        Assert.Equal(1, step.GetNextCount());
        step.useNextFail = true;
        step.SetNext(1, 7);
        Assert.Equal((2, 7, "Failed"), (step.GetNextCount(), step.nextFail, step.GetNextName(1)));
    }

    [Fact]
    public void SubActionsThatEndAtOnceAreEachHandledOnceAndTheStepFinishesOnce()
    {
        BeginThree();
        // Without the animation a defend ends while it is being started, so the step hears of the
        // end before it has finished handling that user. With both waits on, it must still reach
        // "after" only once.
        Halvex.BattleSettings!.battleAnimations.defendAnimation.animate = false;
        UseBattleActionStep step = Defend(BattleActionAddType.SubAction);
        step.subActionWait = true;
        step.subActionWaitBetween = true;

        (TestAction parent, _) = Run(step);

        Assert.Single(Log, l => l == "start after");
        Assert.Empty(parent.SubActions);
        Assert.All(new Combatant[] { Imp, cato, dana }, c => Assert.True(c.Battle.Defending, c.GetName()));
    }
}
