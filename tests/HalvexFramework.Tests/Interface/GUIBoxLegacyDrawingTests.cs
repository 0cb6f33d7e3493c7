/*
 * Draws boxes through the immediate GUI and checks the recorded draw commands and the reaction to
 * clicks. Open adjusts the template, creates a box with button content and opens it, and Frames
 * then runs whole frames. Fills picks the filled rectangles in draw order, and InLayer maps them
 * back to layer coordinates, while ClickAt maps a layer point the other way to the mouse. Expected
 * positions therefore hold whatever scale the layer matrix applies.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// One layer, one template: a 400 × 300 box at (100, 100). The default skin draws boxes in black at alpha 0.6 and
// buttons in grey at alpha 1.
public sealed class GUIBoxLegacyDrawingTests : HeadlessFixture
{
    private readonly RecordingChoice owner = new();

    public GUIBoxLegacyDrawingTests()
    {
        StartFramework(("guiBoxes", DataKeys.Of(("data", new DataObject?[]
        {
            DataKeys.Of(("name", "Info"), ("boxBounds", new[] { 100f, 100f, 400f, 300f })),
        }))));
    }

    /// <summary>
    /// The change is made to template 0 itself before the box is created from it, so it still
    /// applies to boxes opened later in the same test.
    /// </summary>
    private GUIBox Open(Action<GUIBoxSetting>? change = null, string title = "", IChoice? choice = null)
    {
        GUIBoxSetting setting = Halvex.GUIBoxes!.Get(0)!;
        change?.Invoke(setting);
        GUIBox box = Halvex.GUIBoxes.Create(0);
        box.Content = new ButtonContent(choice ?? owner, title);
        box.InitIn();
        return box;
    }

    private static Matrix4x4 LayerMatrix => Halvex.GUILayers!.Get(0)!.Matrix4x4;

    // Where a command's rectangle lies in the layer's GUI space, whatever groups it was drawn in.
    private static Rect InLayer(GUICommand command)
    {
        // The command's matrix leads to the screen, and the inverse layer matrix leads back from
        // there. Mapping two opposite corners lets the size include any scale, and rounding to two
        // decimals absorbs float error.
        Matrix4x4 toLayer = LayerMatrix.inverse * command.matrix;
        Vector3 corner = toLayer.MultiplyPoint3x4(new Vector3(command.rect.x, command.rect.y, 0));
        Vector3 far = toLayer.MultiplyPoint3x4(new Vector3(command.rect.xMax, command.rect.yMax, 0));
        return new Rect(MathF.Round(corner.x, 2), MathF.Round(corner.y, 2), MathF.Round(far.x - corner.x, 2), MathF.Round(far.y - corner.y, 2));
    }

    private static List<GUICommand> Fills() =>
        [.. GUI.Commands.AsSpan().ToArray().Where(c => c.kind == GUICommandKind.FillRect)];

    private void ClickAt(float x, float y)
    {
        Vector3 screen = LayerMatrix.MultiplyPoint3x4(new Vector3(x, y, 0));
        // The GUI counts y from the top and the mouse input from the bottom, hence the flip. Move,
        // press and release each get their own frame, so the GUI sees them as separate events.
        Backend.ScriptedInput.MoveMouse(screen.x, Backend.ScreenHeight - screen.y);
        Frames(1);
        Backend.ScriptedInput.PressMouseButton(0);
        Frames(1);
        Backend.ScriptedInput.ReleaseMouseButton(0);
        Frames(1);
    }

    [Fact]
    public void ABoxDrawsItsFrameThenItsContentInAGroupThenOkCancelAndTheNameBox()
    {
        Open(title: "Aria");
        Frames(1);
        List<Rect> fills = [.. Fills().Select(InLayer)];
        // The box ends at (500, 400), so OK starts at 500 - 150 = 350 and 400 - 30 = 370, and
        // Cancel another 150 to the left. The name box is 50 high and ends at the box's upper
        // edge, 100.
        Assert.Equal(
        [
            new Rect(100, 100, 400, 300), // the frame
            new Rect(110, 110, 200, 40), // the content's entry, at (10, 10) of the window
            new Rect(350, 370, 150, 30), // OK in the lower right corner
            new Rect(200, 370, 150, 30), // Cancel left of it
            new Rect(100, 50, 150, 50), // the name box above the upper left corner
        ], fills);
        GUICommand entry = Fills()[1];
        Assert.True(entry.hasClip);
        // The clip is in the window's own space, so it starts at (0, 0) although the box lies at
        // (100, 100).
        Assert.Equal(new Rect(0, 0, 400, 300), entry.clip);
        Assert.Equal(0.6f, Fills()[0].color.a, 4);
    }

    [Fact]
    public void AFadingBoxIsTintedByItsColourAndAnUnfocusedOneByTheInactiveColours()
    {
        GUIBox back = Open(s =>
        {
            s.ownInactive = true;
            s.inactive = new InactiveColor { setBC = true, bColor = new Color(1, 1, 1, 0.5f) };
        });
        // Opening the second box takes the focus from the first, which makes the first draw with
        // its inactive colours.
        GUIBox front = Open();
        front.color = new Color(1, 1, 1, 0.5f);
        Frames(1);
        List<GUICommand> fills = Fills();
        // The back box takes the inactive background; the focused one its own colour for all three GUI colours.
        Assert.Equal(0.6f * 0.5f, fills[0].color.a, 4);
        // Without a title there is no name box, so each box makes four fills and index 4 is the
        // front box's frame. Its alpha is 0.6 × 0.5 × 0.5 = 0.15, as both the GUI colour and the
        // background colour carry the 0.5.
        Assert.Equal(0.6f * 0.5f * 0.5f, fills[4].color.a, 4);
        Assert.Same(front, Halvex.GUI!.Focus);
    }

    [Fact]
    public void AScaledBoxIsDrawnScaledAboutItsAnchorAndNeverAtZero()
    {
        GUIBox box = Open(s => s.showNameBox = false);
        box.currentScale = new Vector2(0.5f, 0.5f);
        box.scaleAnchor = TextAnchor.MiddleCenter;
        Frames(1);
        // Half the size about the centre (300, 250).
        Assert.Equal(new Rect(200, 175, 200, 150), InLayer(Fills()[0]));

        box.currentScale = Vector2.zero;
        Frames(1);
        Matrix4x4 toLayer = LayerMatrix.inverse * Fills()[0].matrix;
        // m00 is the horizontal scale. It must stay just above zero, since a matrix with zero
        // scale has no inverse.
        Assert.True(toLayer.m00 > 0 && toLayer.m00 < 0.001f);
    }

    [Fact]
    public void BlockedAndEmptyBoxesDrawNothingAndAHiddenOneStillPlacesItsWindow()
    {
        GUIBox blocked = Open();
        blocked.blocked = true;
        // This box is opened without content, which must neither draw nor fail. The skin is
        // checked afterwards to show that the frame leaves the default one in place.
        var empty = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        empty.InitIn();
        Frames(1);
        Assert.Empty(Fills());
        Assert.Equal(Engine.Content.GUISkin.CreateDefault().box.name, GUI.skin.box.name);

        blocked.blocked = false;
        blocked.hidden = true;
        // No fill appears, yet the window rectangle has to follow the new base position.
        blocked.SetBasePosition(300, 200);
        Frames(1);
        Assert.Empty(Fills());
        Assert.Equal(new Rect(300, 200, 400, 300), blocked.windowRect);
    }

    [Fact]
    public void OkTakesAClickWhenActiveAndOnlyPlaysTheFailSoundWhenInactiveOrThePauseHoldsTheBox()
    {
        Open();
        // The point lies inside the OK button, which spans (350, 370) to (500, 400). The owner
        // hears of OK as choice -1.
        ClickAt(420, 385);
        Assert.Contains("selected -1", owner.Log);

        owner.Log.Clear();
        owner.OkActive = false;
        Frames(1);
        // Fill 2 is the OK button, and its normal alpha of 1 is halved while OK is inactive.
        Assert.Equal(0.5f, Fills()[2].color.a, 4);
        ClickAt(420, 385);
        Assert.DoesNotContain("selected -1", owner.Log);

        owner.OkActive = true;
        // OK is active again here, so only the pause can hold the click back.
        Halvex.Game.PauseGame(true, false, false);
        ClickAt(420, 385);
        Assert.DoesNotContain("selected -1", owner.Log);
        Halvex.Game.PauseGame(false, false, false);
        ClickAt(250, 385);
        Assert.Contains("canceled", owner.Log);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void AClickOnAnUnfocusedBoxFocusesItAndTakesTheEntryOnlyWhenTheTemplateAllowsIt(bool unfocusedChoice, int clicks)
    {
        var back = new RecordingChoice();
        Open(s => s.unfocusedChoice = unfocusedChoice, choice: back);
        // The front box is placed at x = 600 so that it does not cover the back box, whose entry
        // at (110, 110, 200, 40) receives the clicks.
        Open(s => s.boxBounds = new Rect(600, 100, 400, 300));
        for (int i = 1; i <= clicks; i++)
        {
            // Checked before each click, so the entry must be taken by the last one: the second
            // when the first only gives the focus, otherwise the first.
            Assert.DoesNotContain("selected 0", back.Log);
            ClickAt(150, 130);
            Assert.Contains("gained", back.Log);
        }
        Assert.Equal(1, back.Log.Count(entry => entry == "selected 0"));
    }
}
