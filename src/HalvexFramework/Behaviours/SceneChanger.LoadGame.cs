using Engine.Runtime;
using Engine.Scenes;
using Engine.Timing;
using HalvexFramework.Events;
using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

// The save game's change: the saved scene loads at once and, once the framework has handled it, the document
// goes back to the save-game handler to finish the load.
public partial class SceneChanger
{
    private bool waiting;
    private string requested = string.Empty;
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
        saveGameData = data;
        if (settings != null)
        {
            useFadeOut = settings.useFadeOut;
            fadeOut = settings.fadeOut;
            useFadeIn = settings.useFadeIn;
            fadeIn = settings.fadeIn;
        }
    }

    private void StartLoadGame()
    {
        DontDestroyOnLoad(gameObject);
        randomIndex = 0;
        SceneTarget? scene = target.Length > 0 ? target[0] : null;
        string sceneName = scene?.GetSceneName() ?? string.Empty;
        Halvex.Control.FireSceneChangeInfo(true, true, SceneLoadType.LoadGame);
        Halvex.Control.FireSceneChangeInfo(true, false, SceneLoadType.LoadGame);
        if (!SceneManager.CanLoadScene(sceneName, out string reason))
        {
            LoadFailed(sceneName, reason);
            return;
        }
        waiting = true;
        requested = sceneName;
        requestFrame = Time.frameCount;
        HalvexCore.Instance.SceneLoaded += LoadGameSceneLoaded;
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
                LoadFailed(sceneName, "it did not load");
            }
        }
    }

    // A load that ended without the scene (an unreadable or broken file) would leave the change waiting for ever.
    private void UpdateLoadGame()
    {
        if (waiting && (loading?.isDone ?? Time.frameCount > requestFrame))
        {
            StopWaiting();
            LoadFailed(requested, "it did not load");
        }
    }

    // Registered after the framework's own scene-loaded handling, so the game handler has taken the new scene first.
    private void LoadGameSceneLoaded()
    {
        if (!waiting)
        {
            return;
        }
        StopWaiting();
        loading = null;
        FinishLoadGame();
    }

    // The game was cleared for this load; finishing it where the player is loses less than stopping here.
    private void LoadFailed(string sceneName, string reason)
    {
        Engine.Diagnostics.Log.Error("Scene changer \"" + gameObject.name + "\": the scene \"" + sceneName + "\" cannot be loaded (" + reason
            + "); the change is finished in the scene \"" + SceneManager.GetActiveScene().name + "\".");
        FinishLoadGame();
    }

    private void StopWaiting()
    {
        if (waiting)
        {
            waiting = false;
            HalvexCore.Instance.SceneLoaded -= LoadGameSceneLoaded;
        }
    }

    private void FinishLoadGame()
    {
        if (saveGameData != null)
        {
            DataObject data = saveGameData;
            saveGameData = null;
            Halvex.SaveGame?.Loaded(data);
            Halvex.Game.Running = true;
        }
        Halvex.Control.FireSceneChangeInfo(false, true, SceneLoadType.LoadGame);
        Halvex.Control.FireSceneChangeInfo(false, false, SceneLoadType.LoadGame);
        eventStarted = false;
        TellStarterEnded();
        Destroy(gameObject);
    }
}
