/*
 * Tests how an event runs: chaining steps, deferring at the step limit, waiting, stopping,
 * continuing and keeping found objects and boxes. Each test builds a small event, calls
 * StartEvent, which runs steps until one waits or the limit is reached, and then passes time by
 * hand through Tick. Steps and starters write to the shared Log, so its content and order show
 * which path was taken. xUnit creates a new instance for each test, so the log starts empty and
 * the framework is started again.
 */
using Engine.InputSystem;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class EventRunnerTests : EventFixture
{
    /// <summary>
    /// Links count steps named "s0", "s1" and so on, each going on at the next index; the last has
    /// -1 and ends the event.
    /// </summary>
    private List<BaseEventStep> Chain(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Note("s" + i, i + 1 < count ? i + 1 : -1))];

    /// <summary>
    /// The first step is not counted as a chained one and the limit is exceeded by one before the
    /// runner defers, so a limit of 100 lets 102 steps run, s0 to s101.
    /// </summary>
    [Fact]
    public void AChainSplitsAtTheStepLimitAndTheDeferredStepRunsFirstOnTheNextTick()
    {
        GameEvent chain = Event([.. Chain(150)]);

        chain.StartEvent(Starter("starter"), null);

        Assert.Equal(102, Log.Count);
        Assert.Equal("s101", Log[^1]);
        Assert.True(chain.Waiting);

        // The tick runs the deferred s102 and the 47 steps after it, which gives 150 step entries
        // plus the starter's.
        chain.Tick(0.1f);

        Assert.Equal("s102", Log[102]);
        Assert.Equal(151, Log.Count);
        Assert.Equal("starter ended", Log[^1]);
        Assert.False(chain.Executing);
    }

    /// <summary>
    /// The count of finished steps is not reset when a run ends, so a second run on the same event
    /// object reaches the limit sooner.
    /// </summary>
    [Fact]
    public void TheStepCounterCarriesOverToTheNextRunOfTheSameEvent()
    {
        GameEvent run = Event([.. Chain(50)]);
        run.StartEvent(null, null);
        Log.Clear();
        run.step = [.. Chain(150)];

        run.StartEvent(null, null);

        // 50 counted finishes are left over, so 51 more chain after the first step.
        Assert.Equal(52, Log.Count);
    }

    /// <summary>
    /// Setting the limit between two runs shows that it is not kept from the first one. A limit of
    /// 10 gives 12 steps, by the same limit plus two as in the longer chains.
    /// </summary>
    [Fact]
    public void TheStepLimitIsReadEachTimeAndALimitTooDeepForTheStackIsCapped()
    {
        Halvex.GameControls!.interaction.maxSteps = 10;
        GameEvent chain = Event([.. Chain(30)]);
        chain.StartEvent(null, null);
        Assert.Equal(12, Log.Count);

        Halvex.GameControls.interaction.maxSteps = 1_000_000;
        Log.Clear();
        // The chain must be longer than the cap plus two, or it would end before the cap could
        // show.
        GameEvent deep = Event([.. Chain(5000)]);
        deep.StartEvent(null, null);

        Assert.Equal(BaseEvent.MaxChainedSteps + 2, Log.Count);
        Assert.Contains(Logged.Warnings, w => w.Contains("\"maxSteps\" 1000000", StringComparison.Ordinal));
    }

    /// <summary>
    /// Steps that finish at once must return to the runner's loop instead of calling each other, or
    /// the stack would grow with the length of the chain.
    /// </summary>
    [Fact]
    public void TenThousandInstantStepsRunOnOneStackDepthAndEnd()
    {
        Halvex.GameControls!.interaction.maxSteps = BaseEvent.MaxChainedSteps;
        var depths = new List<int>();
        GameEvent chain = Event([.. Enumerable.Range(0, 10_000).Select(i => new DepthStep(depths) { next = i + 1 < 10_000 ? i + 1 : -1 })]);

        chain.StartEvent(Starter("starter"), null);
        // The bound of 100 frames makes an event that never ends fail the check below instead of
        // hanging the test run.
        int frames = 0;
        while (chain.Executing && frames < 100)
        {
            chain.Tick(0.02f);
            frames++;
        }

        Assert.False(chain.Executing);
        Assert.Equal(["starter ended"], Log);
        Assert.Equal(10_000, depths.Count);
        // Each step runs from the runner's loop, from the start or a tick, never below the step before.
        Assert.InRange(depths.Max() - depths.Min(), 0, 4);
    }

    /// <summary>
    /// The first step starts a timer towards index 1 and then finishes towards index 2. The last
    /// call wins: the holding step runs, and the timer is dropped.
    /// </summary>
    [Fact]
    public void AStepThatStartsAWaitAndAlsoFinishesGoesOnOnceWhereItsLastHandBackSaid()
    {
        GameEvent twice = Event(new TwiceHandingStep(1, 2), Note("timed", -1), new HoldingStep(Log));
        twice.StartEvent(null, null);
        Assert.Equal(["held"], Log);

        // Five seconds are well past the one-second timer, so a timer still alive would log
        // "timed" here.
        twice.Tick(5);

        Assert.Equal(["held"], Log);
        Assert.False(twice.Waiting);
    }

    [Fact]
    public void AHandBackAfterTheEndLeavesNoDeferredStepForTheNextRun()
    {
        // 101 chained finishes leave the counter at the limit, so the late hand-back would defer.
        GameEvent run = Event([.. Chain(101)]);
        run.StartEvent(null, null);
        Assert.False(run.Executing);
        run.StepFinished(0);
        Log.Clear();
        run.step = [new HoldingStep(Log)];

        run.StartEvent(null, null);
        // A deferred step left over from the late call would run index 0 again and log a second
        // "held".
        run.Tick(0.1f);

        Assert.Equal(["held"], Log);
        Assert.False(run.Waiting);
    }

    [Fact]
    public void AnEventStartingOutsideItsStepsEndsAtOnce()
    {
        GameEvent none = Event(Note("never", -1));
        none.startIndex = -1;

        none.StartEvent(Starter("starter"), null);

        Assert.Equal(["starter ended"], Log);
    }

    /// <summary>
    /// The wait ends when the passed time reaches the set time, so 2 of 2 is enough and 1.9 is not.
    /// Comparisons with NaN are false, so such a time has to be turned into zero or the wait might
    /// never end.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.9f, false)]
    [InlineData(2f, 2f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(float.NaN, 0f, true)]
    public void AWaitEndsOnceItsTimeIsUsedUpAndATimeThatIsNoNumberCountsAsZero(float wait, float passed, bool over)
    {
        GameEvent timed = Event(new WaitStep { time = new EventFloat(wait), next = 1 }, Note("after", -1));
        timed.StartEvent(null, null);

        timed.Tick(passed);

        Assert.Equal(over, Log.Contains("after"));
    }

    /// <summary>
    /// The time adds up over ticks: 2.9 of 3 seconds leaves the event waiting, and the next 0.1
    /// sends it to nextFail instead of next.
    /// </summary>
    [Fact]
    public void AKeyWaitWithATimeGoesOnAtItsFailIndexWhenNoKeyCame()
    {
        GameEvent keyed = Event(
            new WaitForInputStep { id = 1, wait = true, time = new EventFloat(3), next = 1, nextFail = 2 },
            Note("pressed", -1),
            Note("timed out", -1));
        keyed.StartEvent(null, null);

        keyed.Tick(2.9f);
        Assert.Empty(Log);
        keyed.Tick(0.1f);

        Assert.Equal(["timed out"], Log);
    }

    [Fact]
    public void AKeyWaitWithoutATimeWaitsUntilItsKey()
    {
        GameEvent keyed = Event(new WaitForInputStep { id = 1, next = 1 }, Note("pressed", -1));
        keyed.StartEvent(null, null);
        // A long tick shows that no time-out applies when the step has no time set.
        keyed.Tick(1000);
        Assert.Empty(Log);

        Press(1);
        keyed.Tick(0.1f);

        Assert.Equal(["pressed"], Log);
    }

    [Fact]
    public void AnyKeyDownEndsAWaitForAnyKey()
    {
        GameEvent keyed = Event(new WaitForInputStep { any = true, next = 1 }, Note("pressed", -1));
        keyed.StartEvent(null, null);
        // A frame without a key comes first, to show that the wait does not end by itself.
        Frames(1);
        keyed.Tick(0.1f);
        Assert.Empty(Log);

        Backend.ScriptedInput.Press(KeyCode.Space);
        Frames(1);
        keyed.Tick(0.1f);

        Assert.Equal(["pressed"], Log);
    }

    /// <summary>
    /// The order of the list decides, not the order of pressing or the key id: key 2 is pressed
    /// first and has the lower id, but key 4 is listed first.
    /// </summary>
    [Fact]
    public void TheFirstListedKeyDecidesWhenSeveralAreDown()
    {
        GameEvent fork = Event(
            new WaitForInputForkStep { inputKey = [new InputKeyNextNode { inputKeyID = 4, next = 1 }, new InputKeyNextNode { inputKeyID = 2, next = 2 }] },
            Note("A", -1),
            Note("B", -1));
        fork.StartEvent(null, null);
        Press(2);
        Press(4);

        fork.Tick(0.1f);

        Assert.Equal(["A"], Log);
    }

    /// <summary>
    /// Both steps have nothing to choose from and go on within StartEvent, without a tick; waiting
    /// for a key that is not listed would hang the event.
    /// </summary>
    [Fact]
    public void AKeyForkWithoutKeysOrARandomStepWithoutEntriesGoesOnAtItsOwnNext()
    {
        GameEvent empty = Event(new WaitForInputForkStep { inputKey = [], next = 1 }, new RandomStep { random = [], next = 2 }, Note("on", -1));

        empty.StartEvent(null, null);

        Assert.Equal(["on"], Log);
    }

    /// <summary>
    /// The update receives the index by reference. If it leaves the index alone, the event goes on
    /// at the step's fail index 1; if it sets 2, that index is used.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "chosen")]
    [InlineData(false, 2, "failed")]
    public void AStepUpdateDecidesTheIndexItLeaves(bool setIndex, int index, string expected)
    {
        var update = new IndexUpdate(setIndex ? index : null);
        GameEvent waiting = Event(new WaitingStep(update, 1), Note("failed", -1), Note("chosen", -1));
        waiting.StartEvent(null, null);

        waiting.Tick(0.1f);

        Assert.Equal([expected], Log);
    }

    [Fact]
    public void AStopInAWaitGoesOnAtItsTimeOutAndRunsOnlyTheStepsMarkedToRunOnStop()
    {
        GameEvent stopped = Event(
            new WaitStep { time = new EventFloat(10), next = 1 },
            Note("skipped", 2),
            new LogStep(Log, "undo") { OnStop = true, next = -1 });
        stopped.StartEvent(Starter("starter"), null);

        // The stop ends the wait long before its ten seconds, so the small tick below is enough to
        // finish the event.
        stopped.StopEvent(false);
        stopped.Tick(0.01f);

        // The step the wait goes on at is the current one when the stop comes.
        Assert.Equal(["skipped stopped", "undo", "starter ended"], Log);
        // The flag stays set after the event has ended, so Stopping does not mean that steps are
        // still running.
        Assert.True(stopped.Stopping);
    }

    [Fact]
    public void StoppingTellsTheCurrentStepAndCanLeaveTheStarterUntold()
    {
        var waiting = new LogStep(Log, "current");
        GameEvent stopped = Event(new WaitStep { time = new EventFloat(10), next = 1 }, waiting);
        stopped.StartEvent(Starter("starter"), null);
        // Makes step 1 the current one by hand, so the stop is reported to it. The true passed
        // below keeps the starter from being told, so no "starter ended" follows.
        stopped.SetNextStep(1);

        stopped.StopEvent(true);
        stopped.Tick(0.01f);

        Assert.Equal(["current stopped"], Log);
        Assert.False(stopped.Executing);
    }

    /// <summary>
    /// Inactive steps are passed over without running, so two that point at each other would loop
    /// forever. Reaching index 0 again ends the event instead.
    /// </summary>
    [Fact]
    public void ASkipLoopEndsTheSecondTimeItReachesAnIndex()
    {
        GameEvent loop = Event(new CommentStep { active = false, next = 1 }, new CommentStep { active = false, next = 0 });

        loop.StartEvent(Starter("starter"), null);

        Assert.Equal(["starter ended"], Log);
    }

    /// <summary>
    /// The null at index 1 counts as an end and not as a gap to skip, so the step after it does not
    /// run and the starter is still told.
    /// </summary>
    [Fact]
    public void AnEmptyStepEntryEndsTheEvent()
    {
        GameEvent gap = Event(Note("first", 1), null, Note("never", -1));

        gap.StartEvent(Starter("starter"), null);

        Assert.Equal(["first", "starter ended"], Log);
    }

    /// <summary>
    /// The step asks for the end at once, but its continue entry needs one second. Two ticks of 0.6
    /// make 1.2, so only the second releases the entry and then the end.
    /// </summary>
    [Fact]
    public void AnEndWhileContinuesArePendingWaitsForTheLastOfThem()
    {
        var continued = new LogStep(Log, "step");
        GameEvent pending = Event(new ContinuingStep(continued, 1, -1));
        pending.StartEvent(Starter("starter"), null);
        Assert.True(pending.Executing);
        Assert.Empty(Log);

        pending.Tick(0.6f);
        Assert.Empty(Log);
        pending.Tick(0.6f);

        Assert.Equal(["step continued", "starter ended"], Log);
        Assert.False(pending.Executing);
    }

    /// <summary>
    /// An entry added while the entries are being worked through is left for the next tick, even
    /// with no time to wait. This keeps a chain of such entries from running on within one tick.
    /// </summary>
    [Fact]
    public void AContinueEntryAddedInAPassWaitsForTheNextTick()
    {
        var second = new LogStep(Log, "second");
        var first = new ChainedContinue(Log, second);
        GameEvent pending = Event(new ContinuingStep(first, 0, -1));
        pending.StartEvent(null, null);

        pending.Tick(0.1f);
        Assert.Equal(["first"], Log);
        pending.Tick(0.1f);

        Assert.Equal(["first", "second continued"], Log);
        Assert.False(pending.Executing);
    }

    [Fact]
    public void FoundObjectsChangeByKeyAndAreHandedOutAsCopies()
    {
        GameEvent found = Event(Note("x", -1));
        var a = new GameObject("a");
        var b = new GameObject("b");

        // Null is dropped and duplicates are kept, giving a, b, a. Removing a then takes out only
        // the first match, which leaves b, a.
        found.ChangeFoundObjects("k", [a, null, b, a], ListChangeType.Add);
        found.ChangeFoundObjects("k", [a], ListChangeType.Remove);
        Assert.Equal([b, a], found.GetFoundObjects("k"));
        // Clearing the returned list must not touch the event's own, so the count stays at 2.
        found.GetFoundObjects("k").Clear();
        Assert.Equal(2, found.FoundObjectsCount("k"));

        found.ChangeFoundObjects("k", [b], ListChangeType.Set);
        Assert.Equal([b], found.GetFoundObjects("k"));
        // Removing under an unknown key creates an empty list for it, while clearing an unknown
        // key creates nothing.
        found.ChangeFoundObjects("gone", [a], ListChangeType.Remove);
        found.ChangeFoundObjects("never", [a], ListChangeType.Clear);

        Assert.True(found.FoundObjects.ContainsKey("gone"));
        Assert.Equal(0, found.FoundObjectsCount("gone"));
        Assert.False(found.FoundObjects.ContainsKey("never"));
    }

    /// <summary>
    /// Destroyed objects are left out by the count, by both forms of GetFoundObjects and by an
    /// object setting that reads the same key, so callers need no check of their own.
    /// </summary>
    [Fact]
    public void ObjectsDestroyedSinceTheyWereFoundLeaveEveryReadOfTheList()
    {
        GameEvent found = Event(Note("x", -1));
        var gone = new GameObject("gone");
        var kept = new GameObject("kept");
        found.ChangeFoundObjects("k", [gone, kept], ListChangeType.Add);

        EngineObject.DestroyImmediate(gone);

        Assert.Equal(1, found.FoundObjectsCount("k"));
        Assert.Equal([kept], found.GetFoundObjects("k"));
        List<GameObject> into = [];
        found.GetFoundObjects("k", into);
        Assert.Equal([kept], into);
        var setting = new EventObjectSetting { type = StepObjectType.FoundObjects, objectKey = new StringValue("k") };
        Assert.Equal([kept], setting.GetObject(found));
        into.Clear();
        setting.GetObject(found, into);
        Assert.Equal([kept], into);
        // The remaining object is a plain one without a combatant, so the result is empty rather
        // than a list with a null in it.
        Assert.Empty(setting.GetCombatant(found));
    }

    /// <summary>
    /// The object is added before the start, so only the clearing done by StartEvent can remove it.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void FoundObjectsAreClearedAtTheStartWhenTheEventSaysSo(bool clear, int left)
    {
        GameEvent found = Event(Note("x", -1));
        found.clearFoundObjects = clear;
        found.ChangeFoundObjects("k", [new GameObject("a")], ListChangeType.Add);

        found.StartEvent(null, null);

        Assert.Equal(left, found.FoundObjectsCount("k"));
    }

    /// <summary>
    /// The random wait has no second time, which is read as zero. The step goes on at itself and
    /// reads the missing value on each pass, yet the warning must come once, or a looping event
    /// would flood the log.
    /// </summary>
    [Fact]
    public void AMissingNestedValueReadsZeroWithOneWarningNamingTheStep()
    {
        GameEvent loop = Event(new WaitStep { random = true, time = new EventFloat(0), next = 0 });
        loop.Source = "Events/GameEvents/loop.xml";
        loop.StartEvent(null, null);

        for (int i = 0; i < 3; i++)
        {
            loop.Tick(0.1f);
        }

        string warning = Assert.Single(Logged.Warnings, w => w.Contains("time2", StringComparison.Ordinal));
        Assert.Contains("\"Events/GameEvents/loop.xml\", step 0 (WaitStep)", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// One box is added twice and another is already on its way out; closing must cope with both
    /// and leave the event's list empty.
    /// </summary>
    [Fact]
    public void BoxesTheStepsOpenedAreClosedTogetherAndForgotten()
    {
        GameEvent withBoxes = Event(Note("x", -1));
        var first = new GUIBox(new GUIBoxSetting());
        var second = new GUIBox(new GUIBoxSetting());
        first.InitIn();
        second.InitIn();
        withBoxes.AddGUIBox(first);
        withBoxes.AddGUIBox(first);
        withBoxes.AddGUIBox(second);
        second.InitOut();

        withBoxes.CloseAllGUIBoxes();

        Assert.True(first.IsClosed);
        Assert.Empty(withBoxes.GUIBoxes);
    }

    /// <summary>Notes how deep the stack is when it runs, then goes on.</summary>
    private sealed class DepthStep(List<int> depths) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            // Counts the frames at the moment the step runs, so equal depths mean that no earlier
            // step is still on the stack.
            depths.Add(new System.Diagnostics.StackTrace().FrameCount);
            baseEvent.StepFinished(next);
        }
    }

    /// <summary>Breaks the contract: starts a timer, then finishes as well.</summary>
    private sealed class TwiceHandingStep(int timed, int finished) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            // The order matters: the finish comes last, so it is the call that decides where the
            // event goes on.
            baseEvent.StartTime(1, timed);
            baseEvent.StepFinished(finished);
        }
    }

    /// <summary>Notes its run and hands nothing back, as a step that gave the event to an outside component.</summary>
    private sealed class HoldingStep(List<string> log) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent) => log.Add("held");
    }

    /// <summary>Leaves its wait to the step update with a time-out index.</summary>
    private sealed class WaitingStep(IStepUpdate update, int nextFail) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent) => baseEvent.WaitForStep(update, -1, nextFail);
    }

    private sealed class IndexUpdate(int? index) : IStepUpdate
    {
        /// <summary>
        /// Returning true ends the wait on the first tick. With no index given, nextStep keeps the
        /// value it came in with.
        /// </summary>
        public bool Tick(float delta, BaseEvent baseEvent, ref int nextStep)
        {
            if (index is { } set)
            {
                nextStep = set;
            }
            return true;
        }
    }

    /// <summary>Registers a continue entry for another step, then finishes.</summary>
    private sealed class ContinuingStep(BaseEventStep continued, float time, int then) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            // The entry is registered before the step finishes, so it is already pending when an
            // index of -1 asks for the end.
            baseEvent.StartContinue(time, continued);
            baseEvent.StepFinished(then);
        }
    }

    /// <summary>When continued, registers a continue entry of no time for the next step.</summary>
    private sealed class ChainedContinue(List<string> log, BaseEventStep then) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(next);

        /// <summary>
        /// Runs while the entries are being worked through, so the entry it adds tests a change to
        /// the collection during the pass.
        /// </summary>
        public override void Continue(BaseEvent baseEvent)
        {
            log.Add("first");
            baseEvent.StartContinue(0, then);
        }
    }
}
