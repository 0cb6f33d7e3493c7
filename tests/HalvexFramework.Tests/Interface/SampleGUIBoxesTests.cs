/*
 * Checks the sample's box templates and how their boxes are drawn on the legacy and the retained
 * path. Start chooses the path and loads the project, a box is opened from a template, and frames
 * are advanced through its opening. The tests then search the engine's draw commands for fills in
 * the skins' colours: GUICommands for the legacy path, UICommands for the retained one. A box that
 * is still fading has a lower alpha and does not match the full colour.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// The sample's box templates and the skins of both drawing paths.
public sealed class SampleGUIBoxesTests : HeadlessFixture
{
    private static readonly Color BoxColor = new(0.08f, 0.1f, 0.2f, 1f);
    private static readonly Color NameColor = new(0.25f, 0.18f, 0.05f, 0.95f);
    private readonly RecordingChoice owner = new();

    /// <summary>
    /// The loading is done here and not in a constructor because the path differs between tests and
    /// is set before the project is initialized.
    /// </summary>
    private void Start(GUISystemType path)
    {
        GUISystemOverride.Path = path;
        Halvex.Initialize(SampleProject.Load());
    }

    /// <summary>
    /// Template 2 is "Info". The recording owner shows both OK and Cancel by default, so the box
    /// gets both buttons. InitIn only starts the opening, and the caller has to advance frames to
    /// finish it.
    /// </summary>
    private GUIBox OpenInfo()
    {
        GUIBox box = Halvex.GUIBoxes!.Create(2);
        box.Content = new ButtonContent(owner, "Battle over");
        box.InitIn();
        return box;
    }

    /// <summary>
    /// Compares within 0.01 per channel to absorb rounding. Alpha counts too, which is what tells a
    /// fading box from an open one.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.01f && MathF.Abs(a.g - b.g) < 0.01f && MathF.Abs(a.b - b.b) < 0.01f && MathF.Abs(a.a - b.a) < 0.01f;

    /// <summary>
    /// Counts plain fills and textures alike, since a skin's background may be drawn as either;
    /// text commands are left out.
    /// </summary>
    private static int Fills(GUICommandList commands, Color color) =>
        commands.AsSpan().ToArray().Count(c => c.kind is GUICommandKind.FillRect or GUICommandKind.Texture && Near(c.color, color));

    [Fact]
    public void TheTemplatesFadeAndMoveInFromBelowAndFadeOut()
    {
        Start(GUISystemType.LegacyGUI);
        GUIBoxesSettings boxes = Halvex.GUIBoxes!;
        // The order matters as much as the names: boxes are fetched by index, and names such as
        // "Notification" occur more than once.
        Assert.Equal(["Dialogue", "Choice", "Info", "Battle Info", "Battle Menu", "Console", "Battle Menu Info", "Notification", "Battle Question", "Target Info", "Menu", "Description", "Item List", "Item Actions", "Item Target", "Party HUD", "Hero HUD", "Monster HUD", "Log Text", "Notification", "AI Slots", "Turn Order", "Latest Turn", "Tooltip", "Time Bar", "Time Bar Marker", "Quest HUD", "Menu Button", "Storage Party", "Storage Box", "Menu Info", "Crafting List", "Interaction HUD", "Compass", "Pause HUD", "Notification", "Notification", "Notification", "Notification", "Value Input", "Monster Page", "Battle Message", "Shop Title", "Shop Modes", "Shop Types", "Shop List",
            "Shop Description", "Shop Purse", "Shop Question", "Value List", "Shop Quantity", "Equipment Description", "Examine Page", "Dialogue", "Dialogue", "Choice", "Cell Info", "Main Menu", "Options", "Hero Plate", "Battle Pause HUD", "Real Time Keys HUD"], boxes.GetNames(false));
        GUIBoxSetting info = boxes.Get(2)!;
        Assert.Equal((1, TextAnchor.MiddleCenter, new Rect(960, 560, 900, 320)), (info.layerID, info.boxAnchor, info.boxBounds));
        Assert.True(info.openBoxBehaviour is { useFade: true, useMove: true, moveRelative: true });
        // The offset is relative to the box's place and y grows downward, so the box starts 300
        // below and moves up.
        Assert.Equal(new Vector2(0, 300), info.openBoxBehaviour.movePosition);
        Assert.True(info.closeBoxBehaviour is { useFade: true, useMove: false });
        Assert.True(info.showNameBox);
        // Its icons stand as tall as a line of its text.
        Assert.True(info.ownIconSize);
        Assert.Equal(28, info.iconSize!.Height);

        GUIBoxSkins skins = Halvex.MenuSettings!.skins;
        Assert.NotNull(skins.skin);
        Assert.NotNull(skins.nameSkin);
        Assert.Equal(["ContentBox", "NameBox", "Button"], new[] { skins.contentBoxPrefab!.name, skins.nameBoxPrefab!.name, skins.button.prefab!.name });
    }

    [Fact]
    public void OnTheLegacyPathTheInfoBoxDrawsInItsSkinsAndFadesIn()
    {
        Start(GUISystemType.LegacyGUI);
        GUIBox box = OpenInfo();
        Frames(1);
        // Opening: the box starts transparent and below its place.
        Assert.True(box.color.a < 1);
        // At an alpha below 1 the background cannot match the full colour, so no fill is counted
        // yet.
        Assert.Equal(0, Fills(EngineHost.GUICommands, BoxColor));
        // Five more frames bring the opening to its end, with the box at the position from its
        // template.
        Frames(5);
        Assert.True(box.IsOpened);
        Assert.Equal(new Vector2(960, 560), box.currentPos);
        Frames(1);
        Assert.Equal(1, Fills(EngineHost.GUICommands, BoxColor));
        Assert.Equal(1, Fills(EngineHost.GUICommands, NameColor));
        Assert.Contains(EngineHost.GUICommands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Text && c.TextSpan.ToString().Contains("Battle", StringComparison.Ordinal));
    }

    [Fact]
    public void OnTheLegacyPathANamedBoxDrawsItsNameInTheNameSkinFrameAfterFrameWithoutAllocating()
    {
        Start(GUISystemType.LegacyGUI);
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        box.Content = new DialogueContent("Well met.", "Aria", null, owner);
        box.InitIn();
        // Ten frames finish the opening, so the allocation check at the end measures a settled box
        // and not its fade.
        Frames(10);
        Assert.True(box.IsOpened);
        Assert.Equal(1, Fills(EngineHost.GUICommands, NameColor));
        Assert.Contains(EngineHost.GUICommands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Text && c.TextSpan.SequenceEqual("Aria"));
        // The name in the name skin and the text in the box skin each keep their label style.
        Assert.Equal(0, SteadyAllocation.Bytes(() => Frames(1)));
    }

    [Fact]
    public void OnTheRetainedPathTheInfoBoxBuildsItsSkinsObjectsAndTintsThem()
    {
        Start(GUISystemType.NewUI);
        GUIBox box = OpenInfo();
        // The object exists as soon as InitIn returns, before a frame has run.
        GameObject contentBox = box.gameObject!;
        Assert.Equal("Content Box", contentBox.name);
        string[] children = [.. Enumerable.Range(0, contentBox.transform.childCount).Select(i => contentBox.transform.GetChild(i).gameObject.name)];
        // A button's object is named by its kind and its index, so OK is 0 and Cancel is 1.
        Assert.Contains("Ok0", children);
        Assert.Contains("Cancel1", children);
        Assert.Contains("Name Box", children);
        Frames(1);
        // Mid-fade the content box is drawn in its colour at the box's alpha.
        float alpha = box.color.a;
        // Makes sure the fade is really under way; at an alpha of 0 or 1 the tint check below
        // would prove little.
        Assert.InRange(alpha, 0.01f, 0.99f);
        // The skin's alpha is multiplied by the box's: at a box alpha of 0.4 the fill is expected
        // at 1 * 0.4.
        Assert.Equal(1, Fills(EngineHost.UICommands, BoxColor with { a = BoxColor.a * alpha }));
        Frames(5);
        Frames(1);
        Assert.Equal(1, Fills(EngineHost.UICommands, BoxColor));
        Assert.Equal(1, Fills(EngineHost.UICommands, NameColor));
    }
}
