using Engine.Content;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;

namespace Benchmarks;

/// <summary>
/// The sample's play-through as the host plays it headless (seed 7, the script's keys into the scripted input): either
/// played up to one of its marks and held there for steady frames, or played whole to Exit. Saves go to a folder of
/// its own.
/// </summary>
public sealed class PlayThroughScenario : IDisposable
{
    public const int Seed = 7;

    /// <summary>Far more frames than the path takes.</summary>
    public const int FrameBound = 8000;

    private readonly DirectoryInfo folders = Directory.CreateTempSubdirectory("play-bench-");
    private readonly InputScriptPlayer player;
    private string? reached;
    private int frame;

    public PlayThroughScenario()
        : this(HostOptions.DefaultScene)
    {
    }

    /// <summary>A run that starts in the scene, as the host's <c>--scene</c> does; the script's keys then mean nothing to it.</summary>
    public PlayThroughScenario(string startScene)
    {
        // A fresh process's state, so that every run of one process plays as the first.
        HalvexFramework.Halvex.Reset();
        EngineHost.Reset();
        string project = StartupProjects.SampleFolder();
        AppFolders.DataHome = Path.Combine(folders.FullName, "data");
        AppFolders.ConfigHome = Path.Combine(folders.FullName, "config");
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        // As the host starts a headless run.
        EngineHost.Initialize(Backend, project);
        Engine.Diagnostics.Log.Sink = new Engine.Diagnostics.CapturingLogSink();
        Assets.Initialize(project);
        EngineRandom.InitState(Seed);
        SceneManager.backgroundLoadsInOneFrame = true;
        GameComponents.Register();
        player = new InputScriptPlayer(InputScript.Load(Path.Combine(project, "play-through.txt")), Backend.ScriptedInput);
        player.MarkReached += (name, _) => reached = name;
        SceneManager.LoadScene(startScene, LoadSceneMode.Single);
    }

    public HeadlessBackend Backend { get; }

    /// <summary>Frames run so far.</summary>
    public int Frames => frame;

    /// <summary>Plays the script until it reaches the mark; then no key is held.</summary>
    public void PlayTo(string mark)
    {
        while (reached != mark)
        {
            if (frame >= FrameBound || !Next())
            {
                throw new InvalidOperationException("The play-through never reached the mark " + mark + ".");
            }
        }
        // The script's next keys, pressed in the mark's frame, would walk on.
        Backend.ScriptedInput.ReleaseAll();
    }

    /// <summary>Plays the script to its end, until Exit ends the game; the frames it took.</summary>
    public int PlayToExit()
    {
        while (Next())
        {
            // A run that went astray is no measure of the whole play-through.
            if (frame >= FrameBound)
            {
                throw new InvalidOperationException("The play-through never reached Exit in " + FrameBound + " frames; the last mark was " + (reached ?? "none") + ".");
            }
        }
        return frame;
    }

    /// <summary>One frame more, the script's keys as they are.</summary>
    public void Frame() => EngineHost.RunFrame();

    // As the host's loop: the frame's keys, then the frame; false once the game has quit.
    private bool Next()
    {
        player.BeforeFrame(frame);
        if (EngineHost.Run(1) == 0)
        {
            return false;
        }
        frame++;
        return true;
    }

    public void Dispose()
    {
        EngineHost.Shutdown();
        AppFolders.Reset();
        folders.Delete(true);
    }
}
