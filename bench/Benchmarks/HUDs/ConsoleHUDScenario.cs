using Benchmarks.UI;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace Benchmarks.HUDs;

/// <summary>
/// A GUI frame of a 50-line game console and its running HUDs on either drawing path: the console's tick, the GUI
/// handler's whole tick (toggle keys, the HUDs' decisions, the boxes), then the legacy drawing or the retained UI's
/// draw list; optionally a line added first. The first HUD is a console HUD with a tab per type and an all tab, the
/// others console HUDs of one type each; none at all for the frame without HUDs. On a headless engine and a
/// framework with an empty project.
/// </summary>
public sealed class ConsoleHUDScenario : IDisposable
{
    public const int Lines = 50;

    private readonly string folder;
    private readonly bool newUI;
    private readonly ConsoleHandler console;
    private int added;

    public ConsoleHUDScenario(bool newUI, int huds)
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
        Halvex.GUIBoxes!.data = [new GUIBoxSetting("Console") { boxBounds = new Rect(20, 700, 620, 360), heightAdjustment = BoxHeightAdjustment.Scroll }];
        console = Halvex.Game.Console;
        for (int i = 0; i < Lines; i++)
        {
            console.AddLine("Aria uses Attack on Slime " + i + ".", i % 3);
        }
        var definitions = new HUDSetting[huds];
        for (int i = 0; i < huds; i++)
        {
            var hud = new ConsoleHUDSetting { consoleAutoScrollDown = true, gameState = new HalvexFramework.Game.GameRunningState(Consider.Ignore) };
            if (i == 0)
            {
                (hud.consoleTabs, hud.consoleAllTab, hud.consoleAllButton) = (true, true, new LanguageInfoButton("All"));
            }
            else
            {
                (hud.allConsoleTypes, hud.consoleTypeID) = (false, [i % 3]);
            }
            definitions[i] = new HUDSetting { name = "Console " + i, type = HUDType.Console, settings = hud };
        }
        Halvex.HUDs!.data = definitions;
        Halvex.HUDs.SetRealIDs();
        Halvex.Game.Running = true;
        GUI.RecreateHUDs();
        // The HUDs are made in the frame after the recreation.
        EngineHost.RunFrame();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    /// <summary>The first HUD's content: the console with its tabs; none without HUDs.</summary>
    public ConsoleHUDContent? Content => GUI.HUDs.Count > 0 ? GUI.HUDs[0].Box?.Content as ConsoleHUDContent : null;

    public GUIBox? Box => GUI.HUDs.Count > 0 ? GUI.HUDs[0].Box : null;

    /// <summary>One frame; the number of draw commands it made.</summary>
    public int Frame()
    {
        console.Tick();
        GUI.Tick();
        // The engine's frame end: objects a layout dropped go.
        Engine.Objects.World.ProcessDestroys();
        return BoxFrameScenario.Draw(GUI, newUI);
    }

    /// <summary>A frame that adds a line first: the console keeps its 50, every HUD box lays its lines out again.</summary>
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
