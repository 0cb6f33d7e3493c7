using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events;

/// <summary>Events that record their start by waiting on their ticker, and a look at the tickers that run them.</summary>
internal static class TickerEvents
{
    /// <summary>An asset named <paramref name="name"/> whose event waits until it is finished.</summary>
    public static HalvexGameEvent Waiting(string name) =>
        EventFixture.Asset(EventFixture.Event(new WaitStep { time = new EventFloat(10_000), next = -1 }), name);

    /// <summary>Global events with waiting events, one per index, so a call shows as a running called copy.</summary>
    public static GlobalEventsSettings GlobalEntries(int count)
    {
        GlobalEventsSettings settings = Halvex.GlobalEvents!;
        settings.data = [.. Enumerable.Range(0, count).Select(i => new GlobalEvent("Global " + i) { eventAsset = Waiting("global" + i) })];
        settings.SetRealIDs();
        return settings;
    }

    /// <summary>The called global events that run, by index, with their starting objects.</summary>
    public static (int Index, object? StartingObject)[] Called() =>
        [.. Halvex.GlobalEvents!.CalledGlobalEvents.Select(c => (c.RealID, c.GameEvent!.StartingObject))];

    /// <summary>The tickers on the object that run an event, in the order they were added.</summary>
    public static GameEventTicker[] On(GameObject? carrier) =>
        EngineObject.IsMissing(carrier) ? [] : [.. carrier.GetComponents<GameEventTicker>().Where(t => t.IsExecuting)];

    /// <summary>The tickers on the framework's persistent object that run an event.</summary>
    public static GameEventTicker[] OnFramework() => On(GameEventTicker.PersistentCarrier);

    /// <summary>The running events' sources, starting objects and pause marks.</summary>
    public static (string Source, object? StartingObject, bool InPause)[] Started(GameObject? carrier) =>
        [.. On(carrier).Select(t => (t.Event!.Source, t.Event.StartingObject, t.InPause))];

    /// <summary>Ends the waits of every running event on the object, so each tells its ticker's callback or starter.</summary>
    public static void FinishAll(GameObject? carrier)
    {
        foreach (GameEventTicker ticker in On(carrier))
        {
            ticker.Event!.Tick(20_000);
        }
    }
}
