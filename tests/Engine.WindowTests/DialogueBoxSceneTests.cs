/*
 * Opens a short line and then a long story through Show, and compares the two boxes' window
 * rectangles, once on each drawing path.
 */
using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.GUISystem;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The sample's dialogue box, run headless in the village: a text longer than the box grows it up from its bottom edge.
[Collection(EngineStateCollection.Name)]
public sealed class DialogueBoxSceneTests
{
    /// <summary>
    /// Runs 30 frames after starting the move-in, so callers read the rectangle of a box that has
    /// had time to lay out its text.
    /// </summary>
    private static GUIBox Show(HeadlessFixture fixture, string text)
    {
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        box.Content = new DialogueContent(text, "Villager", null, null);
        box.InitIn();
        fixture.Frames(30);
        return box;
    }

    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void ALongDialogueGrowsUpFromTheBoxsBottomEdgeAndAShortOneKeepsTheTemplatesPlace(GUISystemType gui)
    {
        using HeadlessFixture fixture = OpenVillage(gui);

        GUIBox line = Show(fixture, "Welcome, traveller!");
        Assert.Equal(new Rect(360, 720, 1200, 300), line.windowRect);
        // The short box is ended before the story's box is created, so the two are not up
        // together.
        line.SetOutDone();
        fixture.Frames(2);

        GUIBox story = Show(fixture, string.Concat(Enumerable.Repeat("The road north runs past the old mill and on to the hills. ", 24)));
        Rect shown = story.windowRect;
        Assert.True(shown.height > 300, $"the long text's box is {shown}");
        // The short box ends at 720 + 300 = 1020; with that edge fixed, a height over 300 puts the
        // top above 720.
        Assert.Equal((360f, 1020f), (shown.x, shown.yMax));
        Assert.True(shown.y >= 0, $"the long text's box runs off the top: {shown}");
    }
}
