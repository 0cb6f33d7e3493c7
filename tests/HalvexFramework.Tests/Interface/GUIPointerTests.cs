using Engine.ImmediateGUI;
using Engine.Mathematics;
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
        StartFramework(
            ("gameSettings", game),
            ("guiLayers", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(), DataKeys.Of(("useFullScreen", true)) }))),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0)), DataKeys.Of(("layerID", 1)), Silent() }))));
    }

    // A template on layer 0 that does not count for the pointer.
    private static DataObject Silent() => DataKeys.Of(("layerID", 0), ("cursorOver", false));

    private static GUIHandler GUI => Halvex.GUI!;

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
        bool consumed = false;
        Assert.True(GUI.CheckClick(new Vector2(20, 20), 0, ref consumed));
        Assert.Equal(["high click", "away outside"], log.Where(l => l.Contains("click") || l.Contains("outside")));

        log.Clear();
        Of(high).TakesClick = false;
        Assert.True(GUI.CheckClick(new Vector2(20, 20), 0, ref consumed));
        Assert.Equal(["high click", "away outside", "low click"], log);

        log.Clear();
        Of(low).TakesClick = false;
        Assert.False(GUI.CheckClick(new Vector2(300, 10), 0, ref consumed));
        Assert.Equal(["high outside", "away outside", "low outside"], log);
    }

    [Fact]
    public void ABoxThatDoesNotCountForThePointerStillTakesClicks()
    {
        GUIBox silent = Open("silent", 2, 0, 0);
        Assert.False(GUI.CheckCursorOver(new Vector2(10, 10)));
        Assert.Null(GUI.GetCursorOverBox(new Vector2(10, 10)));
        bool consumed = false;
        Assert.True(GUI.CheckClick(new Vector2(10, 10), 0, ref consumed));

        GUIBox high = Open("high", 1, 0, 0);
        Assert.Same(high, GUI.GetCursorOverBox(new Vector2(10, 10)));
        high.hidden = true;
        Assert.False(GUI.CheckCursorOver(new Vector2(10, 10)));
        Assert.NotNull(silent);
    }

    [Fact]
    public void ForcingThePointerOverCountsEverywhereUntilLiftedAndUpdated()
    {
        GUI.ForceCursorOver = true;
        Assert.True(GUI.IsCursorOver);
        Assert.True(GUI.CheckCursorOver(new Vector2(-500, 900)));
        GUI.ForceCursorOver = false;
        Assert.True(GUI.IsCursorOver);
        GUI.UpdateCursorOver();
        Assert.False(GUI.IsCursorOver);
    }

    [Fact]
    public void ALayerDrawsImagesBoxesTheFocusedBoxThenTheShownNotifications()
    {
        GUIBox focused = Open("focused", 0, 0, 0);
        Open("below", 0, 0, 0, controlable: false);
        GUIBox note = new(Halvex.GUIBoxes!.Get(0)!) { controlable = false };
        note.Content = new RecordingContent("note", log);
        GUI.AddNotification("info", note, true);
        GUIBox waiting = new(Halvex.GUIBoxes!.Get(0)!) { controlable = false };
        waiting.Content = new RecordingContent("waiting", log);
        GUI.AddNotification("info", waiting, true);
        Open("top", 1, 0, 0, controlable: false);
        Assert.Same(focused, GUI.Focus);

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
}
