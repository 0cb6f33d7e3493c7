using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Timing;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Changes to a scene target. A changer made for a save game loads the saved scene and, once the framework has
/// handled the loaded scene, hands the document back to the save-game handler to finish the load.
/// </summary>
public class SceneChanger : Behaviour
{
    public SceneTarget[] target = [];
    public bool useFadeOut = true;
    public FadeColorSettings fadeOut = new();
    public bool useFadeIn = true;
    public FadeColorSettings fadeIn = new();

    /// <summary>Keep the scene change until the fade-in has ended.</summary>
    public bool waitFaidIn;

    private DataObject? saveData;
    private bool waiting;
    private string requested = string.Empty;
    private int requestFrame;
    private AsyncOperation? loading;

    /// <summary>The saved scene as the single target, loaded as the save-game settings say, with their fades.</summary>
    public void LoadSaveGame(string sceneName, DataObject data, int spawnID)
    {
        SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        target =
        [
            new SceneTarget(sceneName, spawnID)
            {
                loadSceneMode = settings?.loadSceneMode ?? LoadSceneMode.Single,
                loadAsync = settings?.loadAsync ?? false,
            },
        ];
        saveData = data;
        if (settings != null)
        {
            useFadeOut = settings.useFadeOut;
            fadeOut = settings.fadeOut;
            useFadeIn = settings.useFadeIn;
            fadeIn = settings.fadeIn;
        }
    }

    /// <summary>Starts the change; a save game's change first clears the control state and sets the game running.</summary>
    public void StartEvent()
    {
        if (saveData != null)
        {
            Halvex.Control.Clear();
            Halvex.Game.Running = true;
        }
        DontDestroyOnLoad(gameObject);
        SceneTarget? scene = target.Length > 0 ? target[0] : null;
        string sceneName = scene?.GetSceneName() ?? string.Empty;
        if (!SceneManager.CanLoadScene(sceneName, out string reason))
        {
            Failed(sceneName, reason);
            return;
        }
        waiting = true;
        requested = sceneName;
        requestFrame = Time.frameCount;
        HalvexCore.Instance.SceneLoaded += SceneLoaded;
        if (scene!.loadAsync)
        {
            loading = SceneManager.LoadSceneAsync(sceneName, scene.loadSceneMode);
        }
        else
        {
            SceneManager.LoadScene(sceneName, scene.loadSceneMode);
            // Outside a frame the load happened at once; one that loaded nothing has logged why.
            if (waiting && !EngineHost.InFrame)
            {
                StopWaiting();
                Failed(sceneName, "it did not load");
            }
        }
    }

    // A load that ended without the scene (an unreadable or broken file) would leave the change waiting for ever.
    protected override void Update()
    {
        if (waiting && (loading?.isDone ?? Time.frameCount > requestFrame))
        {
            StopWaiting();
            Failed(requested, "it did not load");
        }
    }

    protected override void OnDestroy()
    {
        StopWaiting();
    }

    // Registered after the framework's own scene-loaded handling, so the game handler has taken the new scene first.
    private void SceneLoaded()
    {
        if (!waiting)
        {
            return;
        }
        StopWaiting();
        loading = null;
        Finish();
    }

    // The game was cleared for this load; finishing it where the player is loses less than stopping here.
    private void Failed(string sceneName, string reason)
    {
        Log.Error("Scene changer \"" + gameObject.name + "\": the scene \"" + sceneName + "\" cannot be loaded (" + reason
            + "); the change is finished in the scene \"" + SceneManager.GetActiveScene().name + "\".");
        Finish();
    }

    private void StopWaiting()
    {
        if (waiting)
        {
            waiting = false;
            HalvexCore.Instance.SceneLoaded -= SceneLoaded;
        }
    }

    private void Finish()
    {
        if (saveData != null)
        {
            DataObject data = saveData;
            saveData = null;
            Halvex.SaveGame?.Loaded(data);
            Halvex.Game.Running = true;
        }
        Destroy(gameObject);
    }
}
