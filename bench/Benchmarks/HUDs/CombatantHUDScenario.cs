using Benchmarks.Combatants;
using Benchmarks.Shared;
using Benchmarks.UI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace Benchmarks.HUDs;

/// <summary>
/// A GUI frame of combatant HUDs on either drawing path: the sample project's heroes and monsters, six to a group of
/// alternating factions, each in view of the camera with two individual HUDs over it (a name, and a name with the
/// level), and a party HUD of ten information elements over the player's group; the registry's tick (which ticks
/// each combatant's HUDs), the GUI handler's tick, then the legacy drawing or the retained UI's draw list. The sample's
/// own HUD definitions are replaced by these.
/// </summary>
public sealed class CombatantHUDScenario : IDisposable
{
    public const int PartyElements = 10;

    private readonly string folder;
    private readonly bool newUI;

    public CombatantHUDScenario(bool newUI, int combatants)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("combatant-hud-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(StartupProjects.Sample());
        GUI = Halvex.GUI;
        // In view is read from the camera's viewport, so that no render pass is needed between frames.
        Halvex.GameSettings!.visibilityCheck.type = VisibilityCheckType.CameraViewport;
        Camera camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(20, 30, -40);
        camera.transform.LookAt(new Vector3(20, 0, 5));
        Halvex.Game.Camera = camera;
        var party = new HUDStatus[PartyElements];
        for (int i = 0; i < party.Length; i++)
        {
            party[i] = Element(i % 2 == 0 ? "%n" : "Lv % %cn", i > 0);
        }
        Halvex.HUDs!.data =
        [
            Definition("Party", new CombatantHUDSetting { player = true, element = party }),
            Definition("Name", new CombatantHUDSetting { comScope = CombatantScope.Individual, player = true, ally = true, enemy = true, element = [Element("%n", false)] }),
            Definition("Level", new CombatantHUDSetting
            {
                comScope = CombatantScope.Individual, player = true, ally = true, enemy = true, comPosOff = new Vector2(0, -30),
                element = [Element("%n", false), Element("Lv %", true)],
            }),
        ];
        Halvex.HUDs.SetRealIDs();
        Group group = Halvex.Game.ActiveGroup;
        for (int i = 0; i < combatants; i++)
        {
            if (i > 0 && i % 6 == 0)
            {
                group = new Group(i / 6 % 2);
            }
            Combatant combatant = CombatantScenario.Create(i, group);
            var body = GameObject.CreatePrimitive(PrimitiveType.Cube);
            body.transform.position = new Vector3(i % 10 * 4, 0, i / 10 * 4);
            combatant.GameObject = body;
            Halvex.Game.Combatants!.Add(combatant, false);
        }
        Halvex.Game.Running = true;
        GUI.RecreateHUDs();
        EngineHost.RunFrame();
        // Past the first HUD check of every combatant, which makes its HUDs for its faction.
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    public CombatantMultiHUDInstance PartyHUD => (CombatantMultiHUDInstance)GUI.HUDs[0];

    /// <summary>The party HUD's first box: the leader's ten elements.</summary>
    public CombatantHUDContent LeaderContent => (CombatantHUDContent)PartyHUD.Boxes[0].Content!;

    /// <summary>One frame; the number of draw commands it made.</summary>
    public int Frame() => Frame(GUI, newUI);

    /// <summary>The combatants' tick (and their HUDs'), the GUI handler's tick and the drawing on the path.</summary>
    public static int Frame(GUIHandler gui, bool newUI)
    {
        Halvex.Game.Combatants!.Tick();
        gui.Tick();
        World.ProcessDestroys();
        return BoxFrameScenario.Draw(gui, newUI);
    }

    /// <summary>A frame in which the leader's party box is told of a change and lays its ten elements out again.</summary>
    public int FrameRebuildingLeader()
    {
        LeaderContent.Recalculate();
        return Frame();
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }

    private static HUDSetting Definition(string name, CombatantHUDSetting settings)
    {
        settings.gameState = new GameState();
        return new HUDSetting { name = name, type = HUDType.Combatant, settings = settings };
    }

    // Further elements stand under the one before.
    private static HUDStatus Element(string text, bool underPrevious)
    {
        var element = new HUDStatus { information = new StatusTextHUD { text = LanguageTexts.Of(text) } };
        element.bounds.useLastElement = underPrevious;
        element.bounds.relativeTo = Engine.ImmediateGUI.TextAnchor.LowerLeft;
        return element;
    }
}
