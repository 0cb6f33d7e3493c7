/*
 * Holds the control choices and keeps them usable with data saved in older layouts. The
 * constructor loads the record; SetData lets the base class read it, has ReadOlderLayouts fill in
 * what older data kept elsewhere, and then checks the component names. AddPlayerComponents and
 * RemovePlayerComponents apply the result to a player object, going through playerControl first
 * and the named components second.
 */
using Engine.Diagnostics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>The project's control choices, the single "gameControls" record: menu, pause and switch keys, and what every controlled player gets.</summary>
public class GameControlsSettings : DataRecordSettings
{
    /// <summary>Seconds of real time a held direction waits before a cursor moves a second time.</summary>
    public float cursorTimeout = 0.25f;

    public float cursorHoldTimeout = 0.25f;

    /// <summary>The longest gap between the clicks of a multi-click.</summary>
    public float clickTimeout = 0.2f;

    public MenuControls menuControls = new();

    public int pauseKey;
    public bool pauseTime;
    public bool freezePause;

    public int memberPlusKey;
    public int memberMinusKey;
    public bool switchOnlyBattle;
    public bool switchNotDead;
    public bool switchPlayer;
    public bool switchField = true;
    public bool switchTurnBased;
    public bool switchActiveTime;
    public bool switchRealTime = true;
    public bool switchPhase;
    public bool switchMenuUser;
    public bool switchMenuActiveTime;
    public bool switchMenuRealTime = true;

    public int abilityPlusKey;
    public int abilityMinusKey;
    public bool loopAbilityLevels;

    public InteractionSettings interaction = new();

    /// <summary>Type names of components every controlled player object gets.</summary>
    public string[] playerComponent = [];

    public PlayerControlSettings playerControl = new();
    public CameraControlSettings cameraControl = new();
    public CustomControlSettings customControl = new();

    public GameControlsSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "gameControls";

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Has to follow base.SetData, because it overwrites some of the values set there and tests
        // others, such as interactKey.
        ReadOlderLayouts(data);
        foreach (string component in playerComponent)
        {
            // An unknown name is only reported. It stays in the array, so AddPlayerComponents has
            // to resolve it again before adding.
            if (ComponentRegistry.Resolve(component) == null)
            {
                Log.Warning("Class not found: " + component);
            }
        }
    }

    /// <summary>Gives a newly controlled player its controls, then the components named in <see cref="playerComponent"/> it lacks.</summary>
    public void AddPlayerComponents(GameObject? obj)
    {
        if (EngineObject.IsMissing(obj))
        {
            return;
        }
        playerControl.AddPlayerControl(obj);
        foreach (string component in playerComponent)
        {
            // A name that resolves to no type is skipped, and so is a component the object already
            // has, so a second call for the same player adds no duplicates of these.
            if (ComponentRegistry.Resolve(component) != null && ComponentHelper.Get(obj, component) == null)
            {
                ComponentHelper.Add(obj, component);
            }
        }
    }

    /// <summary>
    /// Undoes AddPlayerComponents in the same order: the player control goes first, then each named
    /// component that is found on the object. Names without a component there are passed over.
    /// </summary>
    public void RemovePlayerComponents(GameObject? obj)
    {
        if (EngineObject.IsMissing(obj))
        {
            return;
        }
        playerControl.RemovePlayerControl(obj);
        foreach (string component in playerComponent)
        {
            if (ComponentHelper.Get(obj, component) is { } found)
            {
                EngineObject.Destroy(found);
            }
        }
    }

    private void ReadOlderLayouts(DataObject data)
    {
        // Older files kept the custom controls inside the player and camera control settings.
        if (data.GetFile("customControl") == null)
        {
            var found = new List<ControlBehaviour>();
            CollectBehaviours(data.GetFile("playerControl"), found, camera: false);
            CollectBehaviours(data.GetFile("cameraControl"), found, camera: true);
            // Replaces the whole array, with the player's entries ahead of the camera's. If
            // neither older section has any, it ends up empty.
            customControl.behaviours = [.. found];
        }
        // The presence of addIC at the top level marks the older interaction layout; without it
        // the nested interaction values stay as they were read.
        if (data.Contains<bool>("addIC"))
        {
            data.Get("addIC", ref interaction.addIC);
            data.Get("icPrefab", ref interaction.icPrefab);
            if (data.GetFile("icMount") is { } mount)
            {
                interaction.icMount.SetData(mount);
            }
        }
        // acceptKey likewise stands for all four menu keys: the other three are only looked for
        // when it is present.
        if (data.Contains<int>("acceptKey"))
        {
            data.Get("acceptKey", ref menuControls.acceptKeyID);
            data.Get("cancelKey", ref menuControls.cancelKeyID);
            data.Get("verticalAxis", ref menuControls.verticalAxisID);
            data.Get("horizontalAxis", ref menuControls.horizontalAxisID);
        }
        // Here -1 means that no interact key was chosen. This comes after the menu keys are taken
        // over, so an accept key from an older layout is the one copied.
        if (interaction.interactKey == -1)
        {
            interaction.interactKey = menuControls.acceptKeyID;
        }
        // Data without a hold time of its own repeats at the first delay: a cursorTimeout of 0.4
        // gives a cursorHoldTimeout of 0.4, not the default 0.25.
        if (!data.Contains<float>("cursorHoldTimeout"))
        {
            cursorHoldTimeout = cursorTimeout;
        }
    }

    /// <summary>
    /// Appends to found, so both calls can share one list. A missing section, a missing array and
    /// null elements add nothing.
    /// </summary>
    private static void CollectBehaviours(DataObject? controls, List<ControlBehaviour> found, bool camera)
    {
        if (controls?.GetFileArray("behaviours") is not { } elements)
        {
            return;
        }
        foreach (DataObject? element in elements)
        {
            if (element == null)
            {
                continue;
            }
            var behaviour = new ControlBehaviour();
            behaviour.SetData(element);
            // Entries from the camera section get both types forced to Camera after SetData, which
            // would otherwise overwrite them. CustomControlSettings selects by objectType, so this
            // is what sends them to the camera.
            if (camera)
            {
                behaviour.blockType = CustomControlType.Camera;
                behaviour.objectType = CustomControlType.Camera;
            }
            found.Add(behaviour);
        }
    }
}
