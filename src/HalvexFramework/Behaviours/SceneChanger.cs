using System.Collections;
using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Moves the game to one of its targets: it survives the load, runs its old-scene steps (sound, fade-out,
/// clears) and its new-scene steps (setter, new game or load, placement, fade-in), reports each stage to the
/// control handler, tells its starter and destroys itself.
/// </summary>
public partial class SceneChanger : BaseInteraction
{
    public SceneTarget[] target = [new SceneTarget()];

    public AudioClip? audioClip;

    public float volume = 1;

    public bool waitForAudio;

    public SceneChangeClear clear = SceneChangeClear.None;

    public bool clearDrops;

    public bool clearCollects;

    public bool clearBattles;

    public bool clearPosition;

    public bool clearSpawner;

    public bool useFadeOut = true;

    public FadeColorSettings fadeOut = new(0.5f, 0, 1);

    /// <summary>Keep the scene change until the fade-in has ended.</summary>
    public bool waitFaidIn;

    public bool useFadeIn = true;

    public FadeColorSettings fadeIn = new(0.5f, 1, 0);

    /// <summary>The scene was loaded additively; the new-scene steps wait a frame.</summary>
    public bool delayLoaded;

    /// <summary>The old-scene steps have finished.</summary>
    public bool check;

    public DataObject? saveGameData;

    public bool newGame;

    public int randomIndex;

    public IEventStarter? eventStarter;

    // Held from the counter's rise until its release, so a failure gives back exactly what was taken.
    private bool holdsSceneChange;
    private bool listening;
    private int requestFrame;

    public override InteractionType Type => InteractionType.SceneChange;

    private SceneTarget? Chosen => randomIndex >= 0 && randomIndex < target.Length ? target[randomIndex] : null;

    public void SetStarter(IEventStarter? starter) => eventStarter = starter;

    /// <summary>A new game's change: the main menu's new-game scene with no placement, its load mode and fades.</summary>
    public void NewGameScene()
    {
        MainMenuSettings? settings = Halvex.MainMenu;
        target =
        [
            new SceneTarget(settings?.newGameScene ?? string.Empty, -1)
            {
                loadSceneMode = settings?.newGameLoadSceneMode ?? LoadSceneMode.Single,
                loadAsync = settings?.newGameLoadAsync ?? false,
            },
        ];
        if (settings != null)
        {
            useFadeOut = settings.useFadeOut;
            fadeOut = settings.fadeOut;
            useFadeIn = settings.useFadeIn;
            fadeIn = settings.fadeIn;
        }
        newGame = true;
    }

    /// <summary>Starts the change without a starting object.</summary>
    public void StartEvent() => StartEvent(null);

    /// <summary>Begins the change; a second start while it runs is ignored.</summary>
    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        if (eventStarted)
        {
            return;
        }
        eventStarted = true;
        if (saveGameData != null)
        {
            Halvex.Control.Clear();
            Halvex.Game.Running = true;
            StartLoadGame();
            return;
        }
        if (eventStarter == null)
        {
            Halvex.Battle.ClearBattle();
        }
        StartCoroutine(ChangeScene2());
    }

    /// <summary>The old-scene steps, up to the load request.</summary>
    public IEnumerator ChangeScene2()
    {
        randomIndex = target.Length > 0 ? EngineWrapper.Range(0, target.Length) : -1;
        SceneTarget? chosen = Chosen;
        string sceneName = chosen?.GetSceneName() ?? string.Empty;
        if (chosen == null || !chosen.Exists)
        {
            Fail(sceneName, chosen == null ? "the changer has no target" : "the target names no scene");
            yield break;
        }
        if (!SceneManager.CanLoadScene(sceneName, out string reason))
        {
            Fail(sceneName, reason);
            yield break;
        }
        transform.SetParent(null);
        DontDestroyOnLoad(transform.root.gameObject);
        holdsSceneChange = true;
        Halvex.Control.SetChangingScene(1);
        if (audioClip != null)
        {
            AudioSource source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
            source.PlayOneShot(audioClip, volume * Halvex.Game.SoundVolume);
            if (waitForAudio)
            {
                yield return new WaitForSeconds(audioClip.length);
            }
        }
        SceneLoadType loadType = LoadType;
        Halvex.Control.FireSceneChangeInfo(true, true, loadType);
        if (useFadeOut && fadeOut != null)
        {
            Halvex.GUI.ScreenFader.FadeScreen(fadeOut);
            yield return new WaitForSeconds(fadeOut.time);
        }
        check = true;
        Halvex.Control.FireSceneChangeInfo(true, false, loadType);
        yield return null;
        ClearScenes(chosen);
        if (Halvex.GameControls?.playerControl.sceneChangeDestroyPlayer == true)
        {
            Halvex.Game.PlayerHandler.DestroyPlayer();
        }
        if (chosen.loadSceneMode == LoadSceneMode.Additive)
        {
            delayLoaded = true;
            chosen.LoadScene();
            StartCoroutine(OnSceneLoaded2());
            HalvexCore.Instance.FireSceneLoaded();
        }
        else
        {
            listening = true;
            requestFrame = Engine.Timing.Time.frameCount;
            HalvexCore.Instance.SceneLoaded += OnSceneLoaded;
            chosen.LoadScene();
        }
    }

    /// <summary>Listens for the target's scene; another scene's load leaves it waiting.</summary>
    public void OnSceneLoaded()
    {
        if (Chosen is { IsLoaded: true })
        {
            StopListening();
            StartCoroutine(OnSceneLoaded2());
        }
    }

    /// <summary>The new-scene steps.</summary>
    public IEnumerator OnSceneLoaded2()
    {
        if (!check)
        {
            yield break;
        }
        if (delayLoaded)
        {
            yield return null;
        }
        SetVariables();
        SceneLoadType loadType = LoadType;
        if (loadType == SceneLoadType.NewGame)
        {
            Halvex.GlobalEvents?.InitGlobalEvents();
            Halvex.Game.Running = true;
            Halvex.Game.CallStartEvent();
        }
        if (eventStarter is BattleStartEvent && eventStarter.GameObject is { } battleObject && !EngineObject.IsMissing(battleObject))
        {
            Chosen?.Spawn(battleObject);
        }
        else
        {
            Chosen?.SpawnPlayer();
            // Before the new scene's events take the camera: they start from, and give back, the camera behind her,
            // not the scene's own camera pose.
            Halvex.Control.PlaceCameraControls();
        }
        if (ComponentHelper.IsAlive(eventStarter))
        {
            eventStarter!.OnSceneLoaded();
        }
        bool holdForFadeIn = useFadeIn && fadeIn != null && waitFaidIn;
        if (!holdForFadeIn)
        {
            ReleaseSceneChange();
        }
        Halvex.Control.FireSceneChangeInfo(false, true, loadType);
        if (useFadeIn && fadeIn != null)
        {
            Halvex.GUI.ScreenFader.FadeScreen(fadeIn);
            if (waitFaidIn)
            {
                yield return new WaitForSeconds(fadeIn.time);
                ReleaseSceneChange();
            }
        }
        Halvex.Control.FireSceneChangeInfo(false, false, loadType);
        yield return null;
        TellStarterEnded();
        Destroy(gameObject);
    }

    /// <summary>A single load that ended without the scene would leave the change waiting for ever.</summary>
    protected override void Update()
    {
        base.Update();
        if (listening && Chosen is { loadAsync: false, IsLoaded: false } && Engine.Timing.Time.frameCount > requestFrame + 1)
        {
            StopListening();
            Fail(Chosen.GetSceneName(), "it did not load");
        }
        UpdateLoadGame();
    }

    protected override void OnDestroy()
    {
        StopListening();
        StopWaiting();
        ReleaseSceneChange();
        base.OnDestroy();
    }

    private SceneLoadType LoadType
    {
        get
        {
            if (newGame)
            {
                return SceneLoadType.NewGame;
            }
            if (saveGameData != null)
            {
                return SceneLoadType.LoadGame;
            }
            return eventStarter is BattleStartEvent or BattleEndEvent or BattleEvent or PhaseChangeEvent
                ? SceneLoadType.Battle
                : SceneLoadType.SceneChange;
        }
    }

    private void ClearScenes(SceneTarget chosen)
    {
        SceneHandler scenes = Halvex.Game.Scene;
        if (clear is SceneChangeClear.Current or SceneChangeClear.Both)
        {
            scenes.ClearScene(SceneManager.GetActiveScene().name, clearDrops, clearCollects, clearBattles, clearPosition, clearSpawner);
        }
        if (clear is SceneChangeClear.Next or SceneChangeClear.Both)
        {
            scenes.ClearScene(chosen.GetSceneName(), clearDrops, clearCollects, clearBattles, clearPosition, clearSpawner);
        }
    }

    // A change that cannot go on ends here: the counter comes back, the error names the scene, the starter goes
    // on and the changer is gone, so neither the controls nor an event wait for a load that never comes.
    private void Fail(string sceneName, string reason)
    {
        Log.Error("Scene changer \"" + gameObject.name + "\": the scene \"" + sceneName + "\" cannot be loaded (" + reason
            + "); the change is finished in the scene \"" + SceneManager.GetActiveScene().name + "\".");
        ReleaseSceneChange();
        eventStarted = false;
        TellStarterEnded();
        Destroy(gameObject);
    }

    private void TellStarterEnded()
    {
        IEventStarter? starter = eventStarter;
        eventStarter = null;
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.EventEnded();
        }
    }

    private void ReleaseSceneChange()
    {
        if (holdsSceneChange)
        {
            holdsSceneChange = false;
            Halvex.Control.SetChangingScene(-1);
        }
    }

    private void StopListening()
    {
        if (listening)
        {
            listening = false;
            HalvexCore.Instance.SceneLoaded -= OnSceneLoaded;
        }
    }
}
