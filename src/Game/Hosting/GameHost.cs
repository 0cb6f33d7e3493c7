using Engine.Content;
using Engine.InputSystem;
using Engine.Raylib;
using Engine.Raylib.Fonts;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Timing;
using Game.Hosting.Soak;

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

    /// <summary>
    /// The game time of one frame where frames must play the same on any machine (headless, --full-speed and while an
    /// input script plays): the frame of a 60 fps window.
    /// </summary>
    public const double FixedFrameStep = 1.0 / 60.0;

    public const string HeadlessUntilInterrupted =
        "Running headless until interrupted: press Ctrl+C to stop, or pass --frames N to stop after N frames.";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<string, string?> environment)
    {
        HostOptions options;
        string projectFolder;
        InputScript? script;
        try
        {
            options = HostOptionsParser.Parse(args);
            if (options.ShowHelp)
            {
                output.WriteLine(HostOptionsParser.Usage);
                return ExitOk;
            }
            projectFolder = ProjectFolderLocator.Resolve(options.ProjectFolder, options.SceneName);
            script = options.InputScriptPath is { } scriptPath ? ReadScript(scriptPath) : null;
            if (!options.Headless && DisplayCheck.Problem(environment) is { } problem)
                throw new HostUsageException(problem);
        }
        catch (HostUsageException e)
        {
            error.WriteLine(e.Message);
            return ExitUsage;
        }
        return RunEngine(options, projectFolder, script, output, error, environment);
    }

    private static InputScript ReadScript(string path)
    {
        try
        {
            return InputScript.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostUsageException($"Option --input-script: {path} cannot be read: {e.Message}");
        }
        catch (InvalidDataException e)
        {
            throw new HostUsageException(e.Message);
        }
    }

    private static int RunEngine(HostOptions options, string projectFolder, InputScript? script, TextWriter output, TextWriter error,
        Func<string, string?> environment)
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
        using var stallReport = new StallReport();
        Action<HalvexFramework.GUISystem.GUIBox> boxLines = BoxOpenedOutput.Attach(output);
        GameStateLog? stateLog = null;
        // A replay's path must not depend on what earlier runs saved or set.
        ReplayFolders? replayFolders = null;
        FontCache? headlessFonts = null;
        SoakRun? soak = null;
        try
        {
            if ((script != null || options.SoakSeconds != null) && !options.PlayerFolders)
                replayFolders = ReplayFolders.Create();
            // A script plays the same at any pace: each frame is a fixed step of game time, while the window still
            // shows 60 frames a second unless --full-speed.
            bool fixedFrames = options.FullSpeed || script != null;
            window = options.Headless ? null : new RaylibBackend(WindowTitle, DefaultFont(projectFolder),
                frameStep: fixedFrames ? FixedFrameStep : null, capped: !options.FullSpeed);
            IBackend backend = (IBackend?)window ?? Headless(projectFolder, out headlessFonts);
            EngineHost.Initialize(backend, projectFolder);
            if (window is not null) Time.maximumDeltaTime = MaximumFrameTime;
            // After the engine's start, which drops the scene hooks of a run before.
            stateLog = options.LogState ? new GameStateLog(output) : null;
            DebugDrawing.enabled = options.DebugDrawing;
            // Frames of a fixed game time play the same whatever the machine: a background scene load takes one frame.
            SceneManager.backgroundLoadsInOneFrame = options.Headless || fixedFrames;
            Assets.Initialize(projectFolder);
            if (options.Seed is { } seed)
                EngineRandom.InitState(seed);
            InputScriptPlayer? player = null;
            if (options.SoakSeconds != null)
            {
                var keys = new ScriptedInputSource();
                Input.Source = keys;
                soak = new SoakRun(options, output, keys, script);
            }
            else if (script != null)
            {
                // The script's keys take the place of the window's devices, in the window as headless.
                player = new InputScriptPlayer(script, new ScriptedInputSource());
                Input.Source = player.Keys;
                player.MarkReached += (name, frame) =>
                {
                    output.WriteLine(MarkLine(name, frame));
                    stateLog?.AtMark(name, frame);
                    if (options.ScreenshotPath is { } path && !backend.SaveScreenshot(MarkShot(path, name)))
                        error.WriteLine($"No frame was drawn before mark {name}, so no screenshot was written for it.");
                };
            }
            GameComponents.Register();
            // Made before any scene: the rewards' paid ids are kept with every save from the first one loaded on.
            HalvexFramework.RunServices.Install(new GameScripts.GameScriptsModule(environment));
            HalvexFramework.GUISystem.GUISystemOverride.Path = options.GUISystem;
            if (options.BattleSystem is { } battleSystem)
                SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(battleSystem);
            if (options.PlayerControl is { } playerControl)
                SceneManager.sceneLoaded += (_, _) => PlayerControlChoice.Apply(playerControl);
            // Also without a choice: a real-time battle gives the heroes the player does not command to their AI.
            bool? playerHeroes = options.PlayerHeroes;
            SceneManager.sceneLoaded += (_, _) => HeroControlChoice.Apply(playerHeroes);
            if (options.HideHUDs)
                SceneManager.sceneLoaded += (_, _) => HUDsHidden.Apply();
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
            // Monsters that stand still meet a scripted walk where the seed placed them, whatever their roaming draws.
            // Held for the whole run: nothing gives it back.
            if (options.HoldMoveAI)
                _ = HalvexFramework.Halvex.Control.Hold(HalvexFramework.HoldKinds.MoveAI);
            if (options.EventPath is { } eventPath && !EventStart.Run(projectFolder, eventPath, error))
            {
                return ExitFailed;
            }
            if (soak != null)
                return RunSoak(soak, stateLog, stallReport, error, interrupted.Token, options.ScreenshotPath, backend);
            if (options.Headless && options.Frames == null)
                output.WriteLine(HeadlessUntilInterrupted);
            var report = FrameReport.Start(options.FrameReport ? window : null);
            RunFrames(options.Frames ?? 0, player, stateLog, stallReport, error, interrupted.Token);
            report?.Write(output);
            if (!Shot(options.ScreenshotPath, backend, error))
            {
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
            stateLog?.Dispose();
            soak?.Dispose();
            // After a failure too: the engine lets go of the window's services before the window goes.
            EngineHost.Shutdown();
            window?.Dispose();
            headlessFonts?.Dispose();
            replayFolders?.Dispose();
        }
    }

    private static HeadlessBackend Headless(string projectFolder, out FontCache? fonts)
    {
        var backend = new HeadlessBackend(frameStep: FixedFrameStep);
        fonts = HeadlessTextMeasure.Install(backend, projectFolder);
        return backend;
    }

    /// <summary>The line the host writes when the input script reaches a mark.</summary>
    public static string MarkLine(string name, int frame) => "Mark " + name + " at frame " + frame.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Where a mark's screenshot goes: beside the --screenshot file, its name with "-NAME" added.</summary>
    public static string MarkShot(string screenshotPath, string name) =>
        Path.Combine(Path.GetDirectoryName(screenshotPath) ?? string.Empty, Path.GetFileNameWithoutExtension(screenshotPath) + "-" + name + ".png");

    /// <summary>Frames until the window closes, the game quits, the frame limit (above 0) or an interrupt.</summary>
    private static void RunFrames(int limit, InputScriptPlayer? player, GameStateLog? stateLog, StallReport stallReport, TextWriter error,
        CancellationToken interrupted)
    {
        for (int frames = 0; (limit <= 0 || frames < limit) && !interrupted.IsCancellationRequested; frames++)
        {
            player?.BeforeFrame(frames);
            if (EngineHost.Run(1) == 0)
                break;
            stateLog?.AfterFrame(frames);
            stallReport.AfterFrame(frames, error);
        }
    }

    /// <summary>
    /// The soak's frames: each checked after it ran; the first broken invariant ends the run with <see cref="ExitFailed"/>.
    /// A script played again in the window writes the frame it ends on, the fault's, to the screenshot.
    /// </summary>
    private static int RunSoak(SoakRun soak, GameStateLog? stateLog, StallReport stallReport, TextWriter error, CancellationToken interrupted,
        string? screenshot, IBackend backend)
    {
        int frames = 0;
        for (; frames < soak.Frames && !interrupted.IsCancellationRequested; frames++)
        {
            soak.BeforeFrame(frames);
            SoakFault? fault;
            try
            {
                if (EngineHost.Run(1) == 0)
                {
                    error.WriteLine("soak: the game was quit at frame " + frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    break;
                }
                stateLog?.AfterFrame(frames);
                stallReport.AfterFrame(frames, error);
                fault = soak.AfterFrame(frames);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                fault = new SoakFault("no exception", e.ToString());
            }
            if (fault != null)
            {
                soak.Report(fault, frames, error);
                Shot(screenshot, backend, error);
                return ExitFailed;
            }
        }
        soak.Succeeded(frames);
        Shot(screenshot, backend, error);
        return ExitOk;
    }

    /// <summary>Writes the last frame to the screenshot, when one is asked for; false, saying why, when no frame was drawn.</summary>
    private static bool Shot(string? screenshot, IBackend backend, TextWriter error)
    {
        if (screenshot == null || backend.SaveScreenshot(screenshot))
            return true;
        error.WriteLine($"No frame was drawn, so no screenshot was written to {Path.GetFullPath(screenshot)}.");
        return false;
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
