/*
 * Checks how one event calls another as a sub-event: what data they share, when the caller
 * resumes, and how deep and how often calls may nest. A caller runs a call step, CalledEvent then
 * points to the running sub-event, and ticking the caller also advances that sub-event. When the
 * sub-event ends, the caller continues at the step given with the call. Notes in Log show the
 * moment of resuming, and the starter's own entry shows the end of the whole event.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events;

public sealed class SubEventTests : EventFixture
{
    /// <summary>
    /// The wait keeps the called copy alive, so a test can inspect CalledEvent before it ends.
    /// </summary>
    private static HalvexGameEvent Waiting(float time) =>
        Asset(Event(new WaitStep { time = new EventFloat(time), next = -1 }), "waiting");

    /// <summary>
    /// The call is step 0 and continues at index 1, the note that shows the caller has resumed.
    /// </summary>
    private GameEvent Caller(HalvexGameEvent asset, bool share) => Event(
        new CallStep(asset, 1, share),
        Note("resumed", -1));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASubEventSharesTheCallersDataOnlyWhenAsked(bool share)
    {
        GameEvent caller = Caller(Waiting(1), share);
        caller.Variables.Set("gold", 5f);

        caller.StartEvent(null, null);
        BaseEvent sub = Assert.IsType<GameEvent>(caller.CalledEvent);

        Assert.Equal(share, ReferenceEquals(caller.Variables, sub.Variables));
        Assert.Equal(share, ReferenceEquals(caller.SelectedData, sub.SelectedData));
        Assert.Equal(share, ReferenceEquals(caller.FoundObjects, sub.FoundObjects));
        // Without sharing, the sub-event has its own handler, where "gold" was never set and reads
        // as 0.
        Assert.Equal(share ? 5f : 0f, sub.Variables.GetFloat("gold"));
        Assert.Same(caller, sub.Starter);
    }

    [Fact]
    public void TheCallerWaitsForTheSubEventAndResumesInsideItsEndBeforeItsGameOver()
    {
        GameEvent caller = Caller(Waiting(1), false);
        caller.StartEvent(FlowStarter("starter"), null);
        // Half of the sub-event's second has passed, so the caller must still be waiting. The
        // second tick of 0.5 completes it.
        caller.Tick(0.5f);
        Assert.Empty(Log);
        caller.CalledEvent!.SetGameOver();

        caller.Tick(0.5f);

        // The caller resumes and ends before the game over set on the sub-event shows as the
        // follow-up.
        Assert.Equal(["resumed", "starter ended"], Log);
        Assert.Equal("game over", FollowUp());
        Assert.Null(caller.CalledEvent);
    }

    [Fact]
    public void ACallWithoutAnAssetGoesOnAtOnce()
    {
        GameEvent caller = Event(new CallStep(null, 1, false), Note("resumed", -1));

        caller.StartEvent(null, null);

        Assert.Equal(["resumed"], Log);
    }

    [Fact]
    public void AnEventCallingItselfStopsAtTheNestingBoundAndTheDeepestCallerGoesOn()
    {
        var entry = new GlobalEvent("Again");
        Halvex.GlobalEvents!.data = [entry];
        // The asset calls entry 0, which is itself, and then waits a second. The index is looked
        // up when the step runs, so the entry can refer to itself.
        entry.eventAsset = Asset(Event(new CallGlobalEventStep { id = 0, next = 1 }, new WaitStep { time = new EventFloat(1), next = -1 }), "again");
        GameEvent top = Event(new CallGlobalEventStep { id = 0, next = 1 }, Note("top resumed", -1));

        using (ExpectedLog expected = ExpectErrors())
        {
            top.StartEvent(Starter("starter"), null);

            string error = Assert.Single(expected.Errors);
            Assert.Contains("\"again\"", error, StringComparison.Ordinal);
            Assert.Contains("16 levels", error, StringComparison.Ordinal);
        }
        // Counts the called events below top, following CalledEvent down. The refused call adds no
        // level, so the count equals the bound.
        int levels = 0;
        for (BaseEvent? level = top.CalledEvent; level != null; level = level.CalledEvent)
        {
            levels++;
        }
        Assert.Equal(BaseEvent.MaxNesting, levels);

        // Each level waits its second once the level below it has ended.
        for (int i = 0; i < BaseEvent.MaxNesting; i++)
        {
            // One tick ends only the deepest wait, and the level above then begins its own. With
            // 16 levels, top resumes on the 16th tick and not earlier.
            Assert.Empty(Log);
            top.Tick(1);
        }

        Assert.Equal(["top resumed", "starter ended"], Log);
    }

    [Fact]
    public void AnEventCallingItselfTwiceReusesItsStepsAndStartsABoundedNumberOfRunsAFrame()
    {
        var entry = new GlobalEvent("Twice");
        Halvex.GlobalEvents!.data = [entry];
        // Two calls per run double the runs on each level: 1 + 2 + 4 and so on up to 2^15 on the
        // 16th level.
        entry.eventAsset = Asset(Event(new CallGlobalEventStep { id = 0, next = 1 }, new CallGlobalEventStep { id = 0, next = 2 }, new CommentStep { next = -1 }), "twice");
        GameEvent top = Event(new CallGlobalEventStep { id = 0, next = 1 }, Note("top resumed", -1));

        using (ExpectedLog expected = ExpectErrors())
        {
            top.StartEvent(Starter("starter"), null);

            // The whole tree of calls is 2^16 - 1 runs: one frame starts only the bound's worth.
            Assert.True(top.Executing);
            BaseEvent first = top.CalledEvent!;
            for (BaseEvent? level = first.CalledEvent; level != null; level = level.CalledEvent)
            {
                // Every level must use the same step array, otherwise a tree this large would copy
                // the steps for each run.
                Assert.Same(first.step, level.step);
            }
            int frames = 0;
            // The cap of 1000 frames keeps a tree that never finishes from hanging the test, and
            // the range below accepts only a loop that stopped before it.
            while (top.Executing && frames < 1000)
            {
                top.Tick(0.02f);
                frames++;
            }

            // All runs cannot fit in fewer frames than their number divided by the calls allowed
            // per frame. Many calls are refused at the deepest level, yet only one error may be
            // logged.
            Assert.InRange(frames, ((1 << BaseEvent.MaxNesting) - 1) / BaseEvent.MaxCallsPerFrame, 1000 - 1);
            Assert.Single(expected.Errors);
        }
        Assert.Equal(["top resumed", "starter ended"], Log);
    }

    [Fact]
    public void TheCallGlobalEventStepPlaysTheAssetOfTheEntryAndSkipsAnIndexOutsideTheList()
    {
        var entry = new GlobalEvent("Wait") { eventAsset = Waiting(2) };
        Halvex.GlobalEvents!.data = [entry];
        // Index -1 names no entry, so the first step passes straight to the second, which plays
        // entry 0 and waits 2 seconds.
        GameEvent caller = Event(new CallGlobalEventStep { id = -1, next = 1 }, new CallGlobalEventStep { id = 0, next = 2 }, Note("resumed", -1));

        caller.StartEvent(null, null);
        Assert.NotNull(caller.CalledEvent);
        caller.Tick(2);

        Assert.Equal(["resumed"], Log);
    }

    /// <summary>Calls the asset as a sub-event, sharing all three or nothing.</summary>
    private sealed class CallStep(HalvexGameEvent? asset, int then, bool share) : BaseEventStep
    {
        /// <summary>
        /// Nothing here moves the event on, so CallGlobalEvent has to continue at the given step
        /// itself, also when the asset is null.
        /// </summary>
        public override void Execute(BaseEvent baseEvent) => baseEvent.CallGlobalEvent(asset, then, share, share, share);
    }
}
