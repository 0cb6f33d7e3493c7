/*
 * Checks how the GUI handler orders boxes within layers and which box gets the focus, and how
 * boxes take up control, pause and template settings. The constructor starts the framework with
 * in-memory data. Tests then open boxes through Open and read the result from GUI.Focus, from the
 * layer order and from the shared log that each box's content writes to. Since closing takes
 * effect on a tick, Close pairs InitOut with one tick.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// Two layers; box templates 0 and 1 lie on layers 0 and 1, template 2 names a layer the list lacks.
public sealed class GUIBoxFocusTests : HeadlessFixture
{
    private readonly List<string> log = [];

    public GUIBoxFocusTests()
    {
        StartFramework(
            ("guiLayers", Layers(false, false)),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0)), DataKeys.Of(("layerID", 1)), DataKeys.Of(("layerID", 7)) }))));
    }

    private static DataObject Layers(params bool[] fader) =>
        DataKeys.Of(("data", fader.Select(f => (DataObject?)DataKeys.Of(("isScreenFader", f))).ToArray()));

    private static GUIHandler GUI => Halvex.GUI!;

    /// <summary>
    /// The flags and the content are set before InitIn, because InitIn registers the box and
    /// decides there and then whether it takes the focus.
    /// </summary>
    private GUIBox Open(string label, int template = 0, bool controlable = true, bool focusable = true, bool hidden = false)
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(template)!) { controlable = controlable, focusable = focusable, hidden = hidden };
        box.Content = new RecordingContent(label, log);
        box.InitIn();
        return box;
    }

    /// <summary>
    /// These templates have no closing animation, so one tick after InitOut is enough for the box
    /// to leave its layer.
    /// </summary>
    private static void Close(GUIBox box)
    {
        box.InitOut();
        box.Tick(0.1f);
    }

    /// <summary>
    /// Labels in list order, with the front box last: "b a" means that a lies above b.
    /// </summary>
    private static string Order(int layer) => string.Join(" ", GUI.GetBoxes(layer).Select(b => ((RecordingContent)b.Content!).Label));

    [Fact]
    public void BoxesOpenedUnderABlockOrWithoutControlLandBelowTheFocusedBoxOfTheirLayer()
    {
        GUIBox a = Open("a");
        GUI.FocusBlocked = true;
        Open("b");
        Open("c", template: 1);
        Open("info", controlable: false);
        Assert.Same(a, GUI.Focus);
        // Both later boxes slip in directly below a: first "b a", then "b info a". Box c is alone
        // on layer 1, so it has nothing to go below.
        Assert.Equal("b info a", Order(0));
        Assert.Equal("c", Order(1));
        Assert.Equal(["a gained"], log);
    }

    [Fact]
    public void ClosingTheFocusedBoxLiftsTheBlockAndFocusesTheNewestVisibleControllableBoxHighestLayerFirst()
    {
        GUIBox a = Open("a", template: 1);
        Open("hidden", template: 1, hidden: true);
        Open("low");
        GUIBox top = Open("top", template: 1);
        GUI.FocusBlocked = true;
        // The search starts on layer 1, skips the hidden box and finds a, although low on layer 0
        // was opened later.
        Close(top);
        Assert.False(GUI.FocusBlocked);
        Assert.Same(a, GUI.Focus);
        // The focus moves without the leaving box being told.
        Assert.DoesNotContain("top lost", log);
        Assert.Contains("top closed", log);

        // ToArray takes a snapshot, since each Close removes a box from the lists being walked.
        foreach (GUIBox box in GUI.GetBoxes(1).Concat(GUI.GetBoxes(0)).ToArray())
        {
            Close(box);
        }
        Assert.Null(GUI.Focus);
        Assert.False(GUI.IsControlShown);
    }

    [Fact]
    public void LiftingTheBlockFocusesTheNewestBoxOnlyWhenNoneHasTheFocus()
    {
        GUIBox a = Open("a");
        GUI.FocusBlocked = true;
        GUIBox b = Open("b");
        GUI.FocusBlocked = false;
        Assert.Same(a, GUI.Focus);

        // Clearing the focus sends no "lost" message. Lifting the block then picks the last box in
        // the list, which is a, because b was put below it when it opened under the block.
        GUI.Focus = null;
        Assert.DoesNotContain("a lost", log);
        GUI.FocusBlocked = true;
        GUI.FocusBlocked = false;
        Assert.Same(a, GUI.Focus);
        Assert.Equal("b a", Order(0));

        b.SetFocus();
        Assert.Equal("a b", Order(0));
        // "a gained" appears twice, for the opening and for the return of the focus. The filter
        // keeps the check independent of "a lost" entries.
        Assert.Equal(["a gained", "a gained", "b gained"], log.Where(l => l != "a lost"));
    }

    [Fact]
    public void AControllableBoxThatIsNotFocusableNeverTakesTheFocus()
    {
        GUIBox a = Open("a");
        GUIBox side = Open("side", focusable: false);
        Assert.Same(a, GUI.Focus);
        // Assigning the focus to a box that is not focusable is ignored, so a keeps it.
        GUI.Focus = side;
        Assert.Same(a, GUI.Focus);
        Close(a);
        Assert.Null(GUI.Focus);
        // The side box cannot take the focus but still counts as shown control.
        Assert.True(GUI.IsControlShown);
        Assert.False(side.Focused);
    }

    [Fact]
    public void ATemplateOnALayerOutsideTheListLiesOnTheFirstLayer()
    {
        GUIBox stray = Open("stray", template: 2);
        Assert.Equal("stray", Order(0));
        Assert.Same(Halvex.GUILayers!.Get(0), stray.GUILayer);
        Close(stray);
        Assert.Empty(GUI.GetBoxes(0));
    }

    [Theory]
    [InlineData(new[] { false, false, false }, -1)]
    [InlineData(new[] { true, false, true }, 2)]
    [InlineData(new[] { false, true, false }, 1)]
    public void TheScreenFaderLiesAboveTheHighestFlaggedLayer(bool[] flags, int layer)
    {
        // Starts the framework again with this case's layers in place of the constructor's two.
        // For true, false, true the last flagged index, 2, is expected; without a flag it is -1.
        StartFramework(("guiLayers", Layers(flags)));
        Assert.Equal(layer, GUI.ScreenFaderLayerID);
        Assert.Equal(flags.Length, GUI.LayerCount);
        Assert.False(GUI.IsNewUI);
    }

    [Fact]
    public void ABoxWithoutAnimationsOpensAtOnceAndLeavesOnTheTickAfterClosing()
    {
        GUIBox a = Open("a");
        Assert.True(a.IsOpened && a.Controlable && a.Focused && a.registered);
        Assert.True(GUIBox.IsActive(new GUIBox(Halvex.GUIBoxes!.Get(0)!)));
        a.InitOut(GUIBoxClosingBehaviour.Cancel);
        // Closed and registered are separate states: the box reads closed at once but stays in its
        // layer until the next tick.
        Assert.True(a.IsClosed && a.registered);
        Assert.False(GUIBox.IsActive(a));
        a.Tick(0.1f);
        Assert.False(a.registered);
        Assert.Equal(GUIBoxClosingBehaviour.Cancel, a.closingBehaviour);

        // A closed box that never registered only reads closed until it opens again.
        var kept = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        kept.SetOutDone();
        Assert.True(kept.IsClosed);
        kept.Content = new RecordingContent("kept", log);
        kept.InitIn();
        Assert.True(kept.IsOpened);
    }

    [Fact]
    public void WhileTheGameIsPausedOnlyBoxesInPauseAreControllableAndLeave()
    {
        GUIBox a = Open("a");
        GUIBox b = Open("b");
        b.inPause = true;
        Halvex.Game.PauseGame(true, false, false);
        Assert.False(a.Controlable);
        Assert.True(b.Controlable);
        // Closing is requested during the pause, but the tick does not remove the box. The request
        // is kept, and the first tick after the pause carries it out.
        a.InitOut();
        a.Tick(0.1f);
        Assert.True(a.registered);
        Halvex.Game.PauseGame(false, false, false);
        a.Tick(0.1f);
        Assert.False(a.registered);
    }

    [Fact]
    public void OwnSettingsReplaceTheDefaultsOnlyWhenFlaggedAndGiven()
    {
        // Audio and inactive colours are flagged but have no value, so the defaults apply; the
        // scroll speed has both flag and value.
        var setting = new GUIBoxSetting { ownAudio = true, ownScrollSpeed = true, scrollSpeed = 7, ownInactive = true };
        var box = new GUIBox(setting);
        Assert.Same(Halvex.MenuSettings!.audio, box.Audio);
        Assert.Equal(7, box.ScrollSpeed);
        Assert.Same(Halvex.MenuSettings.inactive, box.InactiveColor);
        // The clips arrive after the box was created and are still found, so the box must look at
        // its setting on each read.
        setting.audio = new MenuAudioClips();
        Assert.Same(setting.audio, box.Audio);
        Assert.Same(Halvex.GameControls!.menuControls, box.Controls);
        Assert.Equal(new Vector2(100, 100), box.currentPos);
    }
}
