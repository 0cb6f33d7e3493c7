using Engine.Content;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Timing;

namespace Game.Hosting;

/// <summary>The desktop host: reads the command line, checks the project and the display, runs the engine.</summary>
public static class GameHost
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public const string WindowTitle = "Halvex";
    public const string DefaultFontFile = "Fonts/DejaVuSans.ttf";

    /// <summary>
    /// The longest frame the window feeds into scaled time and fixed steps: a stall (a window drag, a slow load)
    /// then slows the game for a moment instead of jumping it ahead.
    /// </summary>
    public const float MaximumFrameTime = 1f / 3f;

    /// <summary>The game time of one frame at --full-speed: the frame of a 60 fps window, as a headless run steps.</summary>
    public const double FullSpeedFrameStep = 1.0 / 60.0;

    public const string HeadlessUntilInterrupted =
        "Running headless until interrupted: press Ctrl+C to stop, or pass --frames N to stop after N frames.";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<string, string?> environment)
    {
        HostOptions options;
        string projectFolder;
        try
        {
            options = HostOptionsParser.Parse(args);
            if (options.ShowHelp)
            {
                output.WriteLine(HostOptionsParser.Usage);
                return ExitOk;
            }
            projectFolder = ProjectFolderLocator.Resolve(options.ProjectFolder, options.SceneName);
            if (!options.Headless && DisplayCheck.Problem(environment) is { } problem)
                throw new HostUsageException(problem);
        }
        catch (HostUsageException e)
        {
            error.WriteLine(e.Message);
            return ExitUsage;
        }
        return RunEngine(options, projectFolder, output, error);
    }

    private static int RunEngine(HostOptions options, string projectFolder, TextWriter output, TextWriter error)
    {
        RaylibBackend? window = null;
        // Ctrl+C ends the run after the current frame, so the engine shuts down as it does when the window closes.
        using var interrupted = new CancellationTokenSource();
        ConsoleCancelEventHandler interrupt = (_, e) =>
        {
            e.Cancel = true;
            interrupted.Cancel();
        };
        Console.CancelKeyPress += interrupt;
        Action<HalvexFramework.GUISystem.GUIBox> boxLines = BoxOpenedOutput.Attach(output);
        try
        {
            window = options.Headless ? null : new RaylibBackend(WindowTitle, DefaultFont(projectFolder),
                frameStep: options.FullSpeed ? FullSpeedFrameStep : null);
            IBackend backend = (IBackend?)window ?? new HeadlessBackend();
            EngineHost.Initialize(backend, projectFolder);
            if (window is not null) Time.maximumDeltaTime = MaximumFrameTime;
            DebugDrawing.enabled = options.DebugDrawing;
            Assets.Initialize(projectFolder);
            if (options.Seed is { } seed)
                EngineRandom.InitState(seed);
            GameComponents.Register();
            HalvexFramework.GUISystem.GUISystemOverride.Path = options.GUISystem;
            if (options.BattleSystem is { } battleSystem)
                SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(battleSystem);
            if (options.PlayerControl is { } playerControl)
                SceneManager.sceneLoaded += (_, _) => PlayerControlChoice.Apply(playerControl);
            if (options.PlayerHeroes)
                SceneManager.sceneLoaded += (_, _) => HeroControlChoice.Apply();
            if (options.CameraControl is { } cameraControl)
                SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(cameraControl);
            SceneManager.LoadScene(options.SceneName, LoadSceneMode.Single);
            // A broken scene file is logged (naming the file and the fault) and loads nothing.
            Scene active = SceneManager.GetActiveScene();
            if (!active.isLoaded || active.name != options.SceneName)
            {
                error.WriteLine($"Scene \"{options.SceneName}\" could not be loaded from {projectFolder}.");
                return ExitFailed;
            }
            if (options.EventPath is { } eventPath && !EventStart.Run(projectFolder, eventPath, error))
            {
                return ExitFailed;
            }
            if (options.Headless && options.Frames == null)
                output.WriteLine(HeadlessUntilInterrupted);
            RunFrames(options.Frames ?? 0, interrupted.Token);
            if (options.ScreenshotPath is { } shot && !backend.SaveScreenshot(shot))
            {
                error.WriteLine($"No frame was drawn, so no screenshot was written to {Path.GetFullPath(shot)}.");
                return ExitFailed;
            }
            EngineHost.Shutdown();
            return ExitOk;
        }
        catch (Exception e)
        {
            // Broken project data carries a message naming the file and the entry at fault; anything
            // else is a fault of ours and keeps its stack.
            error.WriteLine(IsDataError(e) ? e.Message : e.ToString());
            return ExitFailed;
        }
        finally
        {
            Console.CancelKeyPress -= interrupt;
            BoxOpenedOutput.Detach(boxLines);
            // After a failure too: the engine lets go of the window's services before the window goes.
            EngineHost.Shutdown();
            window?.Dispose();
        }
    }

    /// <summary>Frames until the window closes, the game quits, the frame limit (above 0) or an interrupt.</summary>
    private static void RunFrames(int limit, CancellationToken interrupted)
    {
        for (int frames = 0; (limit <= 0 || frames < limit) && !interrupted.IsCancellationRequested; frames++)
        {
            if (EngineHost.Run(1) == 0)
                break;
        }
    }

    private static bool IsDataError(Exception e) =>
        e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException
            or System.Text.Json.JsonException;

    /// <summary>The project's bundled font when it has one; otherwise the window library's built-in font.</summary>
    private static string? DefaultFont(string projectFolder)
    {
        string path = Path.Combine(projectFolder, DefaultFontFile);
        return File.Exists(path) ? path : null;
    }
}
