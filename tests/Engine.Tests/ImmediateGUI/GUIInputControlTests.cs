/*
 * Drives the immediate-mode controls with scripted mouse and keyboard input, one hand-made frame
 * at a time. Frame wraps a drawing callback in the input and GUI frame calls, and Click spreads a
 * mouse click over three such frames. The callbacks feed each control's result back in as its next
 * value, because the caller owns that value. Input and GUI are static, so focus and the current
 * event carry over from one frame to the next.
 */
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;

namespace Engine.Tests.ImmediateGUI;

public sealed class GUIInputControlTests : HeadlessFixture
{
    private const int ScreenHeight = 600;
    private readonly ScriptedInputSource device = new();

    /// <summary>
    /// The engine stays unstarted because the tests begin and end the frames themselves.
    /// </summary>
    public GUIInputControlTests()
        : base(800, ScreenHeight, 1.0 / 60.0, startEngine: false)
    {
        Input.Source = device;
    }

    private T Frame<T>(Func<T> onGUI)
    {
        // Input must advance before the GUI frame begins, so that the controls see this frame's
        // presses and typed text.
        Input.BeginFrame(0.016f);
        GUI.BeginFrame(800, ScreenHeight);
        T result = onGUI();
        GUI.EndFrame();
        return result;
    }

    /// <summary>
    /// Hover, press and release each get their own frame, so the callback runs three times. The
    /// coordinates are in GUI space, y down; the device counts y from the bottom, so 15 becomes
    /// 585.
    /// </summary>
    private void Click(float x, float y, Func<bool> onGUI)
    {
        device.MoveMouse(x, ScreenHeight - y);
        Frame(onGUI);
        device.PressMouseButton(0);
        Frame(onGUI);
        device.ReleaseMouseButton(0);
        Frame(onGUI);
    }

    [Fact]
    public void AToggleFlipsOnAClickOverIt()
    {
        bool on = false;
        var rect = new Rect(10, 10, 20, 20);
        // The callback runs in all three frames, yet the value may flip in just one of them.
        Click(15, 15, () => on = GUI.Toggle(rect, on, string.Empty));
        Assert.True(on);
        Click(300, 300, () => on = GUI.Toggle(rect, on, string.Empty));
        Assert.True(on);
    }

    [Fact]
    public void AFocusedNamedFieldTakesTypedTextAndBackspaceAndAReturnIsLeftToItsOwner()
    {
        string text = "ab";
        var rect = new Rect(10, 10, 200, 24);
        string Field()
        {
            // The name applies to the next control drawn, so it has to be set right before the
            // field.
            GUI.SetNextControlName("name");
            return GUI.TextField(rect, text);
        }
        // Text typed without focus is lost, not saved up: the later result is "abcd", without this
        // c in it.
        device.Type("c");
        text = Frame(Field);
        Assert.Equal("ab", text);

        GUI.FocusControl("name");
        device.Type("cd");
        text = Frame(Field);
        Assert.Equal("abcd", text);
        Assert.Equal("name", GUI.GetNameOfFocusedControl());

        device.Press(KeyCode.Backspace);
        text = Frame(Field);
        device.Release(KeyCode.Backspace);
        Assert.Equal("abc", text);

        // The tuple is evaluated left to right, so the event is examined after the field had its
        // chance to use it.
        device.Press(KeyCode.Return);
        (string value, bool lineFeed) = Frame(() => (Field(), GUIEvent.current.isKey && GUIEvent.current.character == '\n'));
        device.Release(KeyCode.Return);
        Assert.Equal("abc", value);
        Assert.True(lineFeed);
    }

    [Fact]
    public void ATextAreaTakesTheLineFeedAndAPasswordShowsOnlyMasks()
    {
        string story = "one";
        // Focus can be requested by name before a control of that name has been drawn.
        GUI.FocusControl("story");
        device.Press(KeyCode.Return);
        story = Frame(() =>
        {
            GUI.SetNextControlName("story");
            return GUI.TextArea(new Rect(0, 0, 200, 60), story);
        });
        Assert.Equal("one\n", story);
        // The text area used up the line feed, unlike the single-line field, which leaves it as a
        // key event.
        Assert.False(GUIEvent.current.isKey);
        device.Release(KeyCode.Return);

        Frame(() => GUI.PasswordField(new Rect(0, 100, 200, 24), "secret", '*'));
        // The commands of the finished frame stay readable after EndFrame; six letters must give
        // six masks.
        Assert.Contains(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Text && c.TextSpan.ToString() == "******");
        Assert.DoesNotContain(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Text && c.TextSpan.ToString().Contains("secret", StringComparison.Ordinal));
    }

    // The caret is the one thin filled bar the focused field draws.
    [Fact]
    public void TheCaretStandsAfterTheTypedText()
    {
        var rect = new Rect(10, 10, 300, 24);
        float Caret(string text)
        {
            GUI.FocusControl("name");
            Frame(() =>
            {
                GUI.SetNextControlName("name");
                return GUI.TextField(rect, text);
            });
            // The exact width of 1 tells the caret from the field's other filled rectangles.
            return Array.Find(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.FillRect && c.rect.width == 1f).rect.x;
        }
        float empty = Caret(string.Empty);
        float one = Caret("M");
        float four = Caret("Mira");
        Assert.True(one > empty, $"the caret stays at {one} after one letter");
        Assert.True(four > one, $"the caret stays at {four} after four letters");
        Assert.True(four < rect.xMax, "the caret leaves the field");
    }

    [Fact]
    public void APressElsewhereDropsTheKeyboardFocus()
    {
        GUI.FocusControl("name");
        // The point (500, 500) lies outside the field; the returned false only satisfies the
        // callback's type.
        Click(500, 500, () =>
        {
            GUI.SetNextControlName("name");
            GUI.TextField(new Rect(0, 0, 100, 20), string.Empty);
            return false;
        });
        Assert.Equal(string.Empty, GUI.GetNameOfFocusedControl());
    }

    /// <summary>
    /// The track runs from x 10 to 210: 110 is (110 - 10) / 200, or 50 of 100, and 400 lies past
    /// the end and is held at 100.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(110f, 50f)]
    [InlineData(400f, 100f)]
    public void ASliderFollowsAPressThatBeganOnItWithinItsRange(float x, float expected)
    {
        float value = 20;
        var rect = new Rect(10, 10, 200, 20);
        // A thumb of almost no width lets the value span the whole track, which keeps the expected
        // numbers simple.
        GUI.skin.horizontalSliderThumb.fixedWidth = 0.0001f;
        device.MoveMouse(50, ScreenHeight - 20);
        Frame(() => value = GUI.HorizontalSlider(rect, value, 0, 100));
        device.PressMouseButton(0);
        Frame(() => value = GUI.HorizontalSlider(rect, value, 0, 100));
        // The button is still down, so the slider keeps following even where the pointer has left
        // its rectangle.
        device.MoveMouse(x, ScreenHeight - 20);
        Frame(() => value = GUI.HorizontalSlider(rect, value, 0, 100));
        device.ReleaseMouseButton(0);
        Assert.Equal(expected, value, 1);
    }

    [Fact]
    public void ASelectionGridGivesTheClickedEntryAndAWindowDrawsOutsideTheGroups()
    {
        int picked = -1;
        // Three entries in one column share 60 units of height, 20 each, so y 45 falls in the
        // third, index 2. The click misses the small group at (300, 300), so it only lands if the
        // window ignores that group's offset and clipping.
        Click(50, 45, () =>
        {
            GUI.BeginGroup(new Rect(300, 300, 10, 10));
            GUI.Window(0, new Rect(0, 0, 100, 60), _ => picked = GUI.SelectionGrid(new Rect(0, 0, 100, 60), picked, ["a", "b", "c"], 1), string.Empty, GUI.skin.box);
            GUI.EndGroup();
            return false;
        });
        Assert.Equal(2, picked);
    }
}
