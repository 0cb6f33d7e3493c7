/*
 * Tests the quantity dialog by feeding it key axes and mouse clicks and reading the quantity it
 * arrives at. The constructor loads the sample project and builds the data, whose callbacks write
 * to log. Show sets the input type, opens the dialog and runs a few frames; a test then sets an
 * axis with Key and lets Frames process it. In these tests key 1 steps horizontally, 2 vertically,
 * 3 accepts and 4 cancels.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Interface.Quantity;

// The sample project's quantity dialog over a Potion transaction of at most 9 pieces.
public sealed class QuantityContentTests : HeadlessFixture, IQuantityCallback
{
    /// <summary>
    /// The removal callback and the quantity callback both write here, so the entries also show the
    /// order in which they ran.
    /// </summary>
    private readonly List<string> log = [];
    private readonly QuantitySelection selection;
    private readonly QuantityData data;

    public QuantityContentTests()
    {
        Halvex.Initialize(SampleProject.Load());
        selection = Halvex.QuantitySelections!.Get(0)!;
        data = new QuantityData(null, false, this, new ItemShortcut(0, 9), 9, 9, 0, 0, 0, QuantitySelectionMode.Drop, null,
            (_, q, _, _) => log.Add("remove " + q), null, null, null);
    }

    void IQuantityCallback.QuantityCallback(IShortcut shortcut, int quantity, QuantitySelectionMode mode) => log.Add(mode + " " + quantity);

    private QuantityContent Show(QuantityInputType type, bool hide = false)
    {
        // The settings are changed before the dialog opens because its buttons are laid out from
        // them.
        selection.type = type;
        selection.Horizontal.hideButtons = hide;
        selection.Vertical.hideButtons = hide;
        selection.Horizontal.loop = false;
        selection.Show(data);
        Frames(3);
        return (QuantityContent)selection.Box!.Content!;
    }

    private static void Key(int id, float value) => Halvex.InputKeys!.Get(id)!.SetAxis(value);

    [Theory]
    [InlineData(QuantityInputType.HorizontalButtons, true, false)]
    [InlineData(QuantityInputType.VerticalButtons, false, true)]
    [InlineData(QuantityInputType.BothButtons, true, true)]
    public void EachTypeLaysOutAndStepsOnlyItsOwnPairs(QuantityInputType type, bool horizontal, bool vertical)
    {
        QuantityContent content = Show(type);
        float now = 100;
        // A clock held by the test replaces real time, so the step timeouts do not depend on how
        // fast the frames run.
        content.RealTime = () => now;
        Assert.Equal(horizontal, content.HorizontalButtons != null);
        Assert.Equal(vertical, content.VerticalButtons != null);

        Key(1, 1);
        Frames(1);
        Key(1, 0);
        Frames(1);
        // A full second passes between the two presses so that the repeat timeout of the first
        // cannot hold back the second.
        now += 1;
        Key(2, 1);
        Frames(1);
        Key(2, 0);
        Frames(1);
        // The quantity starts at 1 and each pair in use adds one, so BothButtons ends at 3 and a
        // single pair at 2.
        Assert.Equal(1 + (horizontal ? 1 : 0) + (vertical ? 1 : 0), data.quantity);
    }

    [Fact]
    public void HiddenButtonsAreNotLaidOutButTheAxesStillStep()
    {
        QuantityContent content = Show(QuantityInputType.BothButtons, hide: true);
        Assert.Null(content.HorizontalButtons);
        Assert.Null(content.VerticalButtons);
        Key(1, 1);
        Frames(1);
        Assert.Equal(2, data.quantity);
    }

    [Fact]
    public void AHeldAxisStepsAtOnceThenAfterTheCursorTimeoutThenEveryHoldTimeout()
    {
        QuantityContent content = Show(QuantityInputType.HorizontalButtons);
        float now = 100;
        content.RealTime = () => now;
        Halvex.GameControls!.cursorTimeout = 0.5f;
        Halvex.GameControls.cursorHoldTimeout = 0.25f;
        var steps = new List<float>();
        int last = data.quantity;
        // The clock moves by 0.125, which a float holds exactly, so the comparisons with the
        // timeouts carry no rounding error.
        while (now < 101.3f)
        {
            Key(1, 1);
            Frames(1);
            if (data.quantity != last)
            {
                steps.Add(now);
                last = data.quantity;
            }
            now += 0.125f;
        }
        // A timeout must be exceeded, not just reached. At 100.5 exactly 0.5 has passed, so the
        // second step comes at 100.625; at 100.875 exactly 0.25 has passed, so the third comes at
        // 101. A fourth would need 101.375, after the loop has ended.
        Assert.Equal([100f, 100.625f, 101f], steps);
    }

    [Fact]
    public void WithChoicesDisabledCancelStillWorksWhileAcceptAndTheAxesDoNot()
    {
        QuantityContent content = Show(QuantityInputType.HorizontalButtons);
        selection.Box!.disableChoice = true;
        Key(1, 1);
        Key(3, 1);
        Frames(1);
        // Both the step and the accept were ignored: the quantity is still 1 and the box is still
        // active.
        Assert.Equal(1, data.quantity);
        Assert.True(GUIBox.IsActive(selection.Box));
        Key(4, 1);
        Frames(20);
        // Cancelling reports -1 as the quantity and removes nothing, so there is no "remove"
        // entry.
        Assert.Equal(["Drop -1"], log);
        Assert.NotNull(content);
    }

    [Fact]
    public void AcceptingCarriesTheChosenQuantityOut()
    {
        Show(QuantityInputType.HorizontalButtons);
        Key(1, 1);
        Frames(1);
        Key(1, 0);
        Key(3, 1);
        Frames(20);
        // The pieces are removed first, then the owner is told the same quantity.
        Assert.Equal(["remove 2", "Drop 2"], log);
    }
    [Fact]
    public void ALegacyClickWhileTheGameIsPausedAndTheBoxDoesNotRunInPauseChangesNothing()
    {
        QuantityContent content = Show(QuantityInputType.HorizontalButtons);
        GUIBox box = selection.Box!;
        Halvex.Game.PauseGame(true, false, false);
        // Button 1 of the pair raises the quantity. The same click is made twice, and only inPause
        // differs, so the change from 1 to 2 comes from that flag.
        Click(box, content.HorizontalButtons![1].buttonBounds);
        Assert.Equal(1, data.quantity);
        box.inPause = true;
        Click(box, content.HorizontalButtons[1].buttonBounds);
        Assert.Equal(2, data.quantity);
    }

    // A press and a release over the rectangle of the content, in the layer's GUI space.
    private void Click(GUIBox box, Engine.Mathematics.Rect inContent)
    {
        Frames(2);
        // The rectangle is relative to the content, so the window's origin and the left and top
        // padding are added to reach GUI space.
        float x = box.windowRect.x + box.boxPadding.x + inContent.center.x;
        float y = box.windowRect.y + box.boxPadding.y + inContent.center.y;
        Engine.InputSystem.ScriptedInputSource device = Backend.ScriptedInput;
        // The layer's matrix turns GUI space into screen pixels. The mouse counts y from the
        // bottom of the screen, so y is flipped when it is moved.
        Engine.Mathematics.Vector3 screen = Halvex.GUILayers!.Get(box.settings.layerID)!.Matrix4x4.MultiplyPoint3x4(new Engine.Mathematics.Vector3(x, y, 0));
        device.MoveMouse(screen.x, Backend.ScreenHeight - screen.y);
        Frames(1);
        // Move, press and release each get a frame of their own, so the GUI sees them as separate
        // events.
        device.PressMouseButton(0);
        Frames(1);
        device.ReleaseMouseButton(0);
        Frames(1);
    }

    [Fact]
    public void AnEmptyBottomTextAddsNoLineSpacingBelowTheQuantityRow()
    {
        selection.bottomMessage = [string.Empty];
        GUIBoxSetting template = Halvex.GUIBoxes!.Get(selection.guiBoxID)!;
        template.heightAdjustment = BoxHeightAdjustment.Auto;
        // The box fits its content exactly, however tall its template.
        template.useAutoMinHeight = false;
        // With the buttons hidden, the quantity row alone decides the height of the content.
        QuantityContent content = Show(QuantityInputType.HorizontalButtons, hide: true);
        Assert.Null(content.BottomContent);
        float row = content.QuantityLine!.bounds.height;
        // The box is exactly the row plus its top and bottom padding, y and w. Spacing kept for
        // the empty text would make it taller and fail here.
        Assert.Equal(row + selection.Box!.boxPadding.y + selection.Box.boxPadding.w, selection.Box.bounds.height, 3);
    }
}
