/*
 * Turns the command line's words into a HostOptions and holds the help text that describes them.
 * Parse walks the words once from left to right: a flag sets a property, while an option with an
 * argument fetches its word through Value and, where the text is limited, hands it to a converter
 * that checks it. Rules that tie options together are checked after the walk, so the order in
 * which options are given does not matter. Bad input ends in a HostUsageException whose message
 * names the option, and no partly filled options are returned. The class keeps no state between
 * calls.
 */
using System.Globalization;
using HalvexFramework.Battles;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace Game.Hosting;

public static class HostOptionsParser
{
    /// <summary>
    /// Written by hand apart from the switch in Parse and the converters' word lists, so a new
    /// option or word has to be added in both places. The raw string drops the indentation of its
    /// closing quotes from the lines, which leaves "Usage:" at the left edge.
    /// </summary>
    public const string Usage =
        """
        Usage: Game [options]

        Options:
          --project DIR        project folder to run (default: the bundled sample-project)
          --scene NAME         scene to start with (default: 00_MainMenu)
          --frames N           quit after N frames
          --screenshot FILE    write the last frame to FILE (.png)
          --headless           run without a window on the headless backend
          --full-speed         draw frames as fast as possible, each 1/60 s of game time
          --debug-draw         draw navigation mesh edges and agent paths over the scene
          --battle-system S    battle system of the scenes' battles, in arenas and in the field: turn, active, real or phase (default: the scenes')
          --gui PATH           how GUI boxes are drawn: legacy or new (default: the menu settings')
          --seed N             start the random numbers from N, so a run can be repeated
          --player-control C   how the player walks: button (keys) or mouse (clicks) (default: the game controls')
          --camera C           the game camera: follow, look, mouse, first, topdown or none (default: the game controls')
          --heroes H           who plays the party in battles: ai or player (battle menus) (default: the scenes')
          --hold-move-ai       hold the monsters' move AI for the run: they stand where they spawned
          --hide-huds          keep every HUD closed for the run
          --frame-report       at the end of a window run, write the frames a second and the GUI's draw
                               batches a frame
          --event FILE         run the game event file (Events/GameEvents/NAME.xml) once the scene has loaded
          --input-script FILE  play the keys of FILE at their frames in place of the keyboard and mouse:
                               one event a line, "FRAME ACTION ...", FRAME a number from 0 or +N after
                               the line before; down KEY, up KEY, tap KEY, hold KEY N (Mouse0 and on
                               are the pointer's buttons), point X Y (window pixels from the bottom
                               left), type WORD (its characters typed, one a frame), mark NAME (a
                               mark writes a line, and with --screenshot FILE.png also FILE-NAME.png)
          --player-folders     with --input-script, use the player's save and preference folders
                               (default: fresh ones of the run's own, removed at its end)
          --log-state          write the game's state when a scene has loaded, after saves and loads,
                               when a battle has ended and at the input script's marks
          --soak SECONDS       play at random, drawn from --seed (default 1), for SECONDS of game time,
                               headless at full speed, checking after every frame what a player relies
                               on; stops with exit code 1 at the first broken invariant and writes its
                               keys as an input script; with --input-script FILE plays FILE's keys
                               instead (in the window too) with the same checks, and with
                               --screenshot FILE.png writes the frame it ends on
          --help               show this help
        """;

    /// <summary>
    /// Expects the arguments without the program's name, since the word at index 0 is already read
    /// as an option. An empty list gives the defaults of HostOptions. Option names are matched
    /// exactly, so "--Headless" is refused as unknown.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        // Option names met so far. The values are not entered, because Value moves the index past
        // them before the loop comes round again.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // The short form is rewritten before the duplicate check, so "-h --help" counts as the
            // same option given twice.
            if (arg is "-h")
                arg = "--help";
            // Add returns false for a name already in the set. A repeated option is thus an error
            // instead of the last value winning: "--frames 10 --frames 20" stops at the second
            // --frames. A stray word without the two dashes passes here and is refused by the
            // default case.
            if (arg.StartsWith("--", StringComparison.Ordinal) && !seen.Add(arg))
                throw new HostUsageException($"Option {arg} given twice.");
            switch (arg)
            {
                case "--help":
                    // Sets the flag without ending the parse, so the words after it and the
                    // combined rules below are still checked: "--help --bogus" throws.
                    options.ShowHelp = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--full-speed":
                    options.FullSpeed = true;
                    break;
                case "--debug-draw":
                    options.DebugDrawing = true;
                    break;
                case "--project":
                    // Value receives the index by reference and leaves it on the word it took.
                    // Leaving the ref out of this pattern would have the loop read the folder name
                    // as an option.
                    options.ProjectFolder = Value(args, ref i, arg);
                    break;
                case "--event":
                    options.EventPath = Value(args, ref i, arg);
                    break;
                case "--input-script":
                    options.InputScriptPath = Value(args, ref i, arg);
                    break;
                case "--log-state":
                    options.LogState = true;
                    break;
                case "--player-folders":
                    options.PlayerFolders = true;
                    break;
                case "--scene":
                    options.SceneName = Value(args, ref i, arg);
                    break;
                case "--frames":
                    options.Frames = ParseFrames(Value(args, ref i, arg));
                    break;
                case "--screenshot":
                    options.ScreenshotPath = ParseScreenshot(Value(args, ref i, arg));
                    break;
                case "--battle-system":
                    options.BattleSystem = ParseBattleSystem(Value(args, ref i, arg));
                    break;
                case "--gui":
                    options.GUISystem = ParseGUISystem(Value(args, ref i, arg));
                    break;
                case "--camera":
                    options.CameraControl = ParseCameraControl(Value(args, ref i, arg));
                    break;
                case "--seed":
                    options.Seed = ParseSeed(Value(args, ref i, arg));
                    break;
                case "--player-control":
                    options.PlayerControl = ParsePlayerControl(Value(args, ref i, arg));
                    break;
                case "--heroes":
                    options.PlayerHeroes = ParseHeroes(Value(args, ref i, arg));
                    break;
                case "--hold-move-ai":
                    options.HoldMoveAI = true;
                    break;
                case "--hide-huds":
                    options.HideHUDs = true;
                    break;
                case "--frame-report":
                    options.FrameReport = true;
                    break;
                case "--soak":
                    options.SoakSeconds = ParseSeconds(Value(args, ref i, arg));
                    break;
                default:
                    throw new HostUsageException($"Unknown option: {arg}. Run with --help for the options.");
            }
        }
        if (options.SoakSeconds != null)
        {
            // The combinations are refused before the soak defaults are filled in, so these
            // messages answer what the user typed and not what was derived from it.
            if (options.Frames != null || options.FrameReport || options.EventPath != null)
                throw new HostUsageException("Option --soak runs for its own seconds and checks the frames itself: it cannot be used with --frames, --frame-report or --event.");
            // Has to come before Headless is set below; otherwise "--soak 60 --screenshot a.png"
            // would be turned down with the message about --headless, which the user did not give.
            if (options.ScreenshotPath != null && options.InputScriptPath == null)
                throw new HostUsageException("Option --soak takes --screenshot only when it plays a script again in the window (with --input-script).");
            // Fills in a seed only when none was given, so "--seed 0" stays 0.
            options.Seed ??= 1;
            // Random play runs headless at full speed; the keys of a script play in the window too.
            if (options.InputScriptPath == null)
            {
                options.Headless = true;
                options.FullSpeed = true;
            }
        }
        if (options.PlayerFolders && options.InputScriptPath == null)
            throw new HostUsageException("Option --player-folders goes with --input-script; a run without a script always uses the player's folders.");
        // Tested after the soak block because that block can set Headless itself. A soak that
        // plays a script leaves Headless as the user gave it, so "--soak 60 --input-script
        // keys.txt --headless --screenshot a.png" ends here.
        if (options.Headless && options.ScreenshotPath != null)
            throw new HostUsageException("Option --screenshot needs a window; it cannot be used with --headless.");
        if (options.Headless && options.FrameReport)
            throw new HostUsageException("Option --frame-report needs a window; it cannot be used with --headless.");
        return options;
    }

    /// <summary>
    /// Returns the word after the option and moves the index onto it. Only a double dash marks the
    /// next word as an option, so a single one passes: "--seed -5" yields "-5", and "--project -h"
    /// yields a folder named "-h".
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        // A following option is not a value: "--project --headless" is a mistake, not a folder name.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new HostUsageException($"Option {option} needs a value.");
        // Together with the loop's own increment this skips the value: with --scene at index 2 the
        // index becomes 3 here, and the loop goes on at 4.
        i++;
        return args[i];
    }

    private static int ParseFrames(string text)
    {
        // NumberStyles.None takes digits alone, so "+5", " 5" and "1,000" fail, and a number
        // beyond int's range fails too. Zero parses but is stopped by the lower bound.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
            throw new HostUsageException($"Option --frames needs a whole number of at least 1, not \"{text}\".");
        return frames;
    }

    private static int ParseSeconds(string text)
    {
        // The upper bound is one day, 24 * 60 * 60 = 86400 seconds. That value is still accepted
        // and 86401 is not; the message spells the figure out, so the two must change together.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int seconds) || seconds < 1 || seconds > 24 * 60 * 60)
            throw new HostUsageException($"Option --soak needs a whole number of seconds from 1 to 86400, not \"{text}\".");
        return seconds;
    }

    /// <summary>The --battle-system word of a battle system.</summary>
    public static string BattleSystemName(BattleSystemType type) => type switch
    {
        BattleSystemType.TurnBased => "turn",
        BattleSystemType.ActiveTime => "active",
        BattleSystemType.RealTime => "real",
        BattleSystemType.Phase => "phase",
        _ => type.ToString(),
    };

    private static int ParseSeed(string text)
    {
        // A sign is allowed here, unlike in the counts above, so negative seeds work across the
        // whole range of int. The invariant culture keeps the sign's reading the same on every
        // machine.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
            throw new HostUsageException($"Option --seed needs a whole number, not \"{text}\".");
        return seed;
    }

    /// <summary>
    /// The reverse of BattleSystemName: a word added or renamed here needs the same change there,
    /// or a name written by one is not read back by the other.
    /// </summary>
    private static BattleSystemType ParseBattleSystem(string text) => text switch
    {
        "turn" => BattleSystemType.TurnBased,
        "active" => BattleSystemType.ActiveTime,
        "real" => BattleSystemType.RealTime,
        "phase" => BattleSystemType.Phase,
        _ => throw new HostUsageException($"Option --battle-system needs turn, active, real or phase, not \"{text}\"."),
    };

    private static GUISystemType ParseGUISystem(string text) => text switch
    {
        "legacy" => GUISystemType.LegacyGUI,
        "new" => GUISystemType.NewUI,
        _ => throw new HostUsageException($"Option --gui needs legacy or new, not \"{text}\"."),
    };

    /// <summary>
    /// The result is true or false, never null. Null stays reserved for the option not being given,
    /// which leaves the scenes' own choice in place.
    /// </summary>
    private static bool? ParseHeroes(string text) => text switch
    {
        "ai" => false,
        "player" => true,
        _ => throw new HostUsageException($"Option --heroes needs ai or player, not \"{text}\"."),
    };

    private static PlayerControlType ParsePlayerControl(string text) => text switch
    {
        "button" => PlayerControlType.Button,
        "mouse" => PlayerControlType.Mouse,
        _ => throw new HostUsageException($"Option --player-control needs button or mouse, not \"{text}\"."),
    };

    /// <summary>
    /// "none" is a choice of its own, CameraControlType.None, and differs from leaving the option
    /// out, which keeps the property null and so the game controls' own camera.
    /// </summary>
    private static CameraControlType ParseCameraControl(string text) => text switch
    {
        "follow" => CameraControlType.Follow,
        "look" => CameraControlType.Look,
        "mouse" => CameraControlType.Mouse,
        "first" => CameraControlType.FirstPerson,
        "topdown" => CameraControlType.TopDownBorder,
        "none" => CameraControlType.None,
        _ => throw new HostUsageException($"Option --camera needs follow, look, mouse, first, topdown or none, not \"{text}\"."),
    };

    private static string ParseScreenshot(string path)
    {
        // The ending is compared without regard to case, so "shot.PNG" passes. The path is
        // returned as typed, and the disk is not touched here, so a missing folder does not show
        // up while parsing.
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new HostUsageException($"Option --screenshot needs a .png file name, not \"{path}\".");
        return path;
    }
}
