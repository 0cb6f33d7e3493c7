using Benchmarks.Shared;
using Engine.Content;
using Engine.InputSystem;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework.Utilities;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Status;

namespace Benchmarks.WholeGame;

/// <summary>
/// The sample's play-through as the host plays it headless (seed 7, the script's keys into the scripted input): either
/// played up to one of its marks and held there for steady frames, or played whole to Exit. Saves go to a folder of
/// its own.
/// </summary>
public sealed class PlayThroughScenario : IDisposable
{
    public const int Seed = 7;

    /// <summary>The steady frames <see cref="Steady"/> holds.</summary>
    public static readonly string[] Stages = ["village", "pause-menu", "shop", "field", "command-menu", "grid-move", "arena-battle"];

    // The sample's status values that keep an arena battle going: the current and the maximum HP.
    private const int HP = 0;
    private const int MaxHP = 2;

    // HP no measure of the arena runs through, yet far from where the sample's formulas would overflow.
    private const int Endless = 10_000_000;

    // Frames a box or screen gets to open; far more than any fade takes.
    private const int OpenBound = 1200;

    /// <summary>Far more frames than the path takes.</summary>
    public const int FrameBound = 30000;

    private readonly Engine.Raylib.Fonts.FontCache? fonts;
    private readonly DirectoryInfo folders = Directory.CreateTempSubdirectory("play-bench-");
    private readonly InputScriptPlayer player;
    private string? reached;
    private int frame;
    private Action<Scene, LoadSceneMode>? battleSystemChoice;

    public PlayThroughScenario()
        : this(HostOptions.DefaultScene)
    {
    }

    /// <summary>A run that starts in the scene, as the host's <c>--scene</c> does; the script's keys then mean nothing to it.</summary>
    public PlayThroughScenario(string startScene)
        : this(startScene, null)
    {
    }

    /// <summary>A run that starts in the scene with its battles in the system, as the host's <c>--battle-system</c> gives them; null keeps the scene's own.</summary>
    public PlayThroughScenario(string startScene, HalvexFramework.Battles.BattleSystemType? battleSystem)
    {
        // A fresh process's state, so that every run of one process plays as the first.
        HalvexFramework.Halvex.Reset();
        EngineHost.Reset();
        string project = StartupProjects.SampleFolder();
        AppFolders.DataHome = Path.Combine(folders.FullName, "data");
        AppFolders.ConfigHome = Path.Combine(folders.FullName, "config");
        AppFolders.CacheHome = Path.Combine(folders.FullName, "cache");
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        // As the host starts a headless run: its text measured as the window measures it.
        fonts = HeadlessTextMeasure.Install(Backend, project);
        EngineHost.Initialize(Backend, project);
        Engine.Diagnostics.Log.Sink = new Engine.Diagnostics.CapturingLogSink();
        Assets.Initialize(project);
        EngineRandom.InitState(Seed);
        SceneManager.backgroundLoadsInOneFrame = true;
        GameComponents.Register();
        // The game scripts' services outlive an engine reset; a fresh process starts with its own.
        HalvexFramework.RunServices.Install(new GameScripts.GameScriptsModule(Environment.GetEnvironmentVariable));
        player = new InputScriptPlayer(InputScript.Load(Path.Combine(project, "play-through.txt")), Backend.ScriptedInput);
        player.MarkReached += (name, _) => reached = name;
        if (battleSystem is { } system)
        {
            battleSystemChoice = (_, _) => BattleSystemChoice.Apply(system);
            SceneManager.sceneLoaded += battleSystemChoice;
        }
        SceneManager.LoadScene(startScene, LoadSceneMode.Single);
    }

    public HeadlessBackend Backend { get; }

    /// <summary>
    /// A run held at one of the <see cref="Stages"/>, past the first frames so every list has its size: "village" with
    /// Aria walking (Right held under the follow camera, she walks in a ring) among the HUDs; "pause-menu" with the menu
    /// key's screen open there; "shop" with the Merchant's screen open; "field" with the spawned groups checking their
    /// approach; "command-menu" in the field battle with Aria's command menu open; "grid-move" in the grid arena, the
    /// heroes placed, with the first hero's move selection open; "arena-battle" in the battle arena mid-battle, its heroes
    /// and monsters acting, with so much HP that nobody falls.
    /// </summary>
    public static PlayThroughScenario Steady(string stage)
    {
        // "arena-battle-realtime" and the like: the arena's battle in another battle system.
        HalvexFramework.Battles.BattleSystemType? system = null;
        if (stage.StartsWith("arena-battle-", StringComparison.Ordinal))
        {
            system = Enum.Parse<HalvexFramework.Battles.BattleSystemType>(stage["arena-battle-".Length..], true);
            stage = "arena-battle";
        }
        var scenario = new PlayThroughScenario(stage switch
        {
            "grid-move" => "04_GridArena",
            "arena-battle" => "03_Battle",
            _ => HostOptions.DefaultScene,
        }, system);
        try
        {
            scenario.Hold(stage);
            for (int i = 0; i < 300; i++)
            {
                scenario.Frame();
            }
            return scenario;
        }
        catch
        {
            scenario.Dispose();
            throw;
        }
    }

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

    /// <summary>The GUI pass of the frame alone, as the host runs it after the scene: every behaviour's OnGUI.</summary>
    public void GuiPass()
    {
        Engine.ImmediateGUI.GUI.BeginFrame(Engine.Runtime.Screen.width, Engine.Runtime.Screen.height);
        World.RunGUI();
        Engine.ImmediateGUI.GUI.EndFrame();
    }

    private void Hold(string stage)
    {
        switch (stage)
        {
            case "village":
                PlayTo(stage);
                Backend.ScriptedInput.Press(KeyCode.RightArrow);
                break;
            case "pause-menu":
                PlayTo("village");
                Tap(KeyCode.M);
                Until(() => Halvex.MenuScreens!.Get(0)!.Status == MenuStatus.Opened, "the pause menu opens");
                break;
            case "shop":
                PlayTo("village");
                // As the player's interaction: she walks up to the Merchant, who opens his shop.
                if (!GameObject.Find("Merchant")!.GetComponent<EventInteraction>()!.Interact())
                {
                    throw new InvalidOperationException("The Merchant does not take the interaction.");
                }
                Until(() => Halvex.Menu!.AnyShop && GUIBox.IsActive(((HalvexFramework.Shop.ShopScreen)Halvex.Menu.OpenShops[0]).ModeBox), "the Merchant's shop opens");
                break;
            case "grid-move":
                OpenGridMove();
                break;
            case "arena-battle":
                HoldArenaBattle();
                break;
            default:
                PlayTo(stage);
                break;
        }
    }

    // The arena's placement taken as it comes (Return on each hero's cell and facing), then the Move entry of the first
    // hero's menu.
    private void OpenGridMove()
    {
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        Until(() => grid.combatantPlacement.IsRunning, "the heroes' placement starts");
        for (int taps = 0; grid.combatantPlacement.IsRunning; taps++)
        {
            if (taps >= 40)
            {
                throw new InvalidOperationException("The heroes' placement never ended.");
            }
            Tap(KeyCode.Return);
            Until(() => !grid.combatantPlacement.IsRunning || grid.SelectionType != GridSelectionType.None, "the next placement selection");
        }
        for (int frame = 0; grid.SelectionType != GridSelectionType.Move; frame++)
        {
            if (frame >= OpenBound)
            {
                throw new InvalidOperationException("The grid move selection never opened.");
            }
            Frame();
            if (Halvex.Battle!.GetMenuUser() is not { } user || user.Battle.BattleMenu is not { Box: { Controlable: true, Focused: true }, Items: { } items } menu)
            {
                continue;
            }
            int move = -1;
            for (int i = 0; i < items.Count && move < 0; i++)
            {
                move = items[i].content?.Content.text == "Move" ? i : -1;
            }
            Tap(move < 0 ? throw new InvalidOperationException(user.GetName() + "'s menu has no Move.")
                : menu.CurrentSelection == move ? KeyCode.Return
                : menu.CurrentSelection < move ? KeyCode.DownArrow : KeyCode.UpArrow);
        }
    }

    // Past the arena's start event, every combatant gets so much HP that no action fells one: the battle
    // goes on with its turns, actions, flying numbers and console lines for as long as it is measured.
    private void HoldArenaBattle()
    {
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        Until(() => arena.BattleMode == 2, "the arena's battle runs");
        Halvex.StatusValues!.Get(MaxHP)!.maxValue = int.MaxValue;
        // A poison of a tenth of the maximum each turn would fell anyone in ten turns: the same changes in points.
        StatusEffectsSettings effects = Halvex.StatusEffects!;
        for (int i = 0; i < effects.Count; i++)
        {
            foreach (StatusConditionSetting condition in effects.Get(i)!.condition)
            {
                condition.setter = ValueSetter.Value;
            }
        }
        foreach (Combatant combatant in Halvex.Game.Combatants!.Combatants.Concat(Halvex.Game.ActiveGroup.GetGroup()).Distinct().ToList())
        {
            combatant.Status[MaxHP]!.SetBaseValue(Endless);
            combatant.Status.ResetStatus(false);
            combatant.Status[HP]!.SetValue(Endless, false, false, false, true, false, false);
        }
    }

    // One frame with the key down, one with it up.
    private void Tap(KeyCode key)
    {
        Backend.ScriptedInput.Press(key);
        Frame();
        Backend.ScriptedInput.Release(key);
        Frame();
    }

    private void Until(Func<bool> done, string what)
    {
        for (int frame = 0; !done(); frame++)
        {
            if (frame >= OpenBound)
            {
                throw new InvalidOperationException("Never came: " + what + ".");
            }
            Frame();
        }
    }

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
        if (battleSystemChoice != null)
        {
            SceneManager.sceneLoaded -= battleSystemChoice;
        }
        EngineHost.Shutdown();
        fonts?.Dispose();
        AppFolders.Reset();
        folders.Delete(true);
    }
}
