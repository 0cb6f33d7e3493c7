using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Runs one game event for code that starts an event without running it: builds it from the asset, ticks it
/// every frame, passes its end on to a starter or a callback and removes itself. The persistent framework
/// object carries it across scene loads; a combatant's object takes its event away with it.
/// </summary>
public class GameEventTicker : Behaviour, IEventStarter
{
    private GameEvent? gameEvent;
    private IEventStarter? starter;
    private bool inPause;
    private Notify? finishedCallback;

    // Took on an event already running, whose starter is gone: it ends when the event does.
    private bool adopted;

    /// <summary>Whether the ticker has a game event and it executes.</summary>
    public bool IsExecuting => gameEvent != null && gameEvent.Executing;

    /// <summary>The event the ticker runs, once started.</summary>
    public GameEvent? Event => gameEvent;

    /// <summary>The starter's object while the starter is alive, else the object carrying the ticker.</summary>
    public GameObject? GameObject => ComponentHelper.IsAlive(starter) ? starter!.GameObject : gameObject;

    /// <summary>The framework's persistent object, kept across scene loads; none before the framework runs.</summary>
    public static GameObject? PersistentCarrier => EngineObject.IsMissing(HalvexCore.Instance.GameObject) ? null : HalvexCore.Instance.GameObject;

    /// <summary>The combatant's object in the scene, so the event goes away with it; the persistent object while it has none.</summary>
    public static GameObject? CarrierOf(Combatant combatant) =>
        EngineObject.IsMissing(combatant.GameObject) ? PersistentCarrier : combatant.GameObject;

    /// <summary>Whether the event also runs while the game is paused.</summary>
    public bool InPause => inPause;

    /// <summary>Adds a ticker to the object and starts the event on it with a starter that is told at the end.</summary>
    public static GameEventTicker Start(GameObject carrier, HalvexGameEvent? eventAsset, IEventStarter? starter, object? startingObject,
        SelectedDataHandler? selectedData, bool inPause)
    {
        GameEventTicker ticker = carrier.AddComponent<GameEventTicker>();
        ticker.StartEvent(eventAsset, starter, startingObject, selectedData, inPause);
        return ticker;
    }

    /// <summary>Adds a ticker to the object and starts the event on it with a callback invoked at the end.</summary>
    public static GameEventTicker Start(GameObject carrier, HalvexGameEvent? eventAsset, object? startingObject,
        SelectedDataHandler? selectedData, bool inPause, Notify? finishedCallback)
    {
        GameEventTicker ticker = carrier.AddComponent<GameEventTicker>();
        ticker.StartEvent(eventAsset, startingObject, selectedData, inPause, finishedCallback);
        return ticker;
    }

    /// <summary>Takes on an event that runs on without its starter, ticking it to its end on the carrier.</summary>
    public static GameEventTicker Adopt(GameObject carrier, GameEvent running)
    {
        GameEventTicker ticker = carrier.AddComponent<GameEventTicker>();
        ticker.gameEvent = running;
        ticker.adopted = true;
        return ticker;
    }

    public void StartEvent(HalvexGameEvent? eventAsset, IEventStarter? starter, object? startingObject, SelectedDataHandler? selectedData, bool inPause)
    {
        if (eventAsset == null)
        {
            if (ComponentHelper.IsAlive(starter))
            {
                starter!.EventEnded();
            }
            Remove();
            return;
        }
        this.inPause = inPause;
        this.starter = starter;
        Run(eventAsset, startingObject, selectedData);
    }

    public void StartEvent(HalvexGameEvent? eventAsset, object? startingObject, SelectedDataHandler? selectedData, bool inPause, Notify? finishedCallback)
    {
        if (eventAsset == null)
        {
            finishedCallback?.Invoke();
            Remove();
            return;
        }
        this.inPause = inPause;
        this.finishedCallback = finishedCallback;
        Run(eventAsset, startingObject, selectedData);
    }

    public void EventEnded()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.EventEnded();
        }
        else
        {
            finishedCallback?.Invoke();
        }
        Remove();
    }

    public void DontDestroy()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.DontDestroy();
        }
    }

    public void OnSceneLoaded()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.OnSceneLoaded();
        }
    }

    protected override void Update()
    {
        if (!inPause && Halvex.Game.Paused)
        {
            return;
        }
        if (gameEvent != null && gameEvent.Executing)
        {
            gameEvent.Tick(Halvex.Game.DeltaTime);
        }
        if (adopted && gameEvent is { Executing: false })
        {
            gameEvent = null;
            Remove();
        }
    }

    // The carrying object went away: nobody is told, but the event gives back what it holds.
    protected override void OnDestroy() => gameEvent?.Abandon();

    private void Run(HalvexGameEvent eventAsset, object? startingObject, SelectedDataHandler? selectedData)
    {
        gameEvent = GameEvent.FromAsset(eventAsset);
        if (selectedData != null)
        {
            gameEvent.SelectedData = selectedData;
        }
        gameEvent.StartEvent(this, startingObject);
    }

    private void Remove() => Destroy(this);
}
