using System.Globalization;
using Engine.Diagnostics;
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
public class GameHandler : ISaveData
{
    public const string GlobalVolumePreference = GameVolumes.GlobalVolumePreference;
    public const string MusicVolumePreference = GameVolumes.MusicVolumePreference;
    public const string SoundVolumePreference = GameVolumes.SoundVolumePreference;
    public const string TextSpeedPreference = "textSpeed";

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

    private readonly GameClock clock;
    private readonly GameVolumes volumes = new();
    private readonly ExchangeRates exchangeRates = new();
    private readonly AreaTracker areas = new();

    private SceneTarget? storedScene;
    private readonly Dictionary<string, List<GameObject>> globalObjects = new(StringComparer.Ordinal);

    private int languageID;
    private int difficultyID;
    private int autoSaveSlot;

    private int textSpeed = 1;
    private float randomBattleChance = 100;
    private float randomBattleFactor = 1;
    private float randomBattleFactorTimestamp;

    public GameHandler()
    {
        clock = new GameClock(() => combatants?.UpdateAnimations());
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

    // The features' handlers: each module keeps its own in the run.

    /// <summary>The player's log book.</summary>
    public Bestiary.LogHandler Logs => FrameworkRun.Current.Services.Get<Bestiary.LogHandler>();

    public Bestiary.BestiaryHandler Bestiary => FrameworkRun.Current.Services.Get<Bestiary.BestiaryHandler>();

    /// <summary>The enabled interactions of the running scenes.</summary>
    public Behaviours.InteractionHandler Interactions => interactions;

    /// <summary>The player's quests.</summary>
    public Quests.QuestHandler Quests => FrameworkRun.Current.Services.Get<Quests.QuestHandler>();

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
            Halvex.GUI.RecreateHUDs();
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
        get => volumes.GlobalVolume;
        set => volumes.GlobalVolume = value;
    }

    /// <summary>The music volume times the global volume; setting it sets the music volume alone.</summary>
    public float MusicVolume
    {
        get => volumes.MusicVolume;
        set => volumes.MusicVolume = value;
    }

    /// <summary>The sound volume times the global volume; setting it sets the sound volume alone.</summary>
    public float SoundVolume
    {
        get => volumes.SoundVolume;
        set => volumes.SoundVolume = value;
    }

    public float RealMusicVolume => volumes.RealMusicVolume;

    public float RealSoundVolume => volumes.RealSoundVolume;

    /// <summary>The text speed, not below 0; kept in the preferences when the save-game options say so.</summary>
    public int TextSpeed
    {
        get => textSpeed;
        set
        {
            textSpeed = Math.Max(0, value);
            if (Halvex.SaveGameMenu is { storeOptionTextSpeed: true })
            {
                Preferences.SetInt(TextSpeedPreference, textSpeed);
            }
        }
    }

    /// <summary>The random-battle chance, not below 0; NaN and positive infinity are ignored.</summary>
    public float RandomBattleChance
    {
        get => randomBattleChance;
        set
        {
            if (!ValueHelper.IsNaNOrPositiveInfinity(value))
            {
                randomBattleChance = Math.Max(0, value);
            }
        }
    }

    public int AreaID => areas.AreaID;

    /// <summary>The ids of the areas entered in this game, in order of first entry.</summary>
    public IReadOnlyList<int> VisitedAreas => areas.VisitedAreas;

    public bool Paused => clock.Paused;

    public bool TimePaused => clock.TimePaused;

    public bool Frozen => clock.Frozen;

    /// <summary>Game time in seconds; it runs in real time whatever the time scales say. A value that is not finite is ignored.</summary>
    public float GameTime
    {
        get => clock.GameTime;
        set => clock.GameTime = value;
    }

    /// <summary>The largest game or engine time scale the handler sets; a larger value sets this one.</summary>
    public const float MaximumTimeScale = GameClock.MaximumTimeScale;

    /// <summary>
    /// The game time scale; 0 while frozen. Setting another value keeps the old one for <see cref="ResetTimeScale"/>;
    /// a negative value is stored as 0, one above <see cref="MaximumTimeScale"/> as that, NaN and positive infinity
    /// are ignored.
    /// </summary>
    public float TimeScale
    {
        get => clock.TimeScale;
        set => clock.TimeScale = value;
    }

    /// <summary>
    /// The engine's global time scale; setting another value keeps the old one for <see cref="ResetEngineTimeScale"/>.
    /// The engine takes no negative scale, so a negative value sets 0, as the game time scale does, and one above
    /// <see cref="MaximumTimeScale"/> sets that; NaN and positive infinity are ignored.
    /// </summary>
    public float EngineTimeScale
    {
        get => clock.EngineTimeScale;
        set => clock.EngineTimeScale = value;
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
        foreach (Action<GameHandler> setUp in FrameworkRun.Current.GameSetUps)
        {
            setUp(this);
        }
        volumes.Init();
        if (Halvex.SaveGameMenu is { storeOptionTextSpeed: true } && Preferences.HasKey(TextSpeedPreference))
        {
            textSpeed = Math.Max(0, Preferences.GetInt(TextSpeedPreference, textSpeed));
        }
        Clear(true);
    }

    /// <summary>Resets the game state for a new or loaded game; language, volumes, time-scale stacks and global objects stay.</summary>
    public void Clear(bool initVariables)
    {
        exchangeRates.Clear();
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
        clock.Clear();
        areas.Clear();
        BlockedStates.SetBlocked(Halvex.InputKeys?.data, static (key, value) => key.Blocked = value);
        BlockedStates.SetBlocked(Halvex.ControlMaps?.data, static (map, value) => map.Blocked = value);
        foreach (BlockedList list in FrameworkRun.Current.SaveSections.Blocked)
        {
            list.Clear();
        }
    }

    public void Tick()
    {
        float delta = HalvexCore.Instance.GUITimeDelta;
        clock.Advance(delta);
        // After the clock, so what the console tells its listeners reads this frame's game time.
        console?.Tick();
        volumes.Tick(delta);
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
        Halvex.GUI.ClearCursor();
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
                Halvex.GUI.CloseNotifications(GUISystem.NotificationKeys.Area);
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
    public void FadeGlobalVolume(float toVolume, EaseType interpolation, float time) => volumes.FadeGlobalVolume(toVolume, interpolation, time);

    public void FadeMusicVolume(float toVolume, EaseType interpolation, float time) => volumes.FadeMusicVolume(toVolume, interpolation, time);

    public void FadeSoundVolume(float toVolume, EaseType interpolation, float time) => volumes.FadeSoundVolume(toVolume, interpolation, time);

    /// <summary>Counts a pause request (or a release); the first pause blocks control and the last release frees it.</summary>
    public void PauseGame(bool pause, bool setPauseTime, bool setFreezePause) => clock.PauseGame(pause, setPauseTime, setFreezePause);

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
    public void PauseTime(bool pause) => clock.PauseTime(pause);

    /// <summary>Counts a freeze (or a release): while frozen the engine time scale is 0 and the game time scale reads 0.</summary>
    public void FreezeTime(bool freeze) => clock.FreezeTime(freeze);

    /// <summary>How many game time scales wait on the stack for <see cref="ResetTimeScale"/>.</summary>
    public int TimeScaleDepth => clock.TimeScaleDepth;

    /// <summary>How many engine time scales wait on the stack for <see cref="ResetEngineTimeScale"/>.</summary>
    public int EngineTimeScaleDepth => clock.EngineTimeScaleDepth;

    public void ResetTimeScale() => clock.ResetTimeScale();

    public void ResetEngineTimeScale() => clock.ResetEngineTimeScale();

    public string GetTimeString() => GetTimeString(clock.GameTime);

    /// <summary>Hours, minutes and seconds as "h:mm:ss"; the hours are not padded.</summary>
    public static string GetTimeString(float t) => GameClock.GetTimeString(t);

    /// <summary>Overrides the random-battle factor, in percent, for the given game seconds.</summary>
    public void SetRandomBattleFactor(float factor, float time)
    {
        randomBattleFactor = factor;
        randomBattleFactorTimestamp = clock.GameTime + time;
    }

    /// <summary>
    /// The factor random battle areas scale their chance with: the override while it lasts, else the battle members'
    /// random-battle bonuses plus the battle settings' factor for the leader; in hundredths.
    /// </summary>
    public float RandomBattleFactor
    {
        get
        {
            if (randomBattleFactorTimestamp > clock.GameTime)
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
    public void SetExchangeRate(int currencyID, float rate) => exchangeRates.SetExchangeRate(currencyID, rate);

    public float GetExchangeRate(int currencyID) => exchangeRates.GetExchangeRate(currencyID);

    /// <summary>Money of one currency in another, truncated toward zero; an id outside the table counts at rate 1.</summary>
    public int ExchangeCurrency(int currencyID, float money, int newCurrencyID) => exchangeRates.ExchangeCurrency(currencyID, money, newCurrencyID);

    /// <summary>
    /// Enters an area: it becomes the current one and is visited; with <paramref name="show"/> its notification
    /// shows, only on the first visit when the game settings say so. Entering the current area again does nothing.
    /// </summary>
    public void SetArea(int id, bool show) => areas.SetArea(id, show);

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

    public DataObject SaveGame()
    {
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        var data = new DataObject();
        data.Set("language", languageID);
        data.Set("difficulty", difficultyID);
        data.Set("autoSaveSlot", autoSaveSlot);
        volumes.Save(data);
        clock.Save(data, menu);
        areas.Save(data, menu);
        IReadOnlyList<SaveSection> sections = FrameworkRun.Current.SaveSections.All;
        for (int i = 0; i < sections.Count; i++)
        {
            if (sections[i].Saved(menu))
            {
                data.Set(sections[i].Name, sections[i].Save());
            }
        }
        data.Set("variables", variables.SaveGame());
        data.Set("scenes", sceneHandler.SaveGame());
        if (Halvex.Battle is { } battle)
        {
            data.Set("battle", battle.SaveGame());
        }
        if (menu?.saveFactions ?? true)
        {
            data.Set("faction", Faction.SaveGame());
        }
        if (storedScene != null)
        {
            data.Set("storedScene", storedScene.SaveGame());
        }
        exchangeRates.Save(data);
        if (menu?.saveBlockStates ?? true)
        {
            BlockedStates.SaveBlocked(data, "blockedInputKeys", Halvex.InputKeys?.data, static key => key.Blocked);
            BlockedStates.SaveBlocked(data, "blockedControlMaps", Halvex.ControlMaps?.data, static map => map.Blocked);
            foreach (BlockedList list in FrameworkRun.Current.SaveSections.Blocked)
            {
                list.Save(data);
            }
        }
        return data;
    }

    /// <summary>
    /// Restores the saved state without the setters' side effects; a language, difficulty, volume, game time
    /// or exchange rate the current project cannot take is replaced or clamped, with a warning naming the key.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        if (data.Contains<int>("language"))
        {
            int language = languageID;
            data.Get("language", ref language);
            languageID = ValidIndex("language", language, Halvex.Languages?.Count, Halvex.Languages?.GetInitialLanguage() ?? 0);
        }
        if (data.Contains<int>("difficulty"))
        {
            int difficulty = difficultyID;
            data.Get("difficulty", ref difficulty);
            difficultyID = ValidIndex("difficulty", difficulty, Halvex.Difficulties?.Count, 0);
        }
        data.Get("autoSaveSlot", ref autoSaveSlot);
        volumes.Load(data);
        clock.Load(data, menu);
        areas.Load(data, menu);
        // The game was cleared for this load: a sub-tree that fails is reported and the others still load.
        foreach (SaveSection section in FrameworkRun.Current.SaveSections.All)
        {
            if (section.Saved(menu))
            {
                Contained(section.Name, () => section.Load(data.GetFile(section.Name)));
            }
        }
        Contained("variables", () => variables.LoadGame(data.GetFile("variables")));
        Contained("scenes", () => sceneHandler.LoadGame(data.GetFile("scenes")));
        Contained("battle", () => Halvex.Battle.LoadGame(data.GetFile("battle")));
        if (menu?.saveFactions ?? true)
        {
            Contained("faction", () => Faction.LoadGame(data.GetFile("faction")));
        }
        if (data.GetFile("storedScene") is { } scene)
        {
            Contained("storedScene", () =>
            {
                var target = new SceneTarget();
                target.LoadGame(scene);
                storedScene = target;
            });
        }
        exchangeRates.Load(data);
        if (menu?.saveBlockStates ?? true)
        {
            BlockedStates.LoadBlocked(data, "blockedInputKeys", Halvex.InputKeys?.data, static key => key.Blocked = true);
            BlockedStates.LoadBlocked(data, "blockedControlMaps", Halvex.ControlMaps?.data, static map => map.Blocked = true);
            foreach (BlockedList list in FrameworkRun.Current.SaveSections.Blocked)
            {
                list.Load(data);
            }
        }
    }

    private static void Contained(string key, Action restore)
    {
        try
        {
            restore();
        }
        catch (Exception e)
        {
            Log.Error("Save game: \"game/" + key + "\" cannot be restored: " + e.Message);
        }
    }

    private static int ValidIndex(string key, int value, int? count, int fallback)
    {
        if (value >= 0 && (count is not { } n || value < n))
        {
            return value;
        }
        Log.Warning("Save game \"game\" sub-tree: \"" + key + "\" " + value.ToString(CultureInfo.InvariantCulture)
            + " is outside the project's " + (count ?? 0).ToString(CultureInfo.InvariantCulture) + " entries; "
            + fallback.ToString(CultureInfo.InvariantCulture) + " is used.");
        return fallback;
    }
}
