using System.Runtime.InteropServices;
using Engine.Collections;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Navigation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Runtime;

/// <summary>
/// The main loop. One frame: backend events, time, screen size, input, Starts, fixed steps, Updates, routines,
/// LateUpdates, scene rendering, the OnGUI pass into the GUI command list, end-of-frame routines,
/// deferred destroys and scene loads, present. Engine state is static: <see cref="EngineInstallation"/> lists
/// what the engine registers at start-up, <see cref="EngineState"/> every owner of state and its reset.
/// </summary>
public static class EngineHost
{
    private static readonly RenderFrame Frame = new();
    private static IBackend? backend;

    public static IBackend? Backend => backend;

    /// <summary>True between the start and the end of <see cref="RunFrame"/>.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>The GUI commands of the current frame; cleared before every OnGUI pass.</summary>
    public static GUICommandList GUICommands => GUI.Commands;

    /// <summary>The retained UI's draws of the current frame, filled after the LateUpdates.</summary>
    public static GUICommandList UICommands => UI.UICanvases.Commands;

    /// <summary>
    /// Clears all engine state and starts on the backend (installing its services) and project folder; with
    /// <paramref name="editor"/>, in the editor state of a tool working on the project's files.
    /// </summary>
    public static void Initialize(IBackend backend, string projectFolder, bool editor = false)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(projectFolder);
        // Component types a game registered before starting the engine stay registered, and so does
        // everything else the host set up (folders, preferences file, log).
        EngineState.ResetRun();
        EngineInstallation.EnsureInstalled();
        EngineHost.backend = backend;
        Application.projectPath = Path.GetFullPath(projectFolder);
        Application.isPlaying = true;
        Application.isEditor = editor;
        InstallServices(backend);
        Input.AxisMap = InputAxisFile.ForProject(Application.projectPath);
        Screen.Update(backend.ScreenWidth, backend.ScreenHeight);
    }

    public static void RunFrame()
    {
        IBackend b = backend ?? throw new InvalidOperationException("EngineHost.Initialize must be called before running frames.");
        if (InFrame) throw new InvalidOperationException("RunFrame cannot be called from inside a frame.");
        InFrame = true;
        try
        {
            b.BeginFrame();
            Time.BeginFrame();
            Screen.Update(b.ScreenWidth, b.ScreenHeight);
            Input.BeginFrame(Time.unscaledDeltaTime);
            SceneManager.AdvanceBackgroundLoads();

            World.RunStarts();
            RunFixedSteps();
            UI.EventSystems.EventSystem.ProcessCurrent();
            World.RunUpdates();
            World.ResumeRoutines(false);
            NavMesh.UpdateAgents();
            Animations.AnimationWorld.Step();
            Particles.ParticleSystem.StepAll(Time.deltaTime);
            World.RunLateUpdates();
            Audio.AudioSource.UpdateVoices();
            UI.UICanvases.Build();

            BuildRenderFrame();
            b.RenderScene(Frame);
            b.RenderUI(UI.UICanvases.Commands);

            GUI.BeginFrame(Screen.width, Screen.height);
            World.RunGUI();
            GUI.EndFrame();
            b.RenderGUI(GUICommands);

            World.ResumeRoutines(true);
            World.ProcessDestroys();
            SceneManager.ApplyPendingLoads();
            b.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>
    /// The steps the frame's scaled time filled: each runs the FixedUpdates, the 3D and the 2D world, then the
    /// trigger and collision notifications, with deltaTime reading the step.
    /// </summary>
    private static void RunFixedSteps()
    {
        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.BeginFixedStep();
            try
            {
                float step = Time.fixedDeltaTime;
                World.RunFixedUpdates();
                PhysicsSystem.Physics.Simulate(step);
                PhysicsSystem.Physics2D.Simulate(step);
                PhysicsSystem.Physics.DispatchNotifications();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
    }

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> (when above 0) ran.</summary>
    public static int Run(int maxFrames = 0)
    {
        IBackend b = backend ?? throw new InvalidOperationException("EngineHost.Initialize must be called before running frames.");
        int frames = 0;
        while (!b.CloseRequested && !Application.quitRequested && (maxFrames <= 0 || frames < maxFrames))
        {
            RunFrame();
            frames++;
        }

        return frames;
    }

    /// <summary>
    /// Destroys every object (OnDisable, OnDestroy), stops playing and puts the headless services back in
    /// place of the backend's; the backend stays with its owner. Does nothing when not running.
    /// </summary>
    public static void Shutdown()
    {
        if (backend is null) return;
        try
        {
            foreach (GameObject root in SceneManager.AllRootsSnapshot()) EngineObject.DestroyImmediate(root);
            // OnDestroy handlers may still set preferences; keep what the game did not save itself.
            Storage.Preferences.Save();
        }
        finally
        {
            // The owner disposes the backend next: nothing may keep reaching into it.
            Application.isPlaying = false;
            Application.isEditor = false;
            RemoveServices();
            backend = null;
        }
    }

    /// <summary>Back to a fresh start: every owner of engine state in <see cref="EngineState"/>, registries included. For tests and restarts.</summary>
    public static void Reset() => EngineState.ResetAll();

    /// <summary>The host's own part of the run state.</summary>
    internal static void ResetHost()
    {
        backend = null;
        InFrame = false;
        Frame.Clear();
    }

    /// <summary>Every service the engine takes from its backend, in one place; sound is read through <see cref="Backend"/>.</summary>
    private static void InstallServices(IBackend b)
    {
        Time.Start(b.Clock);
        Input.Source = b.Input;
        Assets.Backend = b.Assets;
        GUI.FontMetrics = b.FontMetrics;
    }

    /// <summary>Back to the headless services: no clock, no input, no device objects, fixed-advance text.</summary>
    private static void RemoveServices()
    {
        Time.StopClock();
        Input.Source = null;
        Assets.Backend = HeadlessAssetBackend.Instance;
        GUI.FontMetrics = FixedAdvanceFontMetrics.Default;
    }

    private static void NotifyPreRender(Camera camera)
    {
        List<Component> components = camera.gameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { callbacks.HasPreRender: true } b && b.isActiveAndEnabled) b.RunPreRender();
        }
    }

    private static void BuildRenderFrame()
    {
        List<Camera> cameras = Frame.cameras;
        cameras.Clear();
        cameras.AddRange(Camera.Live);
        InsertionSort.Sort(CollectionsMarshal.AsSpan(cameras), default(LowerDepthFirst));

        // Before anything reads a camera's pose: its object's behaviours may move it for this draw.
        for (int i = 0; i < cameras.Count; i++) NotifyPreRender(cameras[i]);

        Frame.renderers.Clear();
        Frame.renderers.AddRange(Renderer.Live);
        Frame.lights.Clear();
        Frame.lights.AddRange(Light.Live);
        RenderVisibility.Update(Frame);
        NavMeshDebugLines.Fill(Frame);
    }

    private readonly struct LowerDepthFirst : IItemOrder<Camera>
    {
        public bool Before(in Camera a, in Camera b) => a.depth < b.depth;
    }
}
