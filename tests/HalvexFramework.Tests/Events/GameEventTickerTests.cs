/*
 * Checks GameEventTicker, a component put on a carrier object that runs an event asset frame by
 * frame and removes itself when the event is over. Each test starts one with either a starter or a
 * callback, advances time with Frames and reads from Log who was told. A frame counts a tenth of a
 * second, so an event waiting 0.25 seconds is still running after two frames and over after three.
 * Pauses, missing assets and the destruction of the carrier are covered as well.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Events;

public sealed class GameEventTickerTests : EventFixture
{
    private readonly GameObject carrier = new("Carrier");

    private static HalvexGameEvent Waiting(float time, bool blocking = false)
    {
        GameEvent gameEvent = Event(new WaitStep { time = new EventFloat(time), next = -1 });
        gameEvent.blockingEvent = blocking;
        return Asset(gameEvent, "waiting");
    }

    [Fact]
    public void WithAStarterTheTickerRunsTheEventTellsTheStarterAndRemovesItself()
    {
        var selected = new SelectedDataHandler();
        var ticker = GameEventTicker.Start(carrier, Waiting(0.25f), Starter("starter"), "start", selected, false);

        Assert.True(ticker.IsExecuting);
        Assert.Same(selected, ticker.Event!.SelectedData);
        Assert.Equal("start", ticker.Event.StartingObject);
        // Two frames make 0.2 seconds, short of the 0.25 second wait; the next two carry it past
        // the end.
        Frames(2);
        Assert.Empty(Log);
        Frames(2);

        Assert.Equal(["starter ended"], Log);
        Assert.False(ticker.IsExecuting);
        Assert.True(EngineObject.IsMissing(ticker));
        // Only the ticker component goes; the object that carried it stays.
        Assert.False(EngineObject.IsMissing(carrier));
    }

    [Fact]
    public void WithACallbackTheTickerCallsItAtTheEnd()
    {
        var ticker = GameEventTicker.Start(carrier, Waiting(0.25f), null, null, false, () => Log.Add("callback"));

        Frames(4);

        Assert.Equal(["callback"], Log);
        Assert.True(EngineObject.IsMissing(ticker));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void DuringAPauseOnlyATickerMarkedForPausesGoesOn(bool inPause, bool endsInPause)
    {
        // The 0.25 second wait would end within the first five frames, so the count after them
        // shows whether the ticker went on during the pause.
        GameEventTicker.Start(carrier, Waiting(0.25f), Starter("starter"), null, null, inPause);
        Halvex.Game.PauseGame(true, false, false);

        Frames(5);
        Assert.Equal(endsInPause, Log.Count == 1);
        Halvex.Game.PauseGame(false, false, false);
        Frames(5);

        // Exactly one notice in both rows: the held ticker catches up after the pause, and the
        // other doesn't tell its starter twice.
        Assert.Equal(["starter ended"], Log);
    }

    [Fact]
    public void WithoutAnAssetTheEndIsToldAtOnceAndTheTickerAlwaysRemovesItself()
    {
        var told = GameEventTicker.Start(carrier, null, Starter("starter"), null, null, false);
        var called = GameEventTicker.Start(carrier, null, null, null, false, () => Log.Add("callback"));
        var alone = GameEventTicker.Start(carrier, null, null, null, null, false);
        var empty = GameEventTicker.Start(carrier, Asset(Event()), Starter("empty"), null, null, false);

        // No frame has passed yet, so the notices were given inside Start, in the order of the
        // calls. The third ticker has nobody to tell and adds nothing.
        Assert.Equal(["starter ended", "callback", "empty ended"], Log);
        // The tickers are looked at only after a frame, by which time their removal has taken
        // effect.
        Frames(1);
        Assert.All([told, called, alone, empty], t => Assert.True(EngineObject.IsMissing(t)));
    }

    [Fact]
    public void WhenItsObjectIsDestroyedNobodyIsToldButTheEventGivesBackItsBlocks()
    {
        var ticker = GameEventTicker.Start(carrier, Waiting(5, blocking: true), Starter("starter"), null, null, false);
        Assert.True(Halvex.Control.InEvent);

        EngineObject.Destroy(carrier);
        Frames(1);

        Assert.False(Halvex.Control.InEvent);
        Assert.False(ticker.Event!.Executing);
        // Six seconds are longer than the five second wait, so an event that was still running
        // somewhere would have told the starter by now.
        Frames(60);
        Assert.Empty(Log);
    }
}
