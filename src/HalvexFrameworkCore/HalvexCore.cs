using Engine.Audio;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Timing;

namespace HalvexFramework;

/// <summary>
/// The engine-facing core: holds the data handler, cipher and type handler, the persistent
/// engine object with its sound sources and driver, the scaling matrices and the GUI clock,
/// and fires the four events that drive the framework.
/// </summary>
public sealed class HalvexCore
{
    public const string GameObjectName = "_Halvex";

    private static readonly Vector2 FallbackScreenSize = new(1920, 1080);

    private GameObject? gameObject;
    private AudioSource? audioSource;
    private AudioSource? dialogueAudioSource;
    private HalvexHandler? halvexHandler;
    private ISecurityHandler? securityHandler;
    private Vector2 defaultScreenSize;
    private Vector2 lastScreenSize;
    private Vector3 realScale;
    private Matrix4x4 fullScreenMatrix;
    private Matrix4x4 fullScreenRevertMatrix;
    private readonly UIMatrix uiMatrix;
    private float realtimeSinceStartup;
    private float guiTimeDelta;
    private readonly CoreEvent tickHandler = new("Tick");
    private readonly CoreEvent guiTickHandler = new("GUITick");
    private readonly CoreEvent sceneLoadedHandler = new("SceneLoaded");
    private readonly CoreEvent screenSizeChangedHandler = new("ScreenSizeChanged");

    public HalvexCore()
    {
        defaultScreenSize = FallbackScreenSize;
        lastScreenSize = Vector2.zero;
        realScale = Vector3.one;
        uiMatrix = new UIMatrix();
        if (!Singleton.Claim(ref CoreRun.Current.core, this))
        {
            return;
        }
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    public static HalvexCore Instance => Singleton.Get(ref CoreRun.Current.core, static () => new HalvexCore());

    internal static bool Exists => CoreRun.Current.core != null;

    /// <summary>The data handler of the run; none before the first start-up.</summary>
    public static DataHandler? Data => CoreRun.Current.data;

    public static ISecurityHandler? SecurityHandler => CoreRun.Current.core?.securityHandler;

    public GameObject? GameObject => gameObject;

    /// <summary>The general sound source on the persistent object.</summary>
    public AudioSource? Audio => audioSource;

    /// <summary>The dialogue sound source on the persistent object.</summary>
    public AudioSource? AudioDialogue => dialogueAudioSource;

    public HalvexHandler? Handler => halvexHandler;

    public ReflectionTypeHandler TypeHandler => ReflectionTypeHandler.Instance;

    public UIMatrix UIMatrix => uiMatrix;

    public Matrix4x4 FullScreenMatrix => fullScreenMatrix;

    public Matrix4x4 FullScreenRevertMatrix => fullScreenRevertMatrix;

    public Vector2 DefaultScreenSize => defaultScreenSize;

    public Vector3 RealScale => realScale;

    /// <summary>Real seconds between the last two ticks; unscaled, so pause and time scale leave it alone.</summary>
    public float GUITimeDelta
    {
        get => guiTimeDelta;
        set => guiTimeDelta = value;
    }

    public event CoreUpdate Tick
    {
        add => tickHandler.Add(value);
        remove => tickHandler.Remove(value);
    }

    public event CoreUpdate GUITick
    {
        add => guiTickHandler.Add(value);
        remove => guiTickHandler.Remove(value);
    }

    public event CoreUpdate SceneLoaded
    {
        add => sceneLoadedHandler.Add(value);
        remove => sceneLoadedHandler.Remove(value);
    }

    public event CoreUpdate ScreenSizeChanged
    {
        add => screenSizeChangedHandler.Add(value);
        remove => screenSizeChangedHandler.Remove(value);
    }

    internal CoreUpdate[] TickListeners => tickHandler.Listeners;

    internal CoreUpdate[] GUITickListeners => guiTickHandler.Listeners;

    internal CoreUpdate[] SceneLoadedListeners => sceneLoadedHandler.Listeners;

    internal CoreUpdate[] ScreenSizeChangedListeners => screenSizeChangedHandler.Listeners;

    public static void Initialize(HalvexProjectAsset? project, ISecurityHandler securityHandler, Type[] dataTypes)
    {
        HalvexCore core = Instance;
        core.securityHandler = securityHandler;
        var data = DataHandler.Initialize(project, dataTypes);
        data.LoadProject(data.ProjectAsset);
        core.realtimeSinceStartup = Time.realtimeSinceStartup;

        if (!Application.isPlaying)
        {
            return;
        }
        if (EngineObject.IsMissing(core.gameObject))
        {
            GameObject persistent = new(GameObjectName);
            core.audioSource = persistent.AddComponent<AudioSource>();
            core.dialogueAudioSource = persistent.AddComponent<AudioSource>();
            EngineObject.DontDestroyOnLoad(persistent);
            core.gameObject = persistent;
            core.halvexHandler = null;
        }
        if (EngineObject.IsMissing(core.halvexHandler))
        {
            core.halvexHandler = core.gameObject!.AddComponent<HalvexHandler>();
        }
    }

    public static void InitializeMatrix(Vector2 defaultScreen, Vector4 guiPadding, GUIScaleMode guiScaleMode, TextAnchor guiAnchor)
    {
        HalvexCore core = Instance;
        if (!(defaultScreen.x > 0) || !(defaultScreen.y > 0))
        {
            // Every scale divides by the design size, so a zero or negative axis would poison the matrices.
            Log.Warning("Default screen size " + defaultScreen + " is not positive, using "
                + FallbackScreenSize.x.ToString(System.Globalization.CultureInfo.InvariantCulture) + " x "
                + FallbackScreenSize.y.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
            defaultScreen = FallbackScreenSize;
        }
        core.defaultScreenSize = defaultScreen;
        core.uiMatrix.padding = guiPadding;
        core.uiMatrix.scaleMode = guiScaleMode;
        core.uiMatrix.anchor = guiAnchor;
        core.UpdateUIMatrices();
    }

    public void UpdateUIMatrices()
    {
        int width = Screen.width;
        int height = Screen.height;
        bool playing = Application.isPlaying;
        if (playing && (width <= 0 || height <= 0))
        {
            // A minimised window reports no area; keep the last matrices until it comes back.
            return;
        }
        lastScreenSize = new Vector2(width, height);
        if (playing)
        {
            realScale = new Vector3(width / defaultScreenSize.x, height / defaultScreenSize.y, 1);
            fullScreenMatrix = Matrix4x4.Scale(realScale);
        }
        else
        {
            realScale = Vector3.one;
            fullScreenMatrix = Matrix4x4.identity;
        }
        fullScreenRevertMatrix = fullScreenMatrix.inverse;
        uiMatrix.CreateMatrix();
        screenSizeChangedHandler.Fire();
    }

    public void FireTick()
    {
        float now = Time.realtimeSinceStartup;
        guiTimeDelta = now - realtimeSinceStartup;
        realtimeSinceStartup = now;
        int width = Screen.width;
        int height = Screen.height;
        if ((lastScreenSize.x != width || lastScreenSize.y != height) && width > 0 && height > 0)
        {
            UpdateUIMatrices();
        }
        tickHandler.Fire();
    }

    public void FireGUITick()
    {
        GUI.matrix = uiMatrix.Matrix;
        guiTickHandler.Fire();
    }

    public void FireSceneLoaded()
    {
        sceneLoadedHandler.Fire();
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        sceneLoadedHandler.Fire();
    }

    /// <summary>Lets go of the engine when its run is dropped, so a fresh start-up can follow (tests, host restart).</summary>
    internal void Release()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        // Its driver would otherwise go on ticking the next core beside that core's own.
        if (!EngineObject.IsMissing(gameObject))
        {
            EngineObject.DestroyImmediate(gameObject);
        }
    }
}
