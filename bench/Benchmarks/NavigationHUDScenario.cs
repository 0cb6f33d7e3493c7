/*
 * Builds a headless game with a populated scene once, then lets callers repeat only the GUI's
 * share of a frame. The constructor starts the engine, chooses the drawing path, loads the sample,
 * places the targets, swaps in the three HUDs and runs a few frames, so that boxes exist and the
 * finger is down before the first call to Frame. The state lives in statics (EngineHost, Halvex,
 * GUISystemOverride), so two live instances would overwrite each other. Dispose clears the path
 * override and removes the temporary folder.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace Benchmarks;

/// <summary>
/// Finding one's way on screen, on either drawing path: the sample project with a compass (cardinals, separations,
/// interaction and combatant marks) over 100 event interactions and 100 enemies around the leader, an interaction HUD
/// beside the first interaction in reach, and a control HUD whose joystick a finger holds. One GUI frame: the GUI's
/// tick and the drawing. The sample's HUD definitions are replaced by these three.
/// </summary>
public sealed class NavigationHUDScenario : IDisposable
{
    /// <summary>
    /// Tied to the 3.6 degree step in the constructor: 100 * 3.6 = 360, one full ring. With 200 the
    /// second half would land on the first.
    /// </summary>
    public const int Targets = 100;

    private readonly string folder;
    /// <summary>
    /// Picks both the override set in the constructor and the path Frame draws with, so the two
    /// agree.
    /// </summary>
    private readonly bool newUI;

    public NavigationHUDScenario(bool newUI)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("navigation-hud-bench-").FullName;
        var backend = new HeadlessBackend(1920, 1080, 1.0 / 60.0);
        EngineHost.Initialize(backend, folder);
        Halvex.Reset();
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(StartupProjects.Sample());
        GUI = Halvex.GUI;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Combatant leader = Halvex.Game.ActiveGroup.Leader!;
        leader.GameObject = new GameObject("leader");
        Halvex.Control.ControlledPlayer = leader.GameObject;
        InteractionController controller = new GameObject("controller").AddComponent<InteractionController>();
        controller.transform.SetParent(leader.GameObject.transform);
        for (int i = 0; i < Targets; i++)
        {
            // For i = 25 the angle is 90 degrees, which puts the interaction at (10, 0, 0) and its
            // enemy at (15, 0, 0).
            float angle = i * 3.6f * MathF.PI / 180;
            var at = new Vector3(MathF.Sin(angle) * 10, 0, MathF.Cos(angle) * 10);
            var owner = new GameObject("interaction " + i);
            // Kept inactive until startType is set, so the component is already configured when
            // its object becomes active.
            owner.SetActive(false);
            owner.transform.position = at;
            EventInteraction interaction = owner.AddComponent<EventInteraction>();
            interaction.startType = EventStartType.Interact;
            owner.SetActive(true);
            // Entered by hand, as no collider is added here that could bring the interaction into
            // reach.
            controller.list.Add(interaction);
            Combatant enemy = Halvex.Combatants!.Create(3, new Group(1))!;
            enemy.Init();
            enemy.GameObject = new GameObject("enemy " + i);
            // 15 units out, inside the range of 30 that the compass marks are given.
            enemy.GameObject.transform.position = at * 1.5f;
            Halvex.Game.Combatants!.Add(enemy, false);
        }
        // The order matters: Compass, Interaction and Stick look their HUD up by index 0, 1 and 2.
        Halvex.HUDs!.data = [CompassHUD(), Talk(), Controls()];
        Halvex.HUDs.SetRealIDs();
        Halvex.Game.Running = true;
        GUI.RecreateHUDs();
        EngineHost.RunFrame();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
        // A finger down on the joystick, dragged off its centre and held there.
        backend.ScriptedInput.TouchDown(1, 160, 1080 - 560);
        EngineHost.RunFrame();
        // Touch y counts from the bottom, hence the subtraction: the finger goes from (160, 560)
        // to (190, 540) measured from the top. The stick's centre lies at (200, 600), the box's
        // corner (100, 500) plus (100, 100).
        backend.ScriptedInput.TouchMove(1, 190, 1080 - 540);
        for (int i = 0; i < 3; i++)
        {
            EngineHost.RunFrame();
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    public NavigationHUDContent Compass => (NavigationHUDContent)GUI.HUDs[0].Box!.Content!;

    public InteractionHUDInstance Interaction => (InteractionHUDInstance)GUI.HUDs[1];

    /// <summary>
    /// Taken from the HUD's settings, not from a live instance as the two above are.
    /// </summary>
    public HUDControl Stick => ((ControlHUDSetting)Halvex.HUDs!.data[2].settings).element[0];

    /// <summary>One frame: the GUI's tick and the drawing; the number of draw commands it made.</summary>
    public int Frame()
    {
        // Touches are updated first so the GUI's tick sees the current finger; pending destroys
        // are carried out before drawing. The engine's own frame is left out, so its cost is not
        // in the measurement.
        Halvex.Control.Touch.Tick();
        GUI.Tick();
        World.ProcessDestroys();
        return BoxFrameScenario.Draw(GUI, newUI);
    }

    private static HUDSetting CompassHUD()
    {
        HUDNavigation Mark(HUDNavigationType type, string text)
        {
            // The bounds start at -20 with a width of 40, so they are centred on x = 0.
            return new HUDNavigation
            {
                type = type,
                bounds = new Rect(-20, 0, 40, 24),
                interaction = new InteractionCheck(),
                rangeCombatant = new HalvexFramework.Utilities.Range(30),
                content = [new NavigationLabelHUD { bounds = new Rect(0, 0, 40, 24), text = new TextHUD { text = LanguageTexts.Of(text) } }],
            };
        }
        var setting = new NavigationHUDSetting
        {
            navDisplayRange = 180,
            navFromPlayer = true,
            gameState = new GameState(),
            element =
            [
                Mark(HUDNavigationType.Separation, "|"), Mark(HUDNavigationType.North, "N"), Mark(HUDNavigationType.East, "E"),
                Mark(HUDNavigationType.South, "S"), Mark(HUDNavigationType.West, "W"), Mark(HUDNavigationType.Interaction, "%n"),
                Mark(HUDNavigationType.Combatant, "%n"),
            ],
        };
        return new HUDSetting { name = "Compass", type = HUDType.Navigation, settings = setting };
    }

    private static HUDSetting Talk() => new()
    {
        name = "Talk",
        type = HUDType.Interaction,
        settings = new InteractionHUDSetting
        {
            interactionAtPosition = true,
            element = [new HUDInteraction { text = LanguageTexts.Of("Talk"), bounds = new HUDElementBounds { width = 100, isPercentWidth = false } }],
        },
    };

    private static HUDSetting Controls()
    {
        // Appends to the shared box list, so the new box's index is the last one, and guiBoxID
        // below must be read after this line.
        Halvex.GUIBoxes!.data = [.. Halvex.GUIBoxes.data, new GUIBoxSetting { boxBounds = new Rect(100, 500, 300, 300), boxPadding = Vector4.zero }];
        var stick = new HUDControl
        {
            type = HUDControlType.Joystick,
            keyID = 5,
            keyID2 = 6,
            bounds = new Rect(0, 0, 200, 200),
            axisCenter = new Vector2(100, 100),
            usePressed = true,
            pressedImage = new BaseImage(),
        };
        return new HUDSetting
        {
            name = "Controls",
            type = HUDType.Control,
            guiBoxID = Halvex.GUIBoxes.data.Length - 1,
            settings = new ControlHUDSetting { gameState = new GameRunningState(Consider.Ignore), element = [stick] },
        };
    }

    public void Dispose()
    {
        // The override is static and would otherwise carry over to whatever runs next in the
        // process.
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }
}
