using System.Collections;
using Engine.Content;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Events;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Runs a game event in the scene: loads it when the component starts, starts it when its start type fires,
/// ticks it each frame and is told when it ends. Kept over a scene change its event makes, it ends in the new
/// scene with its event. Destroyed while the event runs, it hands the event to a ticker on the framework's
/// object (or stops it, with <see cref="stopOnDestroy"/>), so the event still ends and gives its blocks back.
/// </summary>
public class EventInteraction : BaseInteraction, IEventStarter
{
    public HalvexGameEvent? eventAsset;

    public InteractionType interactionType = InteractionType.Event;

    /// <summary>Retry an auto start while its conditions fail, and auto start again after the event.</summary>
    public bool repeatExecution;

    public bool deactivateAfter;

    /// <summary>Turn the starting object toward the interaction.</summary>
    public bool turnToEvent = true;

    /// <summary>Turn the interaction toward the starting object.</summary>
    public bool turnToPlayer;

    public bool stopOnDestroy;

    /// <summary>Objects for the event's actors, by index.</summary>
    public GameObject?[] actor = [];

    public GameObject?[] waypoint = [];

    public GameObject?[] prefab = [];

    public AudioClip?[] audioClip = [];

    public float timeBefore;

    /// <summary>Wait after the event; also the retry interval of a failed auto start (0.1 s when not above 0).</summary>
    public float timeAfter;

    public GameEvent? gameEvent;

    public bool markSceneChangeDestroy;

    public bool sceneChangedDestroy;

    public override InteractionType Type => interactionType;

    public bool EventFound => gameEvent != null;

    public GameObject? GameObject => EngineObject.IsMissing(this) ? null : gameObject;

    /// <summary>
    /// Builds the event anew from the asset. In the editor, before a game runs, the four binding lists then take
    /// the lengths of the event's lists, keeping the entries the event takes from the scene and dropping the rest.
    /// </summary>
    public void LoadEvent()
    {
        gameEvent = eventAsset != null ? GameEvent.FromAsset(eventAsset) : null;
        if (gameEvent != null && Application.isEditor && !Halvex.Game.Running)
        {
            actor = Fit(actor, gameEvent.actor.Length, gameEvent.TakesSceneActor);
            waypoint = Fit(waypoint, gameEvent.waypoint.Length, gameEvent.TakesSceneWaypoint);
            prefab = Fit(prefab, gameEvent.prefab.Length, gameEvent.TakesScenePrefab);
            audioClip = Fit(audioClip, gameEvent.audioClip.Length, gameEvent.TakesSceneClip);
        }
    }

    private static T?[] Fit<T>(T?[] entries, int length, Func<int, bool> taken) where T : class
    {
        var fitted = new T?[length];
        for (int i = 0; i < length; i++)
        {
            fitted[i] = i < entries.Length && taken(i) ? entries[i] : null;
        }
        return fitted;
    }

    /// <summary>Auto starts when the conditions hold; retries at an interval while they fail, when asked to.</summary>
    public void CheckAutoStart() => CheckAutoStart(repeatExecution, timeAfter);

    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        StartCoroutine(StartEvent2(startingObject));
    }

    public IEnumerator StartEvent2(GameObject? startingObject)
    {
        if (eventStarted || gameEvent == null || (!Halvex.Control.CanInteract && gameEvent.blockingEvent))
        {
            yield break;
        }
        eventStarted = true;
        TurnToEachOther(startingObject != null && !EngineObject.IsMissing(startingObject) ? startingObject : Player, turnToEvent, turnToPlayer);
        if (timeBefore > 0)
        {
            yield return new WaitForSeconds(timeBefore);
        }
        gameEvent.StartEvent(this, startingObject);
    }

    public void EventEnded() => StartCoroutine(EventEnded2());

    public IEnumerator EventEnded2()
    {
        yield return timeAfter > 0 ? new WaitForSeconds(timeAfter) : null;
        SetVariables();
        eventStarted = false;
        AfterRun(deactivateAfter, repeatExecution, timeAfter);
        if (markSceneChangeDestroy && sceneChangedDestroy)
        {
            Destroy(gameObject);
        }
    }

    /// <summary>The running event changes the scene: the object goes along with it.</summary>
    public void DontDestroy()
    {
        markSceneChangeDestroy = true;
        sceneChangedDestroy = false;
        transform.SetParent(null);
        DontDestroyOnLoad(transform.root.gameObject);
    }

    public void OnSceneLoaded()
    {
        if (markSceneChangeDestroy)
        {
            sceneChangedDestroy = true;
        }
    }

    protected override void RetryAutoStart() => CheckAutoStart();

    protected override void Start()
    {
        if (CheckAutoDestroy())
        {
            return;
        }
        LoadEvent();
        CheckAutoStart();
    }

    /// <summary>Ticks the running event; while it runs the key does nothing.</summary>
    protected override void Update()
    {
        if (!Halvex.Game.Paused && eventStarted && gameEvent is { Executing: true } running)
        {
            running.Tick(Halvex.Game.DeltaTime);
        }
        else
        {
            KeyPress();
        }
    }

    protected override void OnDestroy()
    {
        if (eventStarted && gameEvent is { Executing: true } running)
        {
            if (stopOnDestroy)
            {
                running.StopEvent(true);
                SetVariables();
                // A stopped event still runs out its remaining steps; the ticker sees it to its end.
                HandOver(running);
            }
            else
            {
                HandOver(running);
            }
        }
        gameEvent = null;
        base.OnDestroy();
    }

    // Nothing would tick an event whose interaction is gone: the framework's object takes it on.
    private static void HandOver(GameEvent running)
    {
        if (GameEventTicker.PersistentCarrier is { } carrier)
        {
            GameEventTicker.Adopt(carrier, running);
        }
        else
        {
            running.Abandon();
        }
    }
}
