using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// An event in the game world: started by interactions, global events, the event ticker and other events.
/// It holds the control blocks its settings ask for while it runs and, after telling its starter that it
/// ended, goes on to game over, the main menu or a teleport.
/// </summary>
public class GameEvent : BaseEvent
{
    public bool blockingEvent;

    public bool blockMoveAI;

    public bool blockActorMoveAI;

    public bool blockControlMaps;

    public bool clearFoundObjects = true;

    public bool blockPlayer;

    public bool blockCamera;

    public bool clearBlocks;

    public bool mainCamera = true;

    public bool cameraTag;

    public string cameraName = string.Empty;

    public EventActor[] actor = [];

    public Waypoint[] waypoint = [];

    public bool destroyPrefabs;

    public EventPrefab[] prefab = [];

    public EventAudio[] audioClip = [];

    private int teleportID = -1;
    private object? startingObject;

    // Whether this run took its start blocks, so an end or an abandon gives back only what was taken.
    private bool holdsBlocks;

    /// <summary>A new game event filled from the asset; an asset that cannot be read gives an event without steps.</summary>
    public static GameEvent FromAsset(HalvexEventAsset eventAsset)
    {
        var gameEvent = new GameEvent { Source = Describe(eventAsset) };
        try
        {
            gameEvent.SetData(eventAsset.GetData().ToDataObject());
        }
        catch (DataFileException ex)
        {
            Log.Error("Event \"" + gameEvent.Source + "\" cannot be read and does not run: " + ex.Message);
            gameEvent.step = [];
        }
        return gameEvent;
    }

    /// <summary>What the current run was started with: the object, combatant or list that triggered it.</summary>
    public object? StartingObject => startingObject;

    /// <summary>The asset as messages name it: the path it was read from, else its name.</summary>
    public static string Describe(HalvexEventAsset eventAsset)
    {
        HalvexDataFile? file = eventAsset.data;
        return file != null && file.path.Length > 0 ? file.path : eventAsset.name;
    }

    public override void StartEvent(IEventStarter? starter, object? startingObject)
    {
        if (step.Length == 0 || Executing)
        {
            if (ComponentHelper.IsAlive(starter))
            {
                starter!.EventEnded();
            }
            return;
        }
        SetStarter(starter);
        this.startingObject = startingObject;
        teleportID = -1;
        TakeBlocks();
        if (clearFoundObjects)
        {
            FoundObjects.Clear();
        }
        StartEvent();
    }

    public override void ExecuteNextStep() => DispatchStep();

    public override void EndEvent()
    {
        if (!FinishRun())
        {
            return;
        }
        GiveBackBlocks();
        bool toGameOver = GameOverSet;
        bool toMainMenu = ExitGameSet;
        int teleport = teleportID;
        IEventStarter? told = ReleaseStarter();
        // A calling event goes on here, before the follow-up.
        if (ComponentHelper.IsAlive(told))
        {
            told!.EventEnded();
        }
        if (toGameOver)
        {
            FrameworkRun.Current.GameFlow.GameOver();
        }
        else if (toMainMenu)
        {
            FrameworkRun.Current.GameFlow.LoadMainMenuScene();
        }
        else if (teleport >= 0)
        {
            FrameworkRun.Current.GameFlow.UseTeleport(teleport);
        }
    }

    /// <summary>Gives back the blocks without telling anybody and without a follow-up.</summary>
    public override void Abandon()
    {
        bool running = Executing;
        base.Abandon();
        if (running)
        {
            GiveBackBlocks();
        }
    }

    /// <summary>The held camera; else the main camera, or the first camera whose tag or object name is <see cref="cameraName"/>.</summary>
    public override Transform? GetCamera()
    {
        if (HeldCamera is { } held)
        {
            return held;
        }
        Transform? found = null;
        if (mainCamera)
        {
            found = Halvex.Game.Camera?.transform;
        }
        else
        {
            foreach (Camera candidate in Camera.allCameras)
            {
                GameObject obj = candidate.gameObject;
                if (cameraTag ? obj.CompareTag(cameraName) : string.Equals(obj.name, cameraName, StringComparison.Ordinal))
                {
                    found = candidate.transform;
                    break;
                }
            }
        }
        HoldCamera(found);
        return found;
    }

    /// <summary>Remembers a teleport to use when the event ends.</summary>
    public void SetTeleportID(int id) => teleportID = id;

    private void TakeBlocks()
    {
        ControlHandler control = Halvex.Control;
        holdsBlocks = true;
        if (blockingEvent)
        {
            control.SetEventBlock(1);
        }
        if (blockMoveAI)
        {
            control.SetBlockMoveAI(1);
        }
        if (blockControlMaps)
        {
            control.SetBlockControlMaps(1);
        }
        if (blockPlayer)
        {
            control.SetBlockPlayer(1, true);
        }
        if (blockCamera)
        {
            control.SetBlockCamera(1, true);
        }
    }

    private void GiveBackBlocks()
    {
        if (!holdsBlocks)
        {
            return;
        }
        holdsBlocks = false;
        ControlHandler control = Halvex.Control;
        if (blockingEvent)
        {
            control.SetEventBlock(-1);
        }
        if (blockMoveAI)
        {
            control.SetBlockMoveAI(-1);
        }
        if (blockControlMaps)
        {
            control.SetBlockControlMaps(-1);
        }
        if (blockPlayer)
        {
            control.SetBlockPlayer(-1, true);
        }
        if (blockCamera)
        {
            control.SetBlockCamera(-1, true);
        }
        if (clearBlocks)
        {
            if (PlayerBlocks > 0)
            {
                control.SetBlockPlayer(-PlayerBlocks, true);
            }
            if (CameraBlocks > 0)
            {
                control.SetBlockCamera(-CameraBlocks, true);
            }
        }
    }
}
