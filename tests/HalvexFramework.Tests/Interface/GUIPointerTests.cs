/*
 * Checks how the GUI handler routes the pointer: clicks, hovering, the tooltip's content, drags
 * and drops, and also the order in which ShowGUI draws. The constructor starts the framework with
 * two layers and three box templates, and the tests open boxes of 50x50 at chosen points. Their
 * recording contents answer as the test sets them and write into one shared log, so the log shows
 * which box was asked and when. Clicks, hover checks and drags take their point as an argument,
 * while the tooltip and drop tests move the scripted mouse and run a frame first.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// Layer 1 is full-screen: with the design screen at 400x300 in the 800x600 window, default GUI points
// land there unchanged, as on layer 0.
public sealed class GUIPointerTests : HeadlessFixture
{
    private readonly List<string> log = [];

    public GUIPointerTests()
    {
        var game = new DataObject();
        game.Set("defaultScreen", new[] { 400f, 300f });
        // The index of a template decides the layer in the tests: 0 and 2 lie on layer 0, 1 lies
        // on layer 1.
        StartFramework(
            ("gameSettings", game),
            ("guiLayers", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(), DataKeys.Of(("useFullScreen", true)) }))),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0)), DataKeys.Of(("layerID", 1)), Silent() }))));
    }

    // A template on layer 0 that does not count for the pointer.
    private static DataObject Silent() => DataKeys.Of(("layerID", 0), ("cursorOver", false));

    private static GUIHandler GUI => Halvex.GUI!;

    /// <summary>
    /// The point is the upper-left corner: a box opened at 10, 10 reaches to 60, 60. With
    /// controlable false the box leaves the focus where it is, which the drawing test depends on.
    /// </summary>
    private GUIBox Open(string label, int template, float x, float y, bool controlable = true)
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(template)!) { controlable = controlable };
        box.bounds = new Rect(x, y, 50, 50);
        box.Content = new RecordingContent(label, log);
        box.InitIn();
        return box;
    }

    private static RecordingContent Of(GUIBox box) => (RecordingContent)box.Content!;

    [Fact]
    public void AClickGoesToTheHigherLayerFirstAndEveryBoxNotUnderItHearsOfIt()
    {
        GUIBox low = Open("low", 0, 0, 0);
        GUIBox high = Open("high", 1, 10, 10);
        Open("away", 0, 200, 200);
        Assert.Equal(ClickOutcome.Taken, GUI.CheckClick(new Vector2(20, 20), 0));
        // Two entries for three boxes: high took the click, so low is not asked, and as low lies
        // under the point it does not hear of a click outside either.
        Assert.Equal(["high click", "away outside"], log.Where(l => l.Contains("click") || l.Contains("outside")));

        log.Clear();
        Of(high).TakesClick = false;
        Assert.Equal(ClickOutcome.Taken, GUI.CheckClick(new Vector2(20, 20), 0));
        // away was opened after low on the same layer and is asked before it, so its entry falls
        // between the two clicks.
        Assert.Equal(["high click", "away outside", "low click"], log);

        log.Clear();
        Of(low).TakesClick = false;
        // No box contains 300, 10, so all three hear of a click outside, the higher layer first.
        Assert.Equal(ClickOutcome.None, GUI.CheckClick(new Vector2(300, 10), 0));
        Assert.Equal(["high outside", "away outside", "low outside"], log);
    }

    [Fact]
    public void ABoxThatDoesNotCountForThePointerStillTakesClicks()
    {
        GUIBox silent = Open("silent", 2, 0, 0);
        Assert.False(GUI.CheckCursorOver(new Vector2(10, 10)));
        Assert.Null(GUI.GetCursorOverBox(new Vector2(10, 10)));
        Assert.Equal(ClickOutcome.Taken, GUI.CheckClick(new Vector2(10, 10), 0));

        GUIBox high = Open("high", 1, 0, 0);
        Assert.Same(high, GUI.GetCursorOverBox(new Vector2(10, 10)));
        // Hiding high leaves the silent box alone under the point, and that one does not count.
        high.hidden = true;
        Assert.False(GUI.CheckCursorOver(new Vector2(10, 10)));
        Assert.NotNull(silent);
    }

    [Fact]
    public void ForcingThePointerOverCountsEverywhereUntilLiftedAndUpdated()
    {
        GUI.ForceCursorOver = true;
        Assert.True(GUI.IsCursorOver);
        // No box is open and the point is far off the screen, so the result can only come from the
        // force.
        Assert.True(GUI.CheckCursorOver(new Vector2(-500, 900)));
        GUI.ForceCursorOver = false;
        // Lifting the force does not compute IsCursorOver anew; the old value stands until
        // UpdateCursorOver runs.
        Assert.True(GUI.IsCursorOver);
        GUI.UpdateCursorOver();
        Assert.False(GUI.IsCursorOver);
    }

    [Fact]
    public void ALayerDrawsImagesBoxesTheFocusedBoxThenTheShownNotifications()
    {
        // Opened before "below" but drawn after it, because it holds the focus. The later boxes
        // are not controlable, so they do not take the focus away.
        GUIBox focused = Open("focused", 0, 0, 0);
        Open("below", 0, 0, 0, controlable: false);
        GUIBox note = new(Halvex.GUIBoxes!.Get(0)!) { controlable = false };
        note.Content = new RecordingContent("note", log);
        GUI.AddNotification("info", note, true);
        // Queued behind note and therefore not shown: its text must be missing from the drawn
        // string.
        GUIBox waiting = new(Halvex.GUIBoxes!.Get(0)!) { controlable = false };
        waiting.Content = new RecordingContent("waiting", log);
        GUI.AddNotification("info", waiting, true);
        Open("top", 1, 0, 0, controlable: false);
        Assert.Same(focused, GUI.Focus);

        // The engine's class is written out in full, as the GUI property of this class hides its
        // short name.
        Engine.ImmediateGUI.GUI.BeginFrame(800, 600);
        GUI.ShowGUI();
        // Each glyph is a command of its own: the texts in drawing order spell the boxes out.
        var drawn = new System.Text.StringBuilder();
        foreach (GUICommand command in Engine.ImmediateGUI.GUI.Commands.AsSpan())
        {
            drawn.Append(command.TextSpan);
        }
        Assert.Equal("below" + "focused" + "note" + "top", drawn.ToString());
    }

    // The window is 800x600 over a design screen of 400x300: the screen's centre is (200, 150) in GUI space.
    private Combatant SceneContentUnderThePointer(out GameObject crate)
    {
        Backend.ScriptedInput.MoveMouse(400, 300);
        Camera camera = new GameObject("camera").AddComponent<Camera>();
        // From z -10 the camera looks along the z axis, so the ray through the middle of the
        // window meets the crate at the origin.
        camera.transform.position = new Vector3(0, 0, -10);
        Halvex.Game.Camera = camera;
        crate = new GameObject("crate");
        crate.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        Combatant combatant = TestCombatants.Make();
        crate.AddComponent<CombatantComponent>().combatant = combatant;
        return combatant;
    }

    [Fact]
    public void TheSceneContentUnderThePointerIsTheTooltipUnlessABoxDecides()
    {
        Combatant combatant = SceneContentUnderThePointer(out GameObject crate);
        int updates = 0;
        GUI.UpdateHUD += () => updates++;

        Frames(1);
        Assert.Equal((crate.transform, (IContentSimple)combatant), (GUI.CursorTransform, GUI.CursorContent));
        Assert.Same(combatant, GUI.Tooltip.TooltipContent);
        // The change marks one HUD update, run in the next tick; no HUD runs yet.
        Frames(2);
        Assert.Equal(1, updates);
        Assert.False(GUI.AnyHUD);

        // A box under the pointer decides, also when it offers nothing.
        GUIBox box = Open("box", 0, 180, 130);
        // The box just opened spans 180 to 230 by 130 to 180 and so covers the pointer at 200,
        // 150.
        Combatant offered = TestCombatants.Make();
        Of(box).Tooltip = offered;
        Frames(1);
        Assert.Same(offered, GUI.Tooltip.TooltipContent);
        Of(box).Tooltip = null;
        Frames(1);
        Assert.Null(GUI.Tooltip.TooltipContent);
        Frames(1);
        // One update each for the scene content, the offered content and its withdrawal. An update
        // runs in the tick after its change, which is why a further frame passes before the count.
        Assert.Equal(3, updates);

        // The crate goes before the box is hidden, so that no scene content is left to fall back
        // to once the box stops deciding.
        EngineObject.Destroy(crate);
        Frames(1);
        box.hidden = true;
        Frames(1);
        Assert.Equal(((Transform?)null, (IContentSimple?)null), (GUI.CursorTransform, GUI.Tooltip.TooltipContent));
    }

    /// <summary>
    /// With the setting off, a box under the pointer decides with its empty offer and nothing
    /// shows, while a box away from it lets the scene content through. With the setting on, the
    /// selection shows in both places: at 200 it fills in for the box's empty offer, at 40 it goes
    /// before the scene content.
    /// </summary>
    [Theory]
    [InlineData(false, 200, "")]
    [InlineData(true, 200, "selection")]
    [InlineData(true, 40, "selection")]
    [InlineData(false, 40, "scene")]
    public void TheFocusedSelectionsTooltipStandsInWhenTheMenuSettingsAskForIt(bool selectionTooltip, float boxX, string expected)
    {
        Combatant scene = SceneContentUnderThePointer(out _);
        GUI.Settings.tooltip.selectionTooltip = selectionTooltip;
        // The focused box lies under the pointer at x 200 and offers nothing there; at 40 it lies away from it.
        GUIBox focused = Open("focused", 0, boxX - 20, 130);
        Combatant selection = TestCombatants.Make();
        Of(focused).SelectedTooltip = selection;

        Frames(1);

        IContentSimple? shown = GUI.Tooltip.TooltipContent;
        Assert.Equal(expected, shown == scene ? "scene" : shown == selection ? "selection" : string.Empty);
    }

    [Fact]
    public void WithoutAGameCameraTheLastRaycastResultStaysUntilCleared()
    {
        Combatant combatant = SceneContentUnderThePointer(out GameObject crate);
        Frames(1);
        // The collider goes as well as the camera, so a new raycast could not find the crate:
        // content that is still there must be the stored result.
        EngineObject.Destroy(crate.GetComponent<BoxCollider>()!);
        EngineObject.Destroy(Halvex.Game.Camera!.gameObject);
        Frames(2);
        Assert.Same(combatant, GUI.CursorContent);
        GUI.ClearCursor();
        Assert.Equal(((Transform?)null, (IContentSimple?)null), (GUI.CursorTransform, GUI.CursorContent));
    }

    [Fact]
    public void ADragStartsInTheTopmostBoxUnderThePointerOrDragsItsWindowAndADropGoesToTheFirstTaker()
    {
        GUIBox low = Open("low", 0, 0, 0);
        GUIBox high = Open("high", 1, 10, 10);
        var dragged = new DragInfo(null, null, -1);
        Of(low).Drag = dragged;

        Assert.Same(dragged, GUI.GetDrag(new Vector2(5, 5)));
        // The higher box ends the scan, though it offers no drag; outside its drag bounds its window stays.
        high.settings.dragable = true;
        // The drag bounds count from the box's own corner. With the box at 10, 10 they cover 10 to
        // 60 by 10 to 20 on the screen, so 20, 40 is in the box but outside them and 20, 15 is
        // inside.
        high.settings.dragBounds = new Rect(0, 0, 50, 10);
        Assert.Null(GUI.GetDrag(new Vector2(20, 40)));
        Assert.Null(GUI.Drag.DragWindow);
        Assert.Null(GUI.GetDrag(new Vector2(20, 15)));
        Assert.Same(high, GUI.Drag.DragWindow);
        Assert.Null(GUI.GetDrag(new Vector2(300, 300)));

        // Drops are offered at the pointer, topmost first; the contents test the point themselves.
        Backend.ScriptedInput.MoveMouse(40, 600 - 40);
        // The scripted mouse counts y from the bottom of the window: 560 is 40 from the top, and
        // halved for the design screen the pointer is at 20, 20, inside both boxes. The frame lets
        // the handler read it.
        Frames(1);
        Of(low).DropAudio = GUIBoxAudioType.Accept;
        GUIBoxAudioType audio = GUIBoxAudioType.None;
        Assert.True(GUI.CheckDrop(dragged, out GUIBox? taker, ref audio));
        Assert.Equal((low, GUIBoxAudioType.Accept), (taker, audio));
        // high has no DropAudio set, so it is asked and declines, and the offer moves on to low.
        Assert.Equal(["high drop", "low drop"], log.Where(l => l.EndsWith(" drop", StringComparison.Ordinal)));
        Of(low).DropAudio = null;
        // With no taker the out value is reset to null; the box of the previous drop must not
        // remain in it.
        Assert.False(GUI.CheckDrop(dragged, out taker, ref audio));
        Assert.Null(taker);
    }
}
