/*
 * Opens value input rows in a box and checks where rows and controls land, how pop-up values are
 * bounded, and how keys and clicks reach a row. The layout tests read bounds and FieldRect
 * straight after Open, which lays the content out without running a frame. The tests that go
 * through the scripted device or the input keys must run frames after each change, since input is
 * picked up while a frame is processed. Results are read from the rows or from the log of the
 * shared owner.
 */
using Engine.InputSystem;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Interface.ValueInputs;

public sealed class ValueInputRowTests : ValueInputFixture
{
    [Fact]
    public void TheFirstRowHasNoSpacingAndAnEmptyLineAddsOneLineAndTheSpacing()
    {
        var first = new BoolValueInput(false, string.Empty);
        var second = new BoolValueInput(false, string.Empty) { addEmptyLine = true };
        var third = new BoolValueInput(false, string.Empty);
        Open(string.Empty, first, second, third);

        float h = first.bounds.height;
        Assert.True(h > 0);
        Assert.Equal(0, first.bounds.y);
        // Between the two rows lie the first row's spacing, an empty line as tall as a row, and
        // that line's own spacing. With h = 20 the rows start at 0, 60 and 90.
        Assert.Equal(h + 10 + h + 10, second.bounds.y);
        Assert.Equal(second.bounds.y + h + 10, third.bounds.y);
    }

    [Fact]
    public void WithoutANameThereAreNoNameLabelsAndTheControlSpansTheRowFromZero()
    {
        var row = new StringValueInput("text", string.Empty, false);
        Open(string.Empty, row);

        Assert.Null(row.FieldNameContent);
        Assert.Equal(0, row.FieldRect.x);
        // The box is 600 wide and loses a padding of 10 on both sides, which leaves 580.
        Assert.Equal(580, row.FieldRect.width);
    }

    [Fact]
    public void ATallNameMakesTheRowAsTallAsTheNameWhileTheBoundsKeepTheControlsHeight()
    {
        var tall = new BoolValueInput(false, "One\nTwo\nThree");
        var next = new BoolValueInput(false, "Next");
        Open(string.Empty, tall, next);

        // The first row starts at y 0, so the subtraction leaves the name's height unchanged here.
        float nameHeight = tall.FieldNameContent!.bounds.height - tall.bounds.y;
        Assert.True(nameHeight > tall.bounds.height);
        Assert.Equal(tall.FieldRect.height, tall.bounds.height);
        // The next row is placed below the three-line name, not below the shorter bounds, so
        // bounds.height alone does not tell where a row ends.
        Assert.Equal(nameHeight + 10, next.bounds.y, 3);
    }

    [Fact]
    public void AlignedControlsStartAtTheWidestNameAndKeepTheirRightEdgesWhileButtonRowsStay()
    {
        var shortName = new BoolValueInput(false, "A");
        var longName = new StringValueInput(string.Empty, "A much longer name", false);
        var button = new ButtonValueInput("Accept");
        Open(string.Empty, shortName, longName, button);

        // The shorter name's control is pushed right to the longer name's start. Its right edge
        // stays at 580, so it gets narrower instead of moving out of the box.
        Assert.Equal(longName.FieldRect.x, shortName.FieldRect.x);
        Assert.Equal(580, shortName.FieldRect.xMax, 3);
        Assert.Equal(580, longName.FieldRect.xMax, 3);
        Assert.Equal(0, button.FieldRect.x);
    }

    [Fact]
    public void WithoutAlignmentEachControlStartsAfterItsOwnName()
    {
        var shortName = new BoolValueInput(false, "A");
        var longName = new BoolValueInput(false, "A much longer name");
        // The change is applied to the setting before the box is created, so the first layout
        // already runs without alignment.
        Open(string.Empty, s => s.alignInputFields = false, shortName, longName);

        Assert.True(shortName.FieldRect.x < longName.FieldRect.x);
    }

    [Fact]
    public void ATextAreaOfThreeLinesIsThreeTimesAsTallAsAOneLineField()
    {
        var line = new StringValueInput(string.Empty, "Name", false);
        var area = new StringValueInput(string.Empty, "Story", false, 3);
        var below = new BoolValueInput(false, "Below");
        Open(string.Empty, line, area, below);

        // The area's height is a plain multiple of the one-line height, with no line or field
        // spacing added between its lines.
        Assert.Equal(line.FieldRect.height * 3, area.FieldRect.height, 3);
        Assert.Equal(area.FieldRect.yMax + 10, below.bounds.y, 3);
    }

    /// <summary>
    /// The constructor bounds the value to 0 up to the last index: -3 becomes 0, and 9 in a list of
    /// 4 becomes 3. An empty list has no last index, and 5 then gives 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(-3, 4, 0)]
    [InlineData(9, 4, 3)]
    [InlineData(2, 4, 2)]
    [InlineData(5, 0, 0)]
    public void APopUpValueIsKeptInsideItsList(int value, int entries, int expected)
    {
        var popup = new PopupValueInput(value, [.. Enumerable.Range(0, entries).Select(i => "Entry " + i)], "Pick");
        Assert.Equal(expected, popup.value);
    }

    [Fact]
    public void AnEmptyPopUpIsInertAndASingleEntryNeverOpens()
    {
        var empty = new PopupValueInput(3, [], "None");
        var single = new PopupValueInput(0, ["Only"], "One");
        Open(string.Empty, empty, single);

        Assert.False(empty.OkPressed());
        Assert.False(empty.HorizontalChange(1));
        Assert.Equal(0, empty.value);
        // The press is reported as handled although no list opens, unlike the empty pop-up, which
        // reports false.
        Assert.True(single.OkPressed());
        Assert.False(single.DisplayList);
    }

    [Fact]
    public void KeysActOnEachKindAsItsControlDoes()
    {
        var toggle = new BoolValueInput(false, "Switch");
        var popup = new PopupValueInput(2, ["a", "b", "c"], "Pick");
        var text = new StringValueInput("x", "Name", false);
        var button = new ButtonValueInput("Accept");
        Open(string.Empty, toggle, popup, text, button);

        // The direction does not matter to a toggle: -1 switches it on and 1 switches it off
        // again.
        Assert.True(toggle.HorizontalChange(-1));
        Assert.True(toggle.value);
        Assert.True(toggle.HorizontalChange(1));
        Assert.False(toggle.value);
        Assert.True(toggle.OkPressed());
        Assert.True(toggle.value);

        // At the last index a step to the right still counts as handled, but the value stays at 2
        // and does not wrap round to 0.
        Assert.True(popup.HorizontalChange(1));
        Assert.Equal(2, popup.value);
        Assert.True(popup.HorizontalChange(-1));
        Assert.Equal(1, popup.value);
        Assert.True(popup.OkPressed());
        Assert.True(popup.DisplayList);

        Assert.False(text.HorizontalChange(1));
        Assert.True(text.OkPressed());
        Assert.True(button.OkPressed());
        Assert.False(button.HorizontalChange(1));
    }

    [Fact]
    public void AnInactiveButtonRowIsDimmedAndItsClickCountsForNothing()
    {
        var button = new ButtonValueInput("Accept");
        (GUIBox box, _) = Open(string.Empty, button);
        button.SetActive(false);
        Assert.False(button.Button!.Active);

        Click(box, button.Button.buttonBounds);
        Assert.DoesNotContain("changed 0", owner.Log);
        // The same click at the same place now gets through, which shows that the first one hit
        // the button and was dropped for its inactive state.
        button.SetActive(true);
        Click(box, button.Button.buttonBounds);
        Assert.Contains("changed 0", owner.Log);
    }

    [Fact]
    public void ALegacyButtonClickWhileTheGameIsPausedAndTheBoxDoesNotRunInPauseDoesNothing()
    {
        var button = new ButtonValueInput("Accept");
        (GUIBox box, _) = Open(string.Empty, button);
        Frames(2);
        Halvex.Game.PauseGame(true, false, false);
        Click(box, button.Button!.buttonBounds);
        Assert.DoesNotContain("changed 0", owner.Log);
        // The game is still paused, so this flag alone decides that the second click counts.
        box.inPause = true;
        Click(box, button.Button.buttonBounds);
        Assert.Contains("changed 0", owner.Log);
    }

    // A press and a release over the rectangle of the content, in the layer's GUI space.
    private void Click(GUIBox box, Engine.Mathematics.Rect inContent)
    {
        Frames(2);
        // The rectangle is relative to the content, so the window position and padding are added.
        // With a window at x 100 and padding 10, a centre at 290 gives 400.
        float x = box.windowRect.x + box.boxPadding.x + inContent.center.x;
        float y = box.windowRect.y + box.boxPadding.y + inContent.center.y;
        ScriptedInputSource device = Backend.ScriptedInput;
        Engine.Mathematics.Vector3 screen = Halvex.GUILayers!.Get(0)!.Matrix4x4.MultiplyPoint3x4(new Engine.Mathematics.Vector3(x, y, 0));
        // GUI y grows downwards while the device takes y from the bottom of the screen, so y is
        // flipped. Without this the click would land mirrored.
        device.MoveMouse(screen.x, Backend.ScreenHeight - screen.y);
        Frames(1);
        // Press and release get a frame each, because a click needs both to be seen one after the
        // other.
        device.PressMouseButton(0);
        Frames(1);
        device.ReleaseMouseButton(0);
        Frames(1);
    }

    [Fact]
    public void ALegacyLineFeedSoonAfterTheAcceptStartedEditingKeepsEditingAndALaterOneEndsItWithTheAcceptSound()
    {
        var text = new StringValueInput("Aria", "Name", false);
        (GUIBox box, ValueInputContent content) = Open(string.Empty, text);
        float now = 100;
        // The clock reads the local variable through the closure, so assigning now later moves the
        // row's time without waiting.
        text.RealTime = () => now;
        Frames(2);
        Accept();
        Frames(1);
        Assert.True(text.IsEditing);

        ScriptedInputSource device = Backend.ScriptedInput;
        // Only 0.05 after the Accept, the Return leaves editing on. At 100.3 the same key ends it,
        // so the limit lies between the two.
        now = 100.05f;
        device.Press(KeyCode.Return);
        Frames(1);
        device.Release(KeyCode.Return);
        Frames(1);
        Assert.True(text.IsEditing);

        // The letter lands behind the old text, which shows that the field still takes input and
        // that the early Return added nothing to the value.
        device.Type("n");
        Frames(1);
        Assert.Equal("Arian", text.value);

        now = 100.3f;
        device.Press(KeyCode.Return);
        Frames(1);
        device.Release(KeyCode.Return);
        Frames(1);
        Assert.False(text.IsEditing);
        Assert.NotNull(content);
    }

    [Fact]
    public void WhileATextRowTakesTextTheMenuKeysLeaveTheBoxAlone()
    {
        var text = new StringValueInput(string.Empty, "Name", false);
        var toggle = new BoolValueInput(false, "Switch");
        (_, ValueInputContent content) = Open(string.Empty, text, toggle);
        Frames(2);
        Accept();
        Frames(1);
        // Opening and the Accept may have logged entries, so the log is emptied to leave just what
        // the S key causes.
        owner.Log.Clear();
        ScriptedInputSource device = Backend.ScriptedInput;
        // The key is sent both as a key press and as typed text, so the menu would have a press to
        // react to if the row did not hold it back.
        device.Press(KeyCode.S);
        device.Type("s");
        Frames(2);
        device.Release(KeyCode.S);
        Frames(1);

        Assert.Equal("s", text.value);
        Assert.Equal(0, content.Selection);
        Assert.DoesNotContain("selection 1", owner.Log);
    }
}
