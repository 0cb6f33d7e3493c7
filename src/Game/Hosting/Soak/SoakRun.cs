using System.Globalization;
using Engine.InputSystem;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Game;

namespace Game.Hosting.Soak;

/// <summary>
/// The host's --soak: seeded random play at full speed with what a player relies on checked after every frame. It
/// goes back to the start scene from the main menu when the game has ended there, and once in a while saves and
/// loads in free play and compares the state lines. It stops at the first broken invariant, writing what broke, the
/// stall report and the keys as an input script; the same soak given that script plays the run again, its save
/// checks at the same frames, in the window too.
/// </summary>
public sealed class SoakRun : IDisposable
{
    public const string MainMenuScene = HostOptions.DefaultScene;

    // The save slot of the save check: the last one the save menu shows.
    private const int SaveSlot = 2;

    // How often free play saves and loads at most, and how long a load may take.
    private const int SaveInterval = 40 * 60;
    private const int LoadFrames = 20 * 60;

    private readonly HostOptions options;
    private readonly TextWriter output;
    private readonly Random random;
    private readonly SoakInput input;
    private readonly InputScriptPlayer? replay;
    private readonly SoakLogWatch log = new();
    private readonly SoakBattleCheck battle = new();
    private readonly ISoakCheck[] checks;
    private readonly Action<Scene, LoadSceneMode> onSceneLoaded;
    private bool sceneLoaded;
    private int scenes;
    private int lastSave;
    private string? savedState;
    private int loadStarted = -1;
    private float leaderHeight = float.NaN;
    private bool leaderStanding;

    /// <summary>A soak on the keys given: drawn from the seed, or those of a script that plays a soak again.</summary>
    public SoakRun(HostOptions options, TextWriter output, ScriptedInputSource keys, InputScript? script)
    {
        this.options = options;
        this.output = output;
        int seed = options.Seed ?? 0;
        random = new Random(unchecked((seed * 31) + 7));
        input = new SoakInput(seed, keys);
        if (script != null)
        {
            replay = new InputScriptPlayer(script, keys);
            replay.KeyDown += (key, frame) => input.Pressed(frame, key);
        }
        checks = [new SoakMenuCheck(), new SoakProgressCheck(), new SoakWorldCheck(), new SoakPauseCheck(), battle, new SoakViewCheck()];
        onSceneLoaded = (_, _) => sceneLoaded = true;
        SceneManager.sceneLoaded += onSceneLoaded;
        input.Comment(0, "soak " + CommandLine());
    }

    /// <summary>The frames the soak runs: its seconds of game time at the host's fixed frame step.</summary>
    public int Frames => checked((int)Math.Round(options.SoakSeconds!.Value / GameHost.FixedFrameStep));

    public void Dispose()
    {
        SceneManager.sceneLoaded -= onSceneLoaded;
        battle.Dispose();
        log.Dispose();
    }

    public void BeforeFrame(int frame)
    {
        if (loadStarted >= 0)
        {
            return;
        }
        if (FreePlay() && frame - lastSave > SaveInterval && random.Next(600) == 0)
        {
            StartSaveCheck(frame);
            return;
        }
        if (replay != null)
        {
            replay.BeforeFrame(frame);
        }
        else
        {
            input.BeforeFrame(frame);
        }
    }

    /// <summary>The broken invariant of the frame that just ran, or null.</summary>
    public SoakFault? AfterFrame(int frame)
    {
        WatchLeader();
        if (sceneLoaded)
        {
            sceneLoaded = false;
            scenes++;
            input.Mark(frame, "scene-" + SceneManager.GetActiveScene().name);
            foreach (ISoakCheck check in checks)
            {
                check.SceneLoaded();
            }
        }
        if (log.FirstError is { } error)
        {
            return new SoakFault("no error in the log", error);
        }
        if (loadStarted >= 0)
        {
            return SaveCheck(frame);
        }
        foreach (ISoakCheck check in checks)
        {
            if (check.AfterFrame(frame, input) is { } fault)
            {
                return fault;
            }
        }
        StartAgain(frame);
        return null;
    }

    /// <summary>Writes the fault, the stall report and the keys.</summary>
    public void Report(SoakFault fault, int frame, TextWriter error)
    {
        string file = Path.GetFullPath("soak-seed" + Whole(options.Seed ?? 0) + "-frame" + Whole(frame) + ".txt");
        if (replay == null)
        {
            File.WriteAllText(file, input.Script);
        }
        else
        {
            file = Path.GetFullPath(options.InputScriptPath!);
        }
        error.WriteLine("soak: invariant broken: " + fault.Invariant);
        error.WriteLine("soak: " + fault.Detail);
        error.WriteLine("soak: " + CommandLine() + ", at frame " + Whole(frame) + " in scene " + SceneManager.GetActiveScene().name);
        error.Write(StallReport.Describe(frame));
        error.WriteLine("soak: the keys from the first frame on are in " + file + " (a mark at each scene load); in the window:");
        error.WriteLine("soak:   dotnet run --project src/Game -- " + CommandLine() + " --input-script " + file);
    }

    public void Succeeded(int frames) =>
        output.WriteLine("soak: " + Whole(frames) + " frames, " + Whole(scenes) + " scenes, 0 invariants broken");

    // Walking about with nothing open: no battle, menu, box, event or scene change, and she stands on the ground (a
    // save made in a jump loads her in the air, where the next frame's fall moves her). Grounded alone is not enough:
    // the controller counts the last few centimetres of a fall as ground, so her height must also have held a frame.
    private bool FreePlay() =>
        Halvex.Initialized && Halvex.Game.Running && Halvex.SaveGame is { IsLoading: false } && !Halvex.Control.InBattle && !Halvex.Control.InEvent
        && !Halvex.Control.ChangingScene && !Halvex.Control.InMenu && !Halvex.Control.InShop && Halvex.GUI.Focus == null
        && leaderStanding && SceneManager.GetActiveScene().name != MainMenuScene;

    private void WatchLeader()
    {
        Engine.PhysicsSystem.CharacterController? controller = Halvex.Initialized
            ? Halvex.Game.ActiveGroup.FieldLeader?.GameObject?.GetComponent<Engine.PhysicsSystem.CharacterController>()
            : null;
        float height = controller != null ? controller.transform.position.y : float.NaN;
        leaderStanding = controller is { isGrounded: true } && height == leaderHeight;
        leaderHeight = height;
    }

    private void StartSaveCheck(int frame)
    {
        input.ReleaseAll(frame);
        SaveGameHandler saves = Halvex.SaveGame!;
        savedState = GameStateLog.Describe();
        lastSave = frame;
        if (!saves.Save(SaveSlot) || !saves.Load(SaveSlot))
        {
            savedState = null;
            return;
        }
        input.Comment(frame, "saved to slot " + Whole(SaveSlot + 1) + " and loaded it");
        loadStarted = frame;
    }

    // The state line after the load is the one before the save.
    private SoakFault? SaveCheck(int frame)
    {
        if (Halvex.SaveGame is { IsLoading: true } || Halvex.Control.ChangingScene || sceneLoaded)
        {
            return frame - loadStarted > LoadFrames
                ? new SoakFault("a save loads back to the same state", "the load of slot " + Whole(SaveSlot + 1) + " did not end in " + Whole(LoadFrames / 60) + " s")
                : null;
        }
        loadStarted = -1;
        string after = GameStateLog.Describe();
        string before = savedState!;
        savedState = null;
        return SoakStateLines.Differ(before, after) is { } difference
            ? new SoakFault("a save loads back to the same state", difference)
            : null;
    }

    // An arena or the field ends on the main menu; from there the soak goes back the way a player does: the arena's
    // entry, or New Game for the field.
    private void StartAgain(int frame)
    {
        bool onMenu = options.SceneName != MainMenuScene && SceneManager.GetActiveScene().name == MainMenuScene;
        string? target = !onMenu ? null : options.SceneName switch
        {
            "03_Battle" => "Battle Arena",
            "04_GridArena" => "Grid Arena",
            _ => "New Game",
        };
        if (target != input.MenuTarget)
        {
            input.MenuTarget = target;
            if (target != null)
            {
                input.Comment(frame, "back on the main menu: the soak goes for " + target);
            }
        }
    }

    private string CommandLine() => "--soak " + Whole(options.SoakSeconds ?? 0) + " " + ReplayArguments();

    private string ReplayArguments()
    {
        string text = "--seed " + Whole(options.Seed ?? 0) + " --scene " + options.SceneName;
        if (options.BattleSystem is { } system)
        {
            text += " --battle-system " + HostOptionsParser.BattleSystemName(system);
        }
        if (options.PlayerHeroes is { } player)
        {
            text += " --heroes " + (player ? "player" : "ai");
        }
        return text;
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
