using HalvexFramework.Battles;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace Game.Hosting;

/// <summary>What the desktop host was asked to do, as read from the command line.</summary>
public sealed class HostOptions
{
    public const string DefaultScene = "00_MainMenu";

    /// <summary>Project folder given with --project; null means the bundled sample project.</summary>
    public string? ProjectFolder { get; set; }

    public string SceneName { get; set; } = DefaultScene;

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    public string? ScreenshotPath { get; set; }

    public bool Headless { get; set; }

    /// <summary>Frames as fast as the machine allows, each one 1/60 s of game time, instead of real time at 60 frames a second.</summary>
    public bool FullSpeed { get; set; }

    /// <summary>Draw debug lines (navigation mesh edges, agent paths) over the scene.</summary>
    public bool DebugDrawing { get; set; }

    /// <summary>The battle system of every battle the loaded scenes start, their arenas' and their field's, from --battle-system; null keeps the scenes' own.</summary>
    public BattleSystemType? BattleSystem { get; set; }

    /// <summary>The drawing path of the GUI boxes, from --gui; null keeps the menu settings' own.</summary>
    public GUISystemType? GUISystem { get; set; }

    /// <summary>The random numbers' start, from --seed; null keeps the engine's own.</summary>
    public int? Seed { get; set; }
    /// <summary>The player's controller, from --player-control; null keeps the game controls' own.</summary>
    public PlayerControlType? PlayerControl { get; set; }

    /// <summary>The game camera's control, from --camera; null keeps the game controls' own.</summary>
    public CameraControlType? CameraControl { get; set; }

    /// <summary>With --heroes player (true) the player chooses the party's actions in battle menus, with ai (false) the heroes' AI does; null leaves the scenes' own.</summary>
    public bool? PlayerHeroes { get; set; }

    /// <summary>With --hold-move-ai the monsters' move AI is held from the start scene on: they stand where they spawned.</summary>
    public bool HoldMoveAI { get; set; }

    /// <summary>A game event file of the project, from --event, run once the start scene has loaded.</summary>
    public string? EventPath { get; set; }

    /// <summary>An input script, from --input-script, whose keys the engine reads in place of the keyboard and mouse.</summary>
    public string? InputScriptPath { get; set; }

    /// <summary>
    /// With --player-folders a scripted run uses the player's save and preference folders; without, fresh ones of
    /// its own, so that it plays the same whatever earlier runs left.
    /// </summary>
    public bool PlayerFolders { get; set; }

    /// <summary>With --log-state the host writes the game's state at scene loads, saves, loads and battle ends.</summary>
    public bool LogState { get; set; }

    /// <summary>With --hide-huds every HUD stays closed, so that a run shows what the HUDs cost.</summary>
    public bool HideHUDs { get; set; }

    /// <summary>With --frame-report the host writes, at the end of a window run, its frame rate and the GUI's draw batches a frame.</summary>
    public bool FrameReport { get; set; }

    /// <summary>
    /// With --soak the host plays at random for this many seconds of game time, from --seed, and checks after every
    /// frame what a player relies on; null runs the game as usual.
    /// </summary>
    public int? SoakSeconds { get; set; }

    public bool ShowHelp { get; set; }
}
