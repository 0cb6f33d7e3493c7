/*
 * Checks how GlobalEventsSettings starts, runs and clears copies of its GlobalEvent entries. An
 * entry is never run itself: CallGlobalEvent adds a copy to CalledGlobalEvents, while
 * InitGlobalEvents puts copies of automatic and key entries into RunningGlobalEvents and of scene
 * entries into SceneGlobalEvents. Frames advances the game by tenths of a second and ticks the
 * copies; the local Tick drives a single copy by hand. The blocks of running events live on the
 * shared Halvex.Control, which is how the tests see whether a blocking event took or returned its
 * block.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Events;

public sealed class GlobalEventTests : EventFixture
{
    private static HalvexGameEvent Waiting(float time, bool blocking = false)
    {
        GameEvent gameEvent = Event(new WaitStep { time = new EventFloat(time), next = -1 });
        gameEvent.blockingEvent = blocking;
        return Asset(gameEvent, "waiting");
    }

    /// <summary>
    /// Replaces the entries in the shared settings and renumbers them. Tests that use
    /// InitGlobalEvents must call it afterwards, since the copies are made from the entries present
    /// at that time.
    /// </summary>
    private static GlobalEventsSettings Entries(params GlobalEvent[] entries)
    {
        GlobalEventsSettings settings = Halvex.GlobalEvents!;
        settings.data = entries;
        settings.SetRealIDs();
        return settings;
    }

    [Fact]
    public void TwoCallsOfOneEntryRunSideBySideEachWithItsOwnEventAndAreRemovedAfterTheirEnd()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Twice") { eventAsset = Waiting(0.5f) });

        settings.CallGlobalEvent(0, "first");
        settings.CallGlobalEvent(0, "second");

        Assert.Equal(2, settings.CalledGlobalEvents.Count);
        // Both calls use the same asset, so each copy needs a GameEvent of its own, or the second
        // start would meet an event already running.
        Assert.NotSame(settings.CalledGlobalEvents[0].GameEvent, settings.CalledGlobalEvents[1].GameEvent);
        Assert.Equal(["first", "second"], settings.CalledGlobalEvents.Select(c => c.GameEvent!.StartingObject));
        // The waits last five frames; the frames beyond that leave room for the finished copies to
        // be removed.
        Frames(7);
        Assert.Empty(settings.CalledGlobalEvents);
    }

    [Fact]
    public void ACopyCalledWhileTheCopiesTickWaitsForTheNextTick()
    {
        GlobalEventsSettings settings = Halvex.GlobalEvents!;
        // The first copy's last step calls the entry again from inside the tick's pass over the called copies.
        ReflectionTypeHandler.Instance.RegisterAssembly(typeof(CallAgainStep).Assembly);
        CallAgainStep.Calls = 1;
        GameEvent calling = Event(new WaitStep { time = new EventFloat(0.25f), next = 1 }, new CallAgainStep());
        Entries(new GlobalEvent("Quick") { eventAsset = Asset(calling, "calling") });
        settings.CallGlobalEvent(0, null);

        // The first copy's 0.25 second wait ends in the third frame, at 0.3 seconds, and the step
        // after it adds the new copy during that same pass.
        Frames(3);
        GlobalEvent again = settings.CalledGlobalEvents[^1];
        Frames(2);

        // Two ticks of a tenth of a second: a third in the pass that called it would have ended it.
        Assert.True(again.IsRunning);
        // This is the new copy's third tick, which brings it to 0.3 seconds and past its wait.
        Frames(1);
        Assert.True(again.IsFinished());
    }

    [Fact]
    public void ACallWithoutAnAssetOrOutsideTheListStartsNothing()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Empty"));

        // Entry 0 exists but has no asset, and index 5 lies outside the list; both calls return
        // quietly and leave no copy behind.
        settings.CallGlobalEvent(0, null);
        settings.CallGlobalEvent(5, null);

        Assert.Empty(settings.CalledGlobalEvents);
        Assert.False(settings.GetCopy(0).Call());
    }

    [Fact]
    public void ABlockingEventIsRefusedWhileTheEventBlockIsHeldAndNotQueued()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Blocking") { eventAsset = Waiting(0.5f, blocking: true) });
        // The argument is added to the block count, so the -1 below returns exactly what is taken
        // here.
        Halvex.Control.SetEventBlock(1);

        settings.CallGlobalEvent(0, null);
        Assert.Empty(settings.CalledGlobalEvents);
        Halvex.Control.SetEventBlock(-1);
        // A frame passes with the block gone, so a refused call that had been queued would start
        // now. Only the new call below starts the event.
        Frames(1);

        Assert.Empty(settings.CalledGlobalEvents);
        settings.CallGlobalEvent(0, null);
        Assert.Single(settings.CalledGlobalEvents);
        Assert.True(Halvex.Control.InEvent);
    }

    [Fact]
    public void AnAutomaticEntryChecksEveryTimeoutAndWaitsAFullTimeoutAfterItsRun()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Auto") { type = GlobalEventType.Auto, timeout = 2, eventAsset = Waiting(5) });
        settings.InitGlobalEvents();
        GlobalEvent copy = settings.RunningGlobalEvents[0];

        // Seven quarters make 1.75 seconds of the timeout of 2; the eighth completes it and starts
        // the event.
        Tick(copy, 7);
        Assert.False(copy.IsRunning);
        Tick(copy, 1);
        Assert.True(copy.IsRunning);
        // The run takes five seconds; the timer stands meanwhile.
        Tick(copy, 20);
        // Twenty quarters are the five seconds of the wait. Had the timer counted along, it would
        // have passed 2 seconds long before, and the seven quarters that follow couldn't go by
        // without a new start.
        Assert.True(copy.IsFinished());
        Tick(copy, 7);
        Assert.False(copy.IsRunning);
        Tick(copy, 1);

        Assert.True(copy.IsRunning);
    }

    [Fact]
    public void AKeyEntryStartsWhenItsKeyGivesInputAndItsConditionsHold()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Key") { type = GlobalEventType.Key, keyID = 3, eventAsset = Waiting(1) });
        settings.InitGlobalEvents();

        // A frame without input comes first, to show that the key and not the mere tick starts the
        // copy.
        Frames(1);
        Assert.False(settings.RunningGlobalEvents[0].IsRunning);
        Press(3);
        Frames(1);

        Assert.True(settings.RunningGlobalEvents[0].IsRunning);
    }

    /// <summary>
    /// The rows cover a load type that matches, one that doesn't, and an entry set to All, which
    /// accepts LoadGame as well.
    /// </summary>
    [Theory]
    [InlineData(false, false, SceneLoadType.Battle, SceneLoadType.Battle, true)]
    [InlineData(false, false, SceneLoadType.Battle, SceneLoadType.SceneChange, false)]
    [InlineData(true, false, SceneLoadType.All, SceneLoadType.LoadGame, true)]
    public void ASceneEntryStartsAtItsMomentOfAMatchingSceneChange(bool inOldScene, bool beforeFade, SceneLoadType entryType, SceneLoadType loadType, bool starts)
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Scene")
        {
            type = GlobalEventType.Scene,
            inOldScene = inOldScene,
            beforeFade = beforeFade,
            sceneLoadType = entryType,
            eventAsset = Waiting(1),
        });
        settings.InitGlobalEvents();

        // This call differs from the entry only in the scene it reports, so a start here would
        // mean that inOldScene is ignored.
        settings.SceneChangeEvents(!inOldScene, beforeFade, loadType);
        Assert.False(settings.SceneGlobalEvents[0].IsRunning);
        settings.SceneChangeEvents(inOldScene, beforeFade, loadType);

        Assert.Equal(starts, settings.SceneGlobalEvents[0].IsRunning);
    }

    [Fact]
    public void ClearingTheGlobalEventsGivesBackTheBlocksOfRunningCopiesWithoutNotice()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Blocking") { eventAsset = Waiting(5, blocking: true) });
        settings.CallGlobalEvent(0, null);
        Assert.True(Halvex.Control.InEvent);

        settings.ClearGlobalEvents();

        // The five second wait has hardly begun, so the block was returned by the clearing and not
        // by a normal end.
        Assert.False(Halvex.Control.InEvent);
        Assert.Empty(settings.CalledGlobalEvents);
        Assert.Empty(Log);
    }

    [Fact]
    public void ACopyHasTheEntrysSettingsAndItsOwnRunState()
    {
        var entry = new GlobalEvent("Auto") { type = GlobalEventType.Auto, timeout = 3, keyID = 2, eventAsset = Waiting(1) };
        GlobalEventsSettings settings = Entries(entry);

        GlobalEvent copy = settings.GetCopy(0);

        Assert.NotSame(entry, copy);
        Assert.Equal(("Auto", GlobalEventType.Auto, 3f, 2), (copy.name, copy.type, copy.timeout, copy.keyID));
        // The asset is shared between entry and copy, while the variables are a separate object,
        // so changing a copy's conditions leaves the entry alone.
        Assert.Same(entry.eventAsset, copy.eventAsset);
        Assert.NotSame(entry.variables, copy.variables);
        // An index outside the list gives a plain entry of type Call instead of null or an
        // exception.
        Assert.Equal(GlobalEventType.Call, settings.GetCopy(7).type);
    }

    [Fact]
    public void AnAutomaticEntryCountsGameTimeThroughTheTickWhichStandsWhileFrozen()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Auto") { type = GlobalEventType.Auto, timeout = 1, eventAsset = Waiting(5) });
        settings.InitGlobalEvents();
        GlobalEvent copy = settings.RunningGlobalEvents[0];
        Halvex.Game.FreezeTime(true);

        // Three seconds of frames would be three times the timeout, yet none of them count while
        // time is frozen.
        Frames(30);
        Assert.False(copy.IsRunning);
        Halvex.Game.FreezeTime(false);
        // Nine frames give 0.9 seconds and the tenth reaches the timeout of 1. An earlier start
        // would mean that frozen frames had been counted.
        Frames(9);
        Assert.False(copy.IsRunning);
        Frames(1);

        Assert.True(copy.IsRunning);
    }

    [Fact]
    public void ANonBlockingAutomaticEventStartsWhileABlockingEventRuns()
    {
        // A timeout of 0.1 falls due in the first frame, while the battle start event is still in
        // its five second wait.
        GlobalEventsSettings settings = Entries(new GlobalEvent("Auto") { type = GlobalEventType.Auto, timeout = 0.1f, eventAsset = Waiting(5) });
        settings.InitGlobalEvents();
        var start = new BattleStartEvent { startIndex = 0, step = [new WaitStep { time = new EventFloat(5), next = -1 }] };
        start.StartEvent(null, null);

        Frames(1);

        Assert.True(settings.RunningGlobalEvents[0].IsRunning);
    }

    [Fact]
    public void ABlockingKeyEntrysPressWhileABattleStartEventRunsIsLostAndTheNextPressAfterStartsIt()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Key") { type = GlobalEventType.Key, keyID = 3, eventAsset = Waiting(1, blocking: true) });
        settings.InitGlobalEvents();
        GlobalEvent copy = settings.RunningGlobalEvents[0];
        var start = new BattleStartEvent { startIndex = 0, step = [new WaitStep { time = new EventFloat(0.1f), next = -1 }] };
        start.StartEvent(null, null);

        Press(3);
        // The frame uses up the press while the start is refused.
        Frames(1);
        Assert.False(copy.IsRunning);
        // The axis is released before the battle start event ends; a key still giving input would
        // look like a new press in the next frame.
        Halvex.InputKeys!.Get(3)!.SetAxis(0);
        // One second ends the 0.1 second wait, and with it the event that stood in the way.
        start.Tick(1);
        Frames(1);
        Assert.False(copy.IsRunning);
        Press(3);
        Frames(1);

        Assert.True(copy.IsRunning);
    }

    [Fact]
    public void ASceneEntryNeedsItsVariablesAndIsNotStartedAgainWhileItRuns()
    {
        var entry = new GlobalEvent("Scene") { type = GlobalEventType.Scene, eventAsset = Waiting(1) };
        // The entry requires the game variable "ready", which isn't set yet, so the first matching
        // scene change below starts nothing.
        entry.variables.gameVariable = [new CheckGameVariable { type = GameVariableType.Bool, key = new HalvexFramework.Utilities.StringValue("ready") }];
        GlobalEventsSettings settings = Entries(entry);
        settings.InitGlobalEvents();
        GlobalEvent copy = settings.SceneGlobalEvents[0];

        // The arguments match the entry's unset inOldScene and beforeFade, which leaves the
        // variable as the only thing in the way.
        settings.SceneChangeEvents(false, false, SceneLoadType.SceneChange);
        Assert.False(copy.IsRunning);
        Halvex.Game.Variables.Set("ready", true);
        settings.SceneChangeEvents(false, false, SceneLoadType.SceneChange);
        GameEvent? running = copy.GameEvent;
        Assert.True(copy.IsRunning);

        Assert.False(copy.Call());
        settings.SceneChangeEvents(false, false, SceneLoadType.SceneChange);
        // The same GameEvent object shows that neither Call nor the scene change replaced the run
        // under way.
        Assert.Same(running, copy.GameEvent);
        // Eleven frames make 1.1 seconds, past the one second wait.
        Frames(11);
        Assert.True(copy.IsFinished());
    }

    [Fact]
    public void ALoadedSaveRestartsTheCopiesEndingTheRunningOnesWithTheirBlocksAndWithoutNotice()
    {
        GlobalEventsSettings settings = Entries(new GlobalEvent("Auto") { type = GlobalEventType.Auto, timeout = 1, eventAsset = Waiting(5, blocking: true) });
        settings.InitGlobalEvents();
        GlobalEvent before = settings.RunningGlobalEvents[0];
        // Ten frames reach the timeout of one second, so the copy runs and holds its block when
        // the restart comes.
        Frames(10);
        Assert.True(before.IsRunning && Halvex.Control.InEvent);

        new SaveGameParts().RestartGlobalEvents();

        // Exactly one copy must remain: a restart that only added copies would leave two automatic
        // events counting.
        GlobalEvent after = Assert.Single(settings.RunningGlobalEvents);
        Assert.NotSame(before, after);
        Assert.False(before.IsRunning || after.IsRunning);
        Assert.False(Halvex.Control.InEvent);
        // The new copy counts its timeout from zero and needs the full ten frames again.
        Frames(10);
        Assert.True(after.IsRunning);
        Assert.Empty(Log);
    }

    // Quarter seconds add up exactly.
    private static void Tick(GlobalEvent copy, int quarters)
    {
        for (int i = 0; i < quarters; i++)
        {
            // Ticks this copy alone, apart from the game's own tick, so only the time given here
            // counts for it.
            copy.Tick(0.25f);
        }
    }
}
