/*
 * Drives sliders, toggles, scrollbars, input fields and scroll views through scripted mouse and
 * keyboard input. The constructor builds a canvas and an event system on an 800 by 600 screen, and
 * the Make methods put one control on that canvas. Input is queued on the scripted source and
 * takes effect when Frames runs, so the helpers run a frame after each step. Expected positions
 * follow from the sizes given to the Make methods.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.EventSystems;

namespace Engine.Tests.UI;

public sealed class ControlTests : HeadlessFixture
{
    private readonly Canvas canvas;
    private readonly EventSystem events;

    public ControlTests()
        : base(800, 600, 0.05)
    {
        canvas = UITestObjects.Canvas();
        var system = new GameObject("EventSystem");
        events = system.AddComponent<EventSystem>();
        system.AddComponent<StandaloneInputModule>();
        // The first frame activates the module; it processes from the next.
        Frames(1);
    }

    private ScriptedInputSource Keys => Backend.ScriptedInput;

    /// <summary>Moves the mouse to a GUI point (y down) and runs a frame.</summary>
    private void MoveTo(float x, float y)
    {
        // The input source counts y upwards from the bottom of the 600 px screen, so GUI y 110
        // becomes 490.
        Keys.MoveMouse(x, 600f - y);
        Frames(1);
    }

    /// <summary>
    /// Press and release get a frame each, so the event system sees both states; the move comes
    /// first so that the press lands on the target.
    /// </summary>
    private void ClickAt(float x, float y)
    {
        MoveTo(x, y);
        Keys.PressMouseButton(0);
        Frames(1);
        Keys.ReleaseMouseButton(0);
        Frames(1);
    }

    private void Tap(KeyCode key)
    {
        Keys.Press(key);
        Frames(1);
        Keys.Release(key);
        Frames(1);
    }

    /// <summary>
    /// With anchors at the parent's corners, the size is added to the parent's size, so zero means
    /// the child fills its parent.
    /// </summary>
    private static RectTransform Stretched(Component parent, string name)
    {
        RectTransform rt = UITestObjects.Place(parent, name, 0f, 0f, 0f, 0f);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        return rt;
    }

    /// <summary>
    /// The track covers x 100 to 300 and y 100 to 120, which the drag test relies on. The handle is
    /// 10 px wider than its anchors, which the slider moves.
    /// </summary>
    private Slider MakeSlider()
    {
        RectTransform rt = UITestObjects.Place(canvas, "Slider", 100f, 100f, 200f, 20f);
        rt.Add<Image>();
        RectTransform fillArea = Stretched(rt, "Fill Area");
        RectTransform fill = Stretched(fillArea, "Fill");
        fill.Add<Image>();
        RectTransform handle = Stretched(fillArea, "Handle");
        handle.sizeDelta = new Vector2(10f, 0f);
        handle.Add<Image>();
        Slider slider = rt.Add<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>
    /// A value is clamped, also when the limits are reversed, and rounded if whole numbers are on:
    /// 4.6 gives 5 and 0.4 gives 0. Where the result equals the value already held, as for -3 or
    /// for equal limits, no call is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.6f, 4.6f, 1)]
    [InlineData(0f, 10f, true, 4.6f, 5f, 1)]
    [InlineData(0f, 10f, false, -3f, 0f, 0)]
    [InlineData(0f, 10f, false, 12f, 10f, 1)]
    [InlineData(10f, 0f, false, 12f, 10f, 1)]
    [InlineData(2f, 2f, false, 7f, 2f, 0)]
    [InlineData(0f, 10f, true, 0.4f, 0f, 0)]
    public void SliderValuesStayInsideTheirLimitsAndOnlyChangesNotify(float min, float max, bool whole, float set, float expected, int notified)
    {
        Slider slider = MakeSlider();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        int calls = 0;
        // Added after the limits are set, so changes they cause to the value are not counted.
        slider.onValueChanged.AddListener(_ => calls++);

        slider.value = set;

        Assert.Equal(expected, slider.value, 4);
        Assert.Equal(notified, calls);
        // Setting the same input again gives the same result, so the count must not grow.
        slider.value = set;
        Assert.Equal(notified, calls);
    }

    [Fact]
    public void ASliderListenerThatSetsTheValueAgainDoesNotLoop()
    {
        Slider slider = MakeSlider();
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(v =>
        {
            seen.Add(v);
            // Setting 8 calls the listener, which sets 6; that calls it again with 6, and the
            // second set of 6 changes nothing, which ends the chain.
            slider.value = MathF.Min(v, 6f);
        });

        slider.value = 8f;

        Assert.Equal(new[] { 8f, 6f }, seen);
        Assert.Equal(6f, slider.value);
    }

    [Fact]
    public void ASliderPressedAndDraggedFollowsThePointerAndMovesFillAndHandle()
    {
        Slider slider = MakeSlider();
        slider.maxValue = 4f;
        slider.wholeNumbers = true;

        // The value follows from the pointer's place on the 200 px track: (150 - 100) / 200 * 4 =
        // 1. At 260 it is 3.2, rounded to 3, and at 900 it is clamped to 4.
        MoveTo(150f, 110f);
        Keys.PressMouseButton(0);
        Frames(1);
        Assert.Equal(1f, slider.value);
        MoveTo(260f, 110f);
        Assert.Equal(3f, slider.value);
        MoveTo(900f, 110f);
        Keys.ReleaseMouseButton(0);
        Frames(1);

        Assert.Equal(4f, slider.value);
        // Fill and handle are placed by anchors at the normalized value: 4 of 4 gives 1, and 1 of
        // 4 gives 0.25 below.
        Assert.Equal(new Vector2(1f, 1f), slider.fillRect!.anchorMax);
        Assert.Equal(new Vector2(1f, 0f), slider.handleRect!.anchorMin);
        slider.value = 1f;
        Assert.Equal(new Vector2(0.25f, 1f), slider.fillRect.anchorMax);
        Assert.Equal(new Vector2(0.25f, 0f), slider.handleRect.anchorMin);
    }

    [Fact]
    public void AToggleFlipsOnClicksWhileInteractableAndShowsItsCheckMark()
    {
        RectTransform rt = UITestObjects.Place(canvas, "Toggle", 0f, 0f, 40f, 40f);
        rt.Add<Image>();
        RectTransform mark = Stretched(rt, "Checkmark");
        Image check = mark.Add<Image>();
        // The mark covers the whole toggle, so it is kept out of pointer hits and clicks land on
        // the toggle's own image.
        check.raycastTarget = false;
        Toggle toggle = rt.Add<Toggle>();
        toggle.graphic = check;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        ClickAt(20f, 20f);
        Assert.True(toggle.isOn);
        Assert.False(check.cull);
        ClickAt(20f, 20f);
        Assert.True(check.cull);
        // Turns the toggle on silently; the next line then changes nothing, and the click is
        // ignored once it is not interactable. So the listener has seen just the two earlier
        // clicks.
        toggle.SetIsOnWithoutNotify(true);
        toggle.isOn = true;
        toggle.interactable = false;
        ClickAt(20f, 20f);

        Assert.Equal(new[] { true, false }, seen);
        Assert.True(toggle.isOn);
        Assert.False(check.cull);
    }

    /// <summary>
    /// Zero steps means no snapping. Five steps lie at 0, 0.25, 0.5, 0.75 and 1: 0.37 * 4 = 1.48
    /// rounds to step 1, or 0.25, and 0.4 * 4 = 1.6 rounds to step 2, or 0.5. Two steps leave only
    /// 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.37f, 0.37f)]
    [InlineData(0, -1f, 0f)]
    [InlineData(0, 2f, 1f)]
    [InlineData(5, 0.37f, 0.25f)]
    [InlineData(5, 0.4f, 0.5f)]
    [InlineData(2, 0.4f, 0f)]
    public void ScrollbarValuesStayInsideZeroToOneAndSnapToSteps(int steps, float set, float expected)
    {
        RectTransform rt = UITestObjects.Place(canvas, "Scrollbar", 0f, 0f, 20f, 200f);
        Scrollbar bar = rt.Add<Scrollbar>();
        bar.numberOfSteps = steps;
        bar.value = set;
        Assert.Equal(expected, bar.value, 4);
    }

    [Fact]
    public void AScrollbarHandleDraggedAlongTheTrackKeepsItsGrip()
    {
        RectTransform rt = UITestObjects.Place(canvas, "Scrollbar", 0f, 0f, 20f, 200f);
        rt.Add<Image>();
        RectTransform area = Stretched(rt, "Sliding Area");
        RectTransform handle = Stretched(area, "Handle");
        handle.Add<Image>();
        Scrollbar bar = rt.Add<Scrollbar>();
        bar.handleRect = handle;
        bar.size = 0.5f;
        bar.value = 1f;
        // The handle fills half the track and value 1 puts it at the top, so its lower edge is at
        // 0.5.
        Assert.Equal(new Vector2(0f, 0.5f), handle.anchorMin);

        // Grab the handle 25 px below the top and move up by 50 px: it stays at the top.
        MoveTo(10f, 25f);
        Keys.PressMouseButton(0);
        Frames(1);
        // A press inside the handle must not move it; only the drag that follows does.
        Assert.Equal(1f, bar.value, 4);
        // GUI y grows downwards, so this is 50 px down the screen. The 200 px track less the 100
        // px handle leaves 100 px of travel, so the value falls by 0.5.
        MoveTo(10f, 75f);
        Assert.Equal(0.5f, bar.value, 4);
        Keys.ReleaseMouseButton(0);
        Frames(1);
    }

    /// <summary>
    /// Both texts are kept out of pointer hits, so a click reaches the field's own image. A limit
    /// of 0 means no limit.
    /// </summary>
    private InputField MakeField(InputFieldType type = InputFieldType.Standard, InputFieldLineType lines = InputFieldLineType.SingleLine, int limit = 0)
    {
        RectTransform rt = UITestObjects.Place(canvas, "Input", 0f, 0f, 200f, 40f);
        rt.Add<Image>();
        Text shown = Stretched(rt, "Text").Add<Text>();
        shown.raycastTarget = false;
        Text hint = Stretched(rt, "Placeholder").Add<Text>();
        hint.raycastTarget = false;
        InputField field = rt.Add<InputField>();
        field.textComponent = shown;
        field.placeholder = hint;
        field.inputType = type;
        field.lineType = lines;
        field.characterLimit = limit;
        return field;
    }

    [Fact]
    public void AnInputFieldTakesTypedCharactersWhileSelectedAndEndsItsEditOnce()
    {
        InputField field = MakeField();
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);

        // Nothing is selected yet, so this text must not reach the field.
        Keys.Type("ignored");
        Frames(1);
        ClickAt(50f, 20f);
        Assert.True(field.isFocused);
        // Focus alone does not hide the placeholder; it stays until there is text.
        Assert.True(field.placeholder!.cull is false);
        // The tab is dropped, so the three letters arrive as one change to "abc".
        Keys.Type("ab\tc");
        Frames(1);
        Tap(KeyCode.Backspace);
        Tap(KeyCode.Return);
        // The first Return has ended the edit, so this one must not report a second end, and the
        // "d" after it is ignored.
        Tap(KeyCode.Return);
        Keys.Type("d");
        Frames(1);

        Assert.Equal(new[] { "abc", "ab" }, changes);
        Assert.Equal(new[] { "ab" }, ends);
        Assert.Equal("ab", field.textComponent!.text);
        Assert.True(field.placeholder.cull);
        Assert.False(field.isFocused);

        ClickAt(50f, 20f);
        // A click elsewhere also ends the edit, and it is reported even though the text did not
        // change.
        ClickAt(500f, 500f);
        Assert.Equal(new[] { "ab", "ab" }, ends);
    }

    /// <summary>
    /// The bar in the typed text marks where Return is pressed. In a single-line field Return ends
    /// the edit, so "more" is lost; in a multi-line field it adds a line break, which counts
    /// towards the limit: "abc" plus the break makes 4, and "def" is dropped.
    /// </summary>
    [Theory]
    [InlineData(InputFieldType.Password, InputFieldLineType.SingleLine, 0, "secret|more", "secret", "******")]
    [InlineData(InputFieldType.Standard, InputFieldLineType.MultiLineNewline, 0, "one|two", "one\ntwo", "one\ntwo")]
    [InlineData(InputFieldType.Standard, InputFieldLineType.SingleLine, 4, "abcdef|g", "abcd", "abcd")]
    [InlineData(InputFieldType.Standard, InputFieldLineType.MultiLineNewline, 4, "abc|def", "abc\n", "abc\n")]
    public void InputFieldsMaskLimitAndBreakLines(InputFieldType type, InputFieldLineType lines, int limit, string typed, string expected, string shown)
    {
        InputField field = MakeField(type, lines, limit);
        ClickAt(50f, 20f);
        string[] parts = typed.Split('|');
        Keys.Type(parts[0]);
        Frames(1);
        Tap(KeyCode.Return);
        Keys.Type(parts[1]);
        Frames(1);

        Assert.Equal(expected, field.text);
        Assert.Equal(shown, field.textComponent!.text);
        // Text set from code obeys the line type too: a single-line field removes the break.
        field.text = "x\ny";
        Assert.Equal(lines == InputFieldLineType.SingleLine ? "xy" : "x\ny", field.text);
    }

    /// <summary>
    /// Rows are 20 px high in a view of 200 px, so 100 rows give 2000 px of content and 1800 px of
    /// scroll range, while 5 rows fit without scrolling.
    /// </summary>
    private ScrollRect MakeScrollView(int rows, out Scrollbar bar)
    {
        RectTransform view = UITestObjects.Place(canvas, "Scroll View", 0f, 0f, 300f, 200f);
        view.Add<Image>();
        view.Add<RectMask2D>();
        RectTransform content = UITestObjects.Place(view, "Content", 0f, 0f, 300f, rows * 20f);
        for (int i = 0; i < rows; i++) UITestObjects.Place(content, "Row " + i, 0f, i * 20f, 300f, 20f).Add<Image>();
        RectTransform barRect = UITestObjects.Place(canvas, "Scrollbar", 300f, 0f, 20f, 200f);
        barRect.Add<Image>();
        bar = barRect.Add<Scrollbar>();
        ScrollRect scroll = view.Add<ScrollRect>();
        scroll.content = content;
        scroll.verticalScrollbar = bar;
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        scroll.scrollSensitivity = 30f;
        return scroll;
    }

    [Fact]
    public void AScrollViewMovesByWheelTimesSensitivityClampedAtBothEnds()
    {
        ScrollRect scroll = MakeScrollView(100, out Scrollbar bar);
        RectTransform content = scroll.content!;
        // The pointer must be over the view for the wheel to reach it. Position 1 is the top, and
        // the bar's size is 200 / 2000 = 0.1.
        MoveTo(150f, 100f);
        Assert.Equal(1f, scroll.verticalNormalizedPosition);
        Assert.Equal(0.1f, bar.size, 4);

        // Two notches times the sensitivity of 30 move the content 60 px. The 150 px back is then
        // stopped at 0, and the last scroll at 1800.
        Keys.Scroll(0f, -2f);
        Frames(1);
        Assert.Equal(60f, content.anchoredPosition.y, 3);
        Keys.Scroll(0f, 5f);
        Frames(1);
        Assert.Equal(0f, content.anchoredPosition.y, 3);
        Keys.Scroll(0f, -1000f);
        Frames(1);
        Assert.Equal(1800f, content.anchoredPosition.y, 3);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
        Assert.Equal(0f, bar.value, 4);

        // The offset is (1 - position) * 1800, so 0.5 gives 900 and a bar value of 0.75 gives 450;
        // a position of 2 is clamped to 1, the top.
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(900f, content.anchoredPosition.y, 3);
        Assert.Equal(0.5f, bar.value, 4);
        bar.value = 0.75f;
        Assert.Equal(450f, content.anchoredPosition.y, 3);
        scroll.normalizedPosition = new Vector2(0f, 2f);
        Assert.Equal(0f, content.anchoredPosition.y, 3);
    }

    [Fact]
    public void AScrollViewDragsOnlyWhenAllowedAndWithoutVerticalOnlyItsScrollbarMovesIt()
    {
        ScrollRect scroll = MakeScrollView(100, out Scrollbar bar);
        RectTransform content = scroll.content!;
        // Drags from y 150 to 50 in two moves. The content must follow by the full 100 px, the
        // first 30 included.
        void Drag()
        {
            MoveTo(150f, 150f);
            Keys.PressMouseButton(0);
            Frames(1);
            MoveTo(150f, 120f);
            MoveTo(150f, 50f);
            Keys.ReleaseMouseButton(0);
            Frames(1);
        }

        Drag();
        Assert.Equal(100f, content.anchoredPosition.y, 3);
        scroll.dragScrolling = false;
        Drag();
        Assert.Equal(100f, content.anchoredPosition.y, 3);
        scroll.vertical = false;
        Keys.Scroll(0f, -2f);
        Frames(1);
        Assert.Equal(100f, content.anchoredPosition.y, 3);
        // With vertical off the wheel is ignored, yet the scrollbar still moves the content to its
        // end.
        bar.value = 0f;
        Assert.Equal(1800f, content.anchoredPosition.y, 3);
    }

    [Fact]
    public void AnAutoHiddenScrollbarShowsOnlyWhileTheContentOverflows()
    {
        ScrollRect scroll = MakeScrollView(5, out Scrollbar bar);
        // The bar is shown or hidden as a frame runs, so each change of size or mode is followed
        // by one before the check.
        Frames(1);
        Assert.False(bar.gameObject.activeSelf);
        Assert.Equal(1f, scroll.verticalNormalizedPosition);
        scroll.content!.sizeDelta = new Vector2(300f, 400f);
        Frames(1);
        Assert.True(bar.gameObject.activeSelf);
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.Permanent;
        // The content fits again, but Permanent keeps the bar visible.
        scroll.content.sizeDelta = new Vector2(300f, 100f);
        Frames(1);
        Assert.True(bar.gameObject.activeSelf);
        Assert.Equal(0f, scroll.content.anchoredPosition.y);
    }

    [Fact]
    public void TypedCharactersLastOneFrame()
    {
        Keys.Type("hé");
        Frames(1);
        Assert.Equal("hé", Input.typedCharacters.ToString());
        // Nothing is typed before this frame, so the text of the last one must be gone.
        Frames(1);
        Assert.Equal(0, Input.typedCharacters.Length);
        Assert.NotNull(events);
    }
}
