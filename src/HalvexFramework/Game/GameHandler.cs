using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// The running game's state: game clock, pause and freeze counters, time scales, volumes, language,
/// difficulty, exchange rates, areas, global objects and the stored scene; writes the "game" save sub-tree.
/// </summary>
public partial class GameHandler : ISaveData
{
    public const string GlobalVolumePreference = "globalVolume";
    public const string MusicVolumePreference = "musicVolume";
    public const string SoundVolumePreference = "soundVolume";

    private const float MinExchangeRate = 0.0001f;

    private bool gameRunning;
    private Camera? mainCamera;

    // One scene check at a time; a load of the main-menu scene through the game flow counts as reaching it.
    private bool checkingScene;
    private bool loadingMainMenuScene;

    // Set once a game ran on the current variables, so a new game after reaching the main menu by name resets them.
    private bool variablesUsed;

    // A game over runs once however many deaths report it.
    private bool gameOverRunning;

    // Created once with the handler and never replaced; new games and loads change its content.
    private readonly VariableHandler variables = new(true);
    private readonly SceneHandler sceneHandler = new();
    private readonly Behaviours.InteractionHandler interactions = new();
    private TextSystem.ConsoleHandler? console;
    private CombatantHandler? combatants;

    private int pauseGame;
    private int pauseTime;
    private float gameTime;
    private float timeScale = 1;
    private int freezeCount;
    private bool freezePushed;
    private readonly Stack<float> engineTimeScaleStack = new();
    private readonly Stack<float> timeScaleStack = new();

    private int areaID = -1;
    private List<int> visitedAreas = [];
    private SceneTarget? storedScene;
    private float[] exchangeRate = [];
    private readonly Dictionary<string, List<GameObject>> globalObjects = new(StringComparer.Ordinal);

    private int languageID;
    private int difficultyID;
    private int autoSaveSlot;

    private float globalVolume = 1;
    private SimpleFader? fadeGlobalVolume;
    private float musicVolume = 1;
    private SimpleFader? fadeMusicVolume;
    private float soundVolume = 1;
    private SimpleFader? fadeSoundVolume;

    private int textSpeed = 1;
    private float randomBattleChance = 100;
    private float randomBattleFactor = 1;
    private float randomBattleFactorTimestamp;

    public GameHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.game, this))
        {
            return;
        }
        Init();
    }

    /// <summary>The current language index without creating the handler; 0 before one exists.</summary>
    public static int CurrentLanguage => FrameworkRun.Current.game?.languageID ?? 0;

    /// <summary>The current difficulty index without creating the handler; 0 before one exists.</summary>
    public static int CurrentDifficulty => FrameworkRun.Current.game?.difficultyID ?? 0;

    /// <summary>The game's console, emptied at every reset of the game state.</summary>
    public TextSystem.ConsoleHandler Console => console ??= new TextSystem.ConsoleHandler(false);

    public bool Running
    {
        get => gameRunning;
        set => gameRunning = value;
    }

    /// <summary>The main camera of the current scene, read again once the cached one is gone.</summary>
    public Camera? Camera
    {
        get
        {
            if (EngineObject.IsMissing(mainCamera))
            {
                mainCamera = Camera.main;
            }
            return mainCamera;
        }
        set => mainCamera = value;
    }

    /// <summary>The global game variables.</summary>
    public VariableHandler Variables => variables;

    public PlayerHandler PlayerHandler => Singleton.Get(ref FrameworkRun.Current.player, static () => new PlayerHandler());

    /// <summary>The player's active group.</summary>
    public Group ActiveGroup => PlayerHandler.ActiveGroup;

    /// <summary>The per-scene data of the running game.</summary>
    public SceneHandler Scene => sceneHandler;

    public CombatantHandler? Combatants => combatants;

    /// <summary>The player's log book.</summary>
    public Bestiary.LogHandler Logs => FrameworkRun.Current.logs ??= new Bestiary.LogHandler();

    public Bestiary.BestiaryHandler Bestiary => FrameworkRun.Current.bestiary ??= new Bestiary.BestiaryHandler();

    /// <summary>The enabled interactions of the running scenes.</summary>
    public Behaviours.InteractionHandler Interactions => interactions;

    /// <summary>The player's quests.</summary>
    public Quests.QuestHandler Quests => Singleton.Get(ref FrameworkRun.Current.quests, static () => new Quests.QuestHandler());

    /// <summary>The sympathies between the factions.</summary>
    public FactionHandler Faction => Singleton.Get(ref FrameworkRun.Current.faction, static () => new FactionHandler());

    public int Language
    {
        get => languageID;
        set
        {
            if (value == languageID)
            {
                return;
            }
            languageID = value;
            if (Halvex.SaveGameMenu is { storeOptionLanguage: true })
            {
                Preferences.SetInt(LanguagesSettings.LanguagePreference, value);
            }
            Halvex.SaveGame?.FilesChanged();
            Halvex.GUI?.RecreateHUDs();
        }
    }

    public int Difficulty
    {
        get => difficultyID;
        set => difficultyID = value;
    }

    public int AutoSaveSlot
    {
        get => autoSaveSlot;
        set => autoSaveSlot = value;
    }

    /// <summary>The global volume; setting it clamps to 0..1 (NaN is ignored) and keeps it in the preferences when the option is on.</summary>
    public float GlobalVolume
    {
        get => globalVolume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }
            globalVolume = Mathf.Clamp01(value);
            Halvex.Music?.UpdateVolume();
            if (Halvex.SaveGameMenu is { storeOptionGlobalVolume: true })
            {
                Preferences.SetFloat(GlobalVolumePreference, globalVolume);
            }
        }
    }

    /// <summary>The music volume times the global volume; setting it sets the music volume alone.</summary>
    public float MusicVolume
    {
        get => musicVolume * globalVolume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }
            musicVolume = Mathf.Clamp01(value);
            Halvex.Music?.UpdateVolume();
            if (Halvex.SaveGameMenu is { storeOptionMusicVolume: true })
            {
                Preferences.SetFloat(MusicVolumePreference, musicVolume);
            }
        }
    }

    /// <summary>The sound volume times the global volume; setting it sets the sound volume alone.</summary>
    public float SoundVolume
    {
        get => soundVolume * globalVolume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }
            soundVolume = Mathf.Clamp01(value);
            if (Halvex.SaveGameMenu is { storeOptionSoundVolume: true })
            {
                Preferences.SetFloat(SoundVolumePreference, soundVolume);
            }
        }
    }

    public float RealMusicVolume => musicVolume;

    public float RealSoundVolume => soundVolume;

    public int TextSpeed
    {
        get => textSpeed;
        set => textSpeed = Math.Max(0, value);
    }

    /// <summary>The random-battle chance, not below 0; NaN and positive infinity are ignored.</summary>
    public float RandomBattleChance
    {
        get => randomBattleChance;
        set
        {
            if (!IsNaNOrPositiveInfinity(value))
            {
                randomBattleChance = Math.Max(0, value);
            }
        }
    }

    public int AreaID => areaID;

    /// <summary>The ids of the areas entered in this game, in order of first entry.</summary>
    public IReadOnlyList<int> VisitedAreas => visitedAreas;

    public bool Paused => pauseGame > 0;

    public bool TimePaused => pauseTime > 0;

    public bool Frozen => freezeCount > 0;

    /// <summary>Game time in seconds; it runs in real time whatever the time scales say. A value that is not finite is ignored.</summary>
    public float GameTime
    {
        get => gameTime;
        set
        {
            if (float.IsFinite(value))
            {
                gameTime = value;
            }
        }
    }

    /// <summary>The largest game or engine time scale the handler sets; a larger value sets this one.</summary>
    public const float MaximumTimeScale = 100;

    /// <summary>
    /// The game time scale; 0 while frozen. Setting another value keeps the old one for <see cref="ResetTimeScale"/>;
    /// a negative value is stored as 0, one above <see cref="MaximumTimeScale"/> as that, NaN and positive infinity
    /// are ignored.
    /// </summary>
    public float TimeScale
    {
        get => freezeCount >= 1 ? 0 : timeScale;
        set
        {
            if (!IsNaNOrPositiveInfinity(value) && value != timeScale)
            {
                timeScaleStack.Push(timeScale);
                timeScale = Math.Clamp(value, 0, MaximumTimeScale);
                combatants?.UpdateAnimations();
            }
        }
    }

    /// <summary>
    /// The engine's global time scale; setting another value keeps the old one for <see cref="ResetEngineTimeScale"/>.
    /// The engine takes no negative scale, so a negative value sets 0, as the game time scale does, and one above
    /// <see cref="MaximumTimeScale"/> sets that; NaN and positive infinity are ignored.
    /// </summary>
    public float EngineTimeScale
    {
        get => Time.timeScale;
        set
        {
            if (IsNaNOrPositiveInfinity(value))
            {
                return;
            }
            float scale = Math.Clamp(value, 0, MaximumTimeScale);
            float old = Time.timeScale;
            if (scale != old)
            {
                Time.timeScale = scale;
                engineTimeScaleStack.Push(old);
            }
        }
    }

    public float DeltaTime => Time.deltaTime * TimeScale * (Halvex.Difficulties?.GetTimeFactor() ?? 1);

    public float DeltaMovementTime => Time.deltaTime * TimeScale * (Halvex.Difficulties?.GetMovementFactor() ?? 1);

    public float DeltaBattleTime => Time.deltaTime * TimeScale * (Halvex.Difficulties?.GetBattleFactor() ?? 1);

    /// <summary><see cref="DeltaTime"/> and <see cref="DeltaBattleTime"/> at once, for the per-frame tick: one look-up of the difficulty.</summary>
    public void GetDeltaTimes(out float time, out float battleTime)
    {
        float scaled = Time.deltaTime * TimeScale;
        DifficultiesSettings? difficulties = Halvex.Difficulties;
        time = scaled * (difficulties?.GetTimeFactor() ?? 1);
        battleTime = scaled * (difficulties?.GetBattleFactor() ?? 1);
    }

    public float AnimationFactor => TimeScale * (Halvex.Difficulties?.GetAnimationFactor() ?? 1);

    public void Init()
    {
        if (Application.isPlaying)
        {
            combatants ??= new CombatantHandler();
        }
        console ??= new TextSystem.ConsoleHandler(false);
        _ = Quests;
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        GameSettings? settings = Halvex.GameSettings;
        GlobalVolume = StartVolume(GlobalVolumePreference, menu?.storeOptionGlobalVolume ?? false, settings?.startGlobalVolume ?? 1);
        MusicVolume = StartVolume(MusicVolumePreference, menu?.storeOptionMusicVolume ?? false, settings?.startMusicVolume ?? 1);
        SoundVolume = StartVolume(SoundVolumePreference, menu?.storeOptionSoundVolume ?? false, settings?.startSoundVolume ?? 1);
        Clear(true);
    }

    /// <summary>Resets the game state for a new or loaded game; language, volumes, time-scale stacks and global objects stay.</summary>
    public void Clear(bool initVariables)
    {
        exchangeRate = ConfiguredExchangeRates();
        storedScene = null;
        PlayerHandler.Init();
        Faction.Init();
        gameOverRunning = false;
        if (initVariables)
        {
            variablesUsed = false;
        }
        if (initVariables && Application.isPlaying)
        {
            variables.Clear();
            Halvex.GameSettings?.initialVariables.SetVariables(variables);
        }
        sceneHandler.Clear();
        interactions.Clear();
        foreach (SaveSection section in FrameworkRun.Current.SaveSections.All)
        {
            section.Clear();
        }
        console?.Clear();
        combatants?.Clear(true);
        pauseTime = 0;
        gameTime = 0;
        pauseGame = 0;
        timeScale = 1;
        freezeCount = 0;
        areaID = -1;
        visitedAreas = [];
        SetBlocked(Halvex.InputKeys?.data, static (key, value) => key.Blocked = value);
        SetBlocked(Halvex.ControlMaps?.data, static (map, value) => map.Blocked = value);
        foreach (BlockedList list in FrameworkRun.Current.SaveSections.Blocked)
        {
            list.Clear();
        }
    }

    public void Tick()
    {
        float delta = HalvexCore.Instance.GUITimeDelta;
        if (pauseTime < 1)
        {
            gameTime += delta;
        }
        // After the clock, so what the console tells its listeners reads this frame's game time.
        console?.Tick();
        // Fades write the fields directly: no clamping, no preference write.
        if (fadeGlobalVolume != null)
        {
            if (fadeGlobalVolume.Fading)
            {
                fadeGlobalVolume.Fade(ref globalVolume, delta);
                Halvex.Music?.UpdateVolume();
            }
            else
            {
                fadeGlobalVolume = null;
            }
        }
        if (fadeMusicVolume != null)
        {
            if (fadeMusicVolume.Fading)
            {
                fadeMusicVolume.Fade(ref musicVolume, delta);
                Halvex.Music?.UpdateVolume();
            }
            else
            {
                fadeMusicVolume = null;
            }
        }
        if (fadeSoundVolume != null)
        {
            if (fadeSoundVolume.Fading)
            {
                fadeSoundVolume.Fade(ref soundVolume, delta);
            }
            else
            {
                fadeSoundVolume = null;
            }
        }
    }

    /// <summary>
    /// Starts a new game: save count and statistics cleared, the game cleared without resetting the variables,
    /// the start group joined, plug-ins told and the game running. With <paramref name="loadScene"/> a scene
    /// changer takes the game to the new-game scene, which runs the rest there; else the global events start,
    /// the scene's loaded handling runs and the start event follows in the current scene.
    /// </summary>
    public void NewGame(bool loadScene)
    {
        Halvex.SaveGame?.Clear();
        Halvex.Statistic?.Clear();
        MainMenuSettings? mainMenu = Halvex.MainMenu;
        if (mainMenu is { newGameStopMusic: true })
        {
            Halvex.Music?.Stop();
        }
        // The variables stay for a game started on fresh ones; a game that ran since leaves its own behind.
        Clear(variablesUsed);
        variablesUsed = true;
        if (mainMenu != null && mainMenu.setStartGroup)
        {
            CombatantGroupsSettings? groups = Halvex.CombatantGroups;
            if (groups != null && mainMenu.startGroupID >= 0 && mainMenu.startGroupID < groups.data.Length)
            {
                groups.data[mainMenu.startGroupID].Join(ActiveGroup);
            }
            else
            {
                Log.Error("Main menu: start group " + mainMenu.startGroupID.ToString(CultureInfo.InvariantCulture)
                    + " is not a combatant group; the new game starts without one.");
            }
        }
        Halvex.Plugins?.OnNewGame();
        gameRunning = true;
        Halvex.BattleSettings?.camera.SetToggleStartState();
        if (Halvex.Battle is { } battle && Halvex.GameSettings is { } settings)
        {
            battle.PlayerMaxBattleGroupSize = settings.maxBattleGroup;
        }
        if (loadScene)
        {
            var changerObject = new GameObject("_NewGameSceneChanger");
            Behaviours.SceneChanger changer = changerObject.AddComponent<Behaviours.SceneChanger>();
            changer.waitFaidIn = true;
            changer.NewGameScene();
            changer.StartEvent(null);
            return;
        }
        Halvex.GlobalEvents?.InitGlobalEvents();
        SceneLoaded();
        CallStartEvent();
    }

    /// <summary>Runs the main menu's start event on an "_StartEvent" object that deactivates when it ends; nothing without one.</summary>
    public void CallStartEvent()
    {
        if (Halvex.MainMenu?.startEvent is not { } startEvent)
        {
            return;
        }
        var eventObject = new GameObject("_StartEvent");
        eventObject.SetActive(false);
        Behaviours.EventInteraction interaction = eventObject.AddComponent<Behaviours.EventInteraction>();
        interaction.eventAsset = startEvent;
        interaction.deactivateAfter = true;
        interaction.startType = Behaviours.EventStartType.Autostart;
        eventObject.SetActive(true);
    }

    /// <summary>
    /// Handles a loaded scene: the scene-bound registries start over (the cursors, the global objects, the group's
    /// targets; of the combatants only the locked ones and of the interactions only those whose objects remain stay),
    /// and a running game restores the scene's data.
    /// </summary>
    public void SceneLoaded()
    {
        mainCamera = Camera.main;
        // The pointed-at object and the cursors of the old scene's objects and actions are gone with it.
        Halvex.GUI?.ClearCursor();
        Halvex.Control.Cursor?.ShowCursor(GUISystem.CursorType.Default);
        globalObjects.Clear();
        // Selected targets of the old scene would hold combatants that are gone.
        ActiveGroup.ClearTargets();
        combatants?.Clear(false);
        interactions.Clear();
        sceneHandler.MarkNavigationMarkerRecalculation();
        if (gameRunning)
        {
            if (Halvex.GameSettings is { closeAreaNotificationSceneChange: true })
            {
                Halvex.GUI?.CloseNotifications(GUISystem.NotificationKeys.Area);
            }
            if (Camera is { } camera)
            {
                Halvex.GameControls?.cameraControl.AddCameraControl(camera.gameObject);
            }
            sceneHandler.SceneLoaded();
        }
        if (!checkingScene)
        {
            checkingScene = true;
            // Without the framework's driver no routine runs, and no check is left waiting.
            if (Halvex.StartCoroutine(CheckScene()) == null)
            {
                checkingScene = false;
            }
        }
    }

    /// <summary>Whether a scene check is running.</summary>
    public bool CheckingScene => checkingScene;

    /// <summary>Whether the main-menu scene was asked for through the game flow and its check has not seen it yet.</summary>
    public bool LoadingMainMenuScene => loadingMainMenuScene;

    // Reaching the main-menu scene stops the game and, when asked, opens the main menu after the wait in engine time.
    private System.Collections.IEnumerator CheckScene()
    {
        try
        {
            MainMenuSettings? settings = Halvex.MainMenu;
            string scene = settings?.mainMenuScene ?? string.Empty;
            if (!loadingMainMenuScene && (scene.Length == 0 || SceneManager.GetActiveScene().name != scene))
            {
                yield break;
            }
            loadingMainMenuScene = false;
            gameRunning = false;
            if (settings is not { autoCall: true })
            {
                yield break;
            }
            if (settings.waitTime > 0)
            {
                yield return new WaitForSeconds(settings.waitTime);
            }
            else
            {
                yield return null;
            }
            settings.menu.Show();
        }
        finally
        {
            checkingScene = false;
        }
    }

    /// <summary>Ends the running game and loads the main-menu scene; without one the game is only cleared.</summary>
    public void LoadMainMenuScene()
    {
        Halvex.Clear(true, true);
        MainMenuSettings? settings = Halvex.MainMenu;
        if (settings == null || settings.mainMenuScene.Length == 0)
        {
            return;
        }
        loadingMainMenuScene = true;
        if (settings.mainMenuLoadAsync)
        {
            EngineWrapper.LoadSceneAsync(settings.mainMenuScene, settings.mainMenuLoadSceneMode);
        }
        else
        {
            EngineWrapper.LoadScene(settings.mainMenuScene, settings.mainMenuLoadSceneMode);
        }
    }

    /// <summary>Starts the game-over flow once: menus and shops close, then the game-over settings take over.</summary>
    public void GameOver()
    {
        if (gameOverRunning)
        {
            return;
        }
        gameOverRunning = true;
        Halvex.Menu?.CloseAllMenus(true);
        Halvex.Menu?.CloseAllShops();
        Halvex.GameSettings?.gameOver.LoadScene();
    }

    /// <summary>Whether a game over is under way since the last new game, load or clear.</summary>
    public bool GameOverRunning => gameOverRunning;

    /// <summary>A member of the player's group died outside battle: with the automatic game over the group or its leader being dead ends the game.</summary>
    public void CheckGameOver()
    {
        if (Halvex.GameSettings?.gameOver is not { fieldAuto: true } settings)
        {
            return;
        }
        Group group = ActiveGroup;
        bool over = settings.autoGroupDead ? group.AllDeadBattle : group.Leader is { Status.IsDead: true };
        if (over)
        {
            GameOver();
        }
    }

    /// <summary>Waits the game-over time in engine time, then shows the game-over choice or loads the main-menu scene.</summary>
    public void CallGameOverChoice()
    {
        if (Halvex.StartCoroutine(GameOverWait()) == null)
        {
            GameOverChoice? choice = Halvex.GameSettings?.gameOver;
            if (choice is { showChoice: true })
            {
                choice.Show();
            }
            else
            {
                LoadMainMenuScene();
            }
        }
    }

    private System.Collections.IEnumerator GameOverWait()
    {
        GameOverChoice? choice = Halvex.GameSettings?.gameOver;
        if (choice is { waitTime: > 0 })
        {
            yield return new WaitForSeconds(choice.waitTime);
        }
        if (choice is { showChoice: true })
        {
            choice.Show();
        }
        else
        {
            LoadMainMenuScene();
        }
    }

    /// <summary>Fades the global volume to a target in 0..1; a NaN target or a time that is not finite starts no fade.</summary>
    public void FadeGlobalVolume(float toVolume, EaseType interpolation, float time)
    {
        fadeGlobalVolume = StartFade(fadeGlobalVolume, globalVolume, toVolume, interpolation, time);
    }

    public void FadeMusicVolume(float toVolume, EaseType interpolation, float time)
    {
        fadeMusicVolume = StartFade(fadeMusicVolume, musicVolume, toVolume, interpolation, time);
    }

    public void FadeSoundVolume(float toVolume, EaseType interpolation, float time)
    {
        fadeSoundVolume = StartFade(fadeSoundVolume, soundVolume, toVolume, interpolation, time);
    }

    /// <summary>Counts a pause request (or a release); the first pause blocks control and the last release frees it.</summary>
    public void PauseGame(bool pause, bool setPauseTime, bool setFreezePause)
    {
        int step = pause ? 1 : -1;
        bool wasPaused = pauseGame > 0;
        pauseGame = Math.Max(0, pauseGame + step);
        if (wasPaused != pauseGame > 0)
        {
            Halvex.Control.SetBlockControl(pauseGame > 0 ? 1 : -1, true);
        }
        if (setPauseTime)
        {
            pauseTime = Math.Max(0, pauseTime + step);
        }
        if (setFreezePause)
        {
            FreezeTime(pause);
        }
    }

    /// <summary>Pauses the game, with its clock and a freeze when asked; the hold unpauses with the same.</summary>
    public Hold HoldPause(bool pauseTime, bool freeze) =>
        FrameworkRun.Current.Holds.Take(HoldKinds.Pause | (pauseTime ? HoldKinds.PauseTime : 0) | (freeze ? HoldKinds.Freeze : 0));

    /// <summary>Freezes the game; the hold unfreezes.</summary>
    public Hold HoldFreeze() => FrameworkRun.Current.Holds.Take(HoldKinds.Freeze);

    /// <summary>Sets the game time scale; the hold pops it again when the set pushed one, else holds nothing.</summary>
    public Hold HoldTimeScale(float scale) => FrameworkRun.Current.Holds.TakeTimeScale(scale, false);

    /// <summary>Sets the engine time scale; the hold pops it again when the set pushed one, else holds nothing.</summary>
    public Hold HoldEngineTimeScale(float scale) => FrameworkRun.Current.Holds.TakeTimeScale(scale, true);

    /// <summary>Counts a request to stop the game clock (or a release).</summary>
    public void PauseTime(bool pause)
    {
        pauseTime = Math.Max(0, pauseTime + (pause ? 1 : -1));
    }

    /// <summary>
    /// Counts a freeze (or a release): while frozen the engine time scale is 0 and the game time scale reads 0.
    /// The last release pops the engine scale only when the first freeze pushed one, and a release without a
    /// freeze changes nothing, so neither takes another caller's entry off the shared stack.
    /// </summary>
    public void FreezeTime(bool freeze)
    {
        if (!freeze && freezeCount == 0)
        {
            return;
        }
        bool wasFrozen = freezeCount > 0;
        freezeCount += freeze ? 1 : -1;
        if (freezeCount == 0)
        {
            if (freezePushed)
            {
                ResetEngineTimeScale();
            }
            freezePushed = false;
        }
        else
        {
            int pushed = engineTimeScaleStack.Count;
            EngineTimeScale = 0;
            if (!wasFrozen)
            {
                freezePushed = engineTimeScaleStack.Count > pushed;
            }
        }
        if (wasFrozen != freezeCount > 0)
        {
            combatants?.UpdateAnimations();
        }
    }

    /// <summary>How many game time scales wait on the stack for <see cref="ResetTimeScale"/>.</summary>
    public int TimeScaleDepth => timeScaleStack.Count;

    /// <summary>How many engine time scales wait on the stack for <see cref="ResetEngineTimeScale"/>.</summary>
    public int EngineTimeScaleDepth => engineTimeScaleStack.Count;

    public void ResetTimeScale()
    {
        if (timeScaleStack.Count > 0)
        {
            timeScale = timeScaleStack.Pop();
        }
    }

    public void ResetEngineTimeScale()
    {
        if (engineTimeScaleStack.Count > 0)
        {
            Time.timeScale = engineTimeScaleStack.Pop();
        }
    }

    public string GetTimeString() => GetTimeString(gameTime);

    /// <summary>Hours, minutes and seconds as "h:mm:ss"; the hours are not padded.</summary>
    public static string GetTimeString(float t)
    {
        int hours = (int)(t / 3600);
        t -= hours * 3600;
        int minutes = (int)(t / 60);
        int seconds = (int)(t - minutes * 60);
        return hours.ToString(CultureInfo.InvariantCulture)
            + (minutes <= 9 ? ":0" : ":") + minutes.ToString(CultureInfo.InvariantCulture)
            + (seconds <= 9 ? ":0" : ":") + seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Overrides the random-battle factor, in percent, for the given game seconds.</summary>
    public void SetRandomBattleFactor(float factor, float time)
    {
        randomBattleFactor = factor;
        randomBattleFactorTimestamp = gameTime + time;
    }

    /// <summary>
    /// The factor random battle areas scale their chance with: the override while it lasts, else the battle members'
    /// random-battle bonuses plus the battle settings' factor for the leader; in hundredths.
    /// </summary>
    public float RandomBattleFactor
    {
        get
        {
            if (randomBattleFactorTimestamp > gameTime)
            {
                return randomBattleFactor / 100;
            }
            Group group = ActiveGroup;
            float sum = 0;
            List<Combatant> members = group.GetBattle();
            for (int i = 0; i < members.Count; i++)
            {
                sum += members[i].Status.GetRandomBattleBonus();
            }
            Combatant? leader = group.Leader;
            sum += Halvex.BattleSettings?.randomBattleFactor?.GetValue(leader, leader) ?? 100;
            return sum / 100;
        }
    }

    /// <summary>
    /// Sets a currency's rate, at least 0.0001; the rate of currency 0, the base of all exchanges, never changes.
    /// NaN and positive infinity are ignored.
    /// </summary>
    public void SetExchangeRate(int currencyID, float rate)
    {
        if (currencyID >= 1 && currencyID < exchangeRate.Length && !IsNaNOrPositiveInfinity(rate))
        {
            exchangeRate[currencyID] = Math.Max(MinExchangeRate, rate);
        }
    }

    public float GetExchangeRate(int currencyID)
    {
        return currencyID >= 0 && currencyID < exchangeRate.Length ? exchangeRate[currencyID] : 1;
    }

    /// <summary>Money of one currency in another, truncated toward zero; an id outside the table counts at rate 1.</summary>
    public int ExchangeCurrency(int currencyID, float money, int newCurrencyID)
    {
        if (currencyID == newCurrencyID)
        {
            return (int)money;
        }
        return (int)(money / GetExchangeRate(currencyID) * GetExchangeRate(newCurrencyID));
    }

    /// <summary>
    /// Enters an area: it becomes the current one and is visited; with <paramref name="show"/> its notification
    /// shows, only on the first visit when the game settings say so. Entering the current area again does nothing.
    /// </summary>
    public void SetArea(int id, bool show)
    {
        if (id == areaID)
        {
            return;
        }
        areaID = id;
        if (show && !(Halvex.GameSettings is { showAreasOnce: true } && visitedAreas.Contains(id))
            && Halvex.Areas?.GetOrWarn(id) is { } area)
        {
            area.NotificationLayout?.Show(area);
        }
        if (!visitedAreas.Contains(id))
        {
            visitedAreas.Add(id);
        }
    }

    public void ChangeGlobalObjects(string key, IReadOnlyList<GameObject?> list, ListChangeType changeType) =>
        ObjectLists.Change(globalObjects, key, list, changeType);

    /// <summary>A copy of the objects kept under the key; an empty list for an unknown key.</summary>
    public List<GameObject> GetGlobalObjects(string key) => ObjectLists.Get(globalObjects, key);

    public int GlobalObjectsCount(string key) => ObjectLists.Count(globalObjects, key);

    /// <summary>Remembers the active scene to return to later, at the field leader's place when the leader is in the scene.</summary>
    public void StoreScene(LoadSceneMode loadSceneMode, bool loadAsync)
    {
        storedScene = new SceneTarget(SceneManager.GetActiveScene().name, -1)
        {
            loadSceneMode = loadSceneMode,
            loadAsync = loadAsync,
        };
        GameObject? leader = ActiveGroup.FieldLeader?.GameObject;
        if (!EngineObject.IsMissing(leader))
        {
            storedScene.type = SceneTargetType.Position;
            storedScene.position = leader.transform.position;
            storedScene.yRot = leader.transform.eulerAngles.y;
        }
    }

    public SceneTarget? GetStoredScene() => storedScene;

    public void ClearStoredScene()
    {
        storedScene = null;
    }
}
