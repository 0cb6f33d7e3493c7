using HalvexFramework.Behaviours;
using HalvexFramework.Events.Steps;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Turn events that end at once or, with <see cref="FinishLater"/>, wait on their tickers until finished.</summary>
internal sealed class TurnEvents
{
    public bool FinishLater { get; set; }

    /// <summary>An event asset named <paramref name="name"/>, of the kind <see cref="FinishLater"/> asks for.</summary>
    public HalvexGameEvent Asset(string name) =>
        FinishLater ? TickerEvents.Waiting(name) : EventFixture.Asset(EventFixture.Event(new CommentStep()), name);

    /// <summary>The events started this frame on the framework's object, ended ones too, by their source.</summary>
    public string[] Started =>
        GameEventTicker.PersistentCarrier is { } carrier
            ? [.. carrier.GetComponents<GameEventTicker>().Where(t => t.Event != null).Select(t => t.Event!.Source)]
            : [];

    /// <summary>The events that still wait.</summary>
    public int Count => TickerEvents.OnFramework().Length;

    public void FinishAll() => TickerEvents.FinishAll(GameEventTicker.PersistentCarrier);
}
