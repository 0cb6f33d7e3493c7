using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;
using HalvexFramework.Combatants;
using HalvexFramework.Text;

namespace HalvexFramework.Game;

/// <summary>The running game's state: game time, time scale, volumes, language and difficulty.</summary>
public class GameHandler
{
    private static GameHandler? instance;

    private float gameTime;
    private float timeScale;
    private bool paused;
    private float globalVolume;
    private float musicVolume;
    private float soundVolume;
    private int language;
    private int difficulty;
    private int areaID;
    private CombatantHandler? combatants;

    // Created once with the handler and never replaced; new games and loads change its content.
    private readonly VariableHandler variables = new(true);
    private readonly SceneHandler sceneHandler = new();
    private bool gameRunning;

    public GameHandler()
    {
        gameTime = 0;
        timeScale = 1;
        globalVolume = 1;
        musicVolume = 1;
        soundVolume = 1;
        language = 0;
        difficulty = 0;
        areaID = -1;
        if (instance != null)
        {
            Log.Error("You can't create two instances of GameHandler!");
            return;
        }
        instance = this;
        Init();
    }

    public static GameHandler Instance
    {
        get
        {
            if (instance == null)
            {
                _ = new GameHandler();
            }
            return instance!;
        }
    }

    /// <summary>The current language index without creating the handler; 0 before one exists.</summary>
    public static int CurrentLanguage => instance?.language ?? 0;

    public float GameTime => gameTime;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value;
    }

    public bool PauseTime
    {
        get => paused;
        set => paused = value;
    }

    public float GlobalVolume => globalVolume;

    public float MusicVolume => musicVolume;

    public float SoundVolume => soundVolume;

    public int Difficulty
    {
        get => difficulty;
        set => difficulty = value;
    }

    public int AreaID => areaID;

    public CombatantHandler? Combatants => combatants;

    /// <summary>The global game variables.</summary>
    public VariableHandler Variables => variables;

    public PlayerHandler PlayerHandler => PlayerHandler.Instance;

    /// <summary>The player's active group.</summary>
    public Group ActiveGroup => PlayerHandler.Instance.ActiveGroup;

    /// <summary>The per-scene data of the running game.</summary>
    public SceneHandler Scene => sceneHandler;

    /// <summary>Whether a game is running.</summary>
    public bool Running
    {
        get => gameRunning;
        set => gameRunning = value;
    }

    public int Language
    {
        get => language;
        set
        {
            if (value == language)
            {
                return;
            }
            language = value;
            if (Halvex.SaveGameMenu is { storeOptionLanguage: true })
            {
                Preferences.SetInt(LanguagesSettings.LanguagePreference, value);
            }
            Halvex.SaveGame?.FilesChanged();
            Halvex.GUI?.RecreateHUDs();
        }
    }

    public void Init()
    {
        if (Application.isPlaying)
        {
            combatants ??= new CombatantHandler();
        }
        Clear(true);
    }

    /// <summary>Resets the game state for a new game.</summary>
    public void Clear(bool initVariables)
    {
        combatants?.Clear();
        gameTime = 0;
        timeScale = 1;
        paused = false;
        areaID = -1;
    }

    public void Tick()
    {
        if (!paused)
        {
            gameTime += HalvexCore.Instance.GUITimeDelta;
        }
    }

    /// <summary>Handles a loaded scene; the scene-bound registries come with their subsystems.</summary>
    public void SceneLoaded()
    {
    }

    internal static void Reset()
    {
        instance = null;
    }
}
