using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace Benchmarks;

/// <summary>
/// A frame of a 50-line game console and its box with a tab per type and an all tab, on either drawing path: the
/// console's tick, the box's tick, then the legacy drawing or the retained UI's draw list; optionally a line added
/// first. On a headless engine and a framework with an empty project.
/// </summary>
public sealed class ConsoleBoxScenario : IDisposable
{
    public const int Lines = 50;

    private readonly string folder;
    private readonly bool newUI;
    private readonly ConsoleHandler console;
    private int added;

    public ConsoleBoxScenario(bool newUI)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("console-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(new HalvexProjectAsset());
        GUI = Halvex.GUI!;
        Halvex.ConsoleSettings!.useConsole = true;
        Halvex.ConsoleTypes!.data = [new ConsoleType("Battle"), new ConsoleType("Status"), new ConsoleType("Items")];
        Halvex.ConsoleTypes.SetRealIDs();
        console = Halvex.Game.Console;
        for (int i = 0; i < Lines; i++)
        {
            console.AddLine("Aria uses Attack on Slime " + i + ".", i % 3);
        }
        var hud = new ConsoleHUDSetting { consoleTabs = true, consoleAllTab = true, consoleAutoScrollDown = true, consoleAllButton = new LanguageInfoButton("All") };
        Box = new GUIBox(new GUIBoxSetting("Console") { boxBounds = new Rect(20, 700, 620, 360), heightAdjustment = BoxHeightAdjustment.Scroll });
        Content = hud.CreateContent();
        Box.Content = Content;
        Box.InitIn();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    public GUIBox Box { get; }

    public ConsoleHUDContent Content { get; }

    /// <summary>One frame; the number of draw commands it made.</summary>
    public int Frame()
    {
        console.Tick();
        GUI.Tick(0.016f);
        // The engine's frame end: objects a layout dropped go.
        Engine.Objects.World.ProcessDestroys();
        return BoxFrameScenario.Draw(GUI, newUI);
    }

    /// <summary>A frame that adds a line first: the console keeps its 50, the box lays the lines out again.</summary>
    public int FrameAddingLine()
    {
        console.AddLine("Bren casts Fire on Goblin.", added++ % 3);
        return Frame();
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }
}
