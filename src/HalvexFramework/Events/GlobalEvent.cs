using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Game;

namespace HalvexFramework.Events;

/// <summary>
/// One entry of the globalEvents list: its start rule, its conditions and the game event it plays. The
/// entries are never run themselves; each running one is a copy with its own game event, and the starter of it.
/// </summary>
public class GlobalEvent : BaseIndexData, IEventStarter
{
    public string name = string.Empty;

    public HalvexGameEvent? eventAsset;

    public GlobalEventType type = GlobalEventType.Call;

    /// <summary>Auto: seconds of game time between checks.</summary>
    public float timeout = 1;

    /// <summary>Key: the input key.</summary>
    public int keyID;

    public bool inOldScene;

    public bool beforeFade;

    public SceneLoadType sceneLoadType = SceneLoadType.All;

    public GameState gameState = new();

    public VariableCondition variables = new();

    private GameEvent? gameEvent;
    private float timer;
    private bool eventStarted;
    private bool eventFinished;

    public GlobalEvent()
    {
    }

    public GlobalEvent(string name)
    {
        this.name = name;
    }

    /// <summary>The copy's game event, once built.</summary>
    public GameEvent? GameEvent => gameEvent;

    public GameObject? GameObject => null;

    public bool IsCallType() => type == GlobalEventType.Call;

    public bool IsAutoType() => type == GlobalEventType.Auto;

    public bool IsKeyType() => type == GlobalEventType.Key;

    public bool IsSceneType() => type == GlobalEventType.Scene;

    public bool IsFinished() => eventFinished;

    /// <summary>Whether the copy's game event runs.</summary>
    public bool IsRunning => eventStarted;

    public void LoadEvent()
    {
        if (gameEvent == null && eventAsset != null)
        {
            gameEvent = GameEvent.FromAsset(eventAsset);
        }
    }

    /// <summary>Calls the copy with the player's object as the starting object.</summary>
    public bool Call() => Call(null);

    /// <summary>Starts the copy's game event unless it runs, has no asset or is a blocking event refused by the event block.</summary>
    public bool Call(object? startingObject)
    {
        if (eventStarted)
        {
            return false;
        }
        LoadEvent();
        if (gameEvent == null || Refused(gameEvent))
        {
            return false;
        }
        Start(startingObject ?? Player);
        return true;
    }

    public void Tick(float delta)
    {
        if (eventStarted)
        {
            gameEvent?.Tick(delta);
            return;
        }
        switch (type)
        {
            case GlobalEventType.Key:
                if (InputKeysSettings.Key(keyID).GetButton() && gameState.Check() && variables.CheckVariables())
                {
                    TryStart();
                }
                break;
            case GlobalEventType.Auto:
                timer += delta;
                if (timeout <= timer)
                {
                    if (gameState.Check() && variables.CheckVariables())
                    {
                        TryStart();
                    }
                    timer = 0;
                }
                break;
        }
    }

    /// <summary>Gives back what the running game event holds, telling nobody.</summary>
    public void Abandon()
    {
        if (eventStarted)
        {
            eventStarted = false;
            gameEvent?.Abandon();
        }
    }

    public void EventEnded()
    {
        eventStarted = false;
        eventFinished = true;
    }

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    private static GameObject? Player => Halvex.Game.PlayerHandler.GetPlayer();

    // A blocking event does not start while another holds the event block; it is not queued either.
    private static bool Refused(GameEvent gameEvent) => gameEvent.blockingEvent && Halvex.Control.InEvent;

    private void TryStart()
    {
        LoadEvent();
        if (gameEvent != null && !Refused(gameEvent))
        {
            Start(Player);
        }
    }

    private void Start(object? startingObject)
    {
        eventStarted = true;
        gameEvent!.StartEvent(this, startingObject);
    }
}
