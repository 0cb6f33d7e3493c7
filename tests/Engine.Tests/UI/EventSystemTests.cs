/*
 * Drives the UI event system with scripted mouse input and checks which objects get which events,
 * and in what order. The constructor builds a canvas, an event system and its standalone input
 * module on an 800 x 600 screen with 0.05 s frames. Tests place targets, change the scripted
 * pointer and run frames, because input only takes effect when a frame runs. Recorders made by
 * Target share one log, so order across objects can be compared.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.EventSystems;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : HeadlessFixture
{
    private readonly Canvas canvas;
    private readonly EventSystem events;
    private readonly List<string> log = new();

    public EventSystemTests()
        : base(800, 600, 0.05)
    {
        canvas = UITestObjects.Canvas();
        var system = new GameObject("EventSystem");
        events = system.AddComponent<EventSystem>();
        system.AddComponent<StandaloneInputModule>();
    }

    private ScriptedInputSource Pointer => Backend.ScriptedInput;

    /// <summary>A pointer target at a GUI rectangle, recording its events into the test's log.</summary>
    private EventRecorder Target(Component parent, string name, float x, float y, float w, float h)
    {
        RectTransform rt = UITestObjects.Place(parent, name, x, y, w, h);
        // The image is what a raycast hits; culling it or turning off its raycastTarget takes the
        // object out of the hits.
        rt.Add<Image>();
        EventRecorder recorder = rt.Add<EventRecorder>();
        recorder.log = log;
        return recorder;
    }

    /// <summary>Moves the mouse to a GUI point (y down) and runs a frame.</summary>
    private void MoveTo(float x, float y)
    {
        // The scripted mouse has y up, so the GUI y is taken from the screen height given to the
        // constructor: y 30 becomes 570.
        Pointer.MoveMouse(x, 600f - y);
        Frames(1);
    }

    /// <summary>
    /// Press and release fall in separate frames, so one call takes two frames, or 0.1 s, at the
    /// pointer's current position.
    /// </summary>
    private void Click()
    {
        Pointer.PressMouseButton(0);
        Frames(1);
        Pointer.ReleaseMouseButton(0);
        Frames(1);
    }

    /// <summary>
    /// Asks the raycast directly, without moving the pointer or running a frame.
    /// </summary>
    private List<GameObject> HitsAt(float x, float y)
    {
        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(new Vector2(x, 600f - y), hits);
        return hits.Select(h => h.gameObject!).ToList();
    }

    [Fact]
    public void HitsAreTopmostFirstInsideMasksAndNotUnderPassThroughGroups()
    {
        Target(canvas, "Back", 0f, 0f, 200f, 200f);
        RectTransform mask = UITestObjects.Place(canvas, "Mask", 0f, 0f, 100f, 100f);
        mask.Add<RectMask2D>();
        Target(mask, "Inside", 50f, 50f, 100f, 100f);
        EventRecorder culled = Target(canvas, "Culled", 0f, 0f, 200f, 200f);
        culled.GetComponent<Image>()!.cull = true;
        EventRecorder passing = Target(canvas, "Passing", 0f, 0f, 200f, 200f);
        passing.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Target(canvas, "Ignored", 0f, 0f, 200f, 200f).GetComponent<Image>()!.raycastTarget = false;

        // At (75, 75) the mask (0 to 100) and Inside (50 to 150) overlap, and Inside comes before
        // the earlier sibling Back. The mask object has no graphic, so it isn't listed itself. At
        // (120, 120) Inside's rectangle still covers the point but the mask cuts it off.
        Assert.Equal(new[] { "Inside", "Back" }, HitsAt(75f, 75f).Select(g => g.name));
        Assert.Equal(new[] { "Back" }, HitsAt(120f, 120f).Select(g => g.name));
        Assert.Empty(HitsAt(300f, 300f));
        Pointer.MoveMouse(75f, 525f);
        Frames(1);
        Assert.True(events.IsPointerOverGameObject());
    }

    [Fact]
    public void AButtonFiresOnlyOnPressAndReleaseOverItWhileInteractable()
    {
        RectTransform rt = UITestObjects.Place(canvas, "Button", 10f, 10f, 100f, 40f);
        rt.Add<Image>();
        Button button = rt.Add<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        MoveTo(50f, 30f);
        Click();
        Assert.Equal(1, clicks);

        // Pressed over the button but released away from it: no click.
        Pointer.PressMouseButton(0);
        Frames(1);
        MoveTo(300f, 300f);
        Pointer.ReleaseMouseButton(0);
        Frames(1);
        Assert.Equal(1, clicks);

        // The reverse: pressed on empty space and released over the button.
        MoveTo(300f, 300f);
        Pointer.PressMouseButton(0);
        Frames(1);
        MoveTo(50f, 30f);
        Pointer.ReleaseMouseButton(0);
        Frames(1);
        Assert.Equal(1, clicks);

        button.interactable = false;
        Click();
        // The button's own flag is restored so that only the group's flag can block the second
        // click.
        button.interactable = true;
        rt.gameObject.AddComponent<CanvasGroup>().interactable = false;
        Click();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0.25, new[] { 1, 2 })]
    [InlineData(0.35, new[] { 1, 1 })]
    public void ClicksCloseTogetherOnTheSameTargetCountUp(double apart, int[] counts)
    {
        EventRecorder target = Target(canvas, "Target", 0f, 0f, 100f, 100f);
        MoveTo(50f, 50f);
        Click();
        // The second press comes 'apart' seconds after the first: its release frame and the wait in between.
        int waitFrames = (int)Math.Round(apart / 0.05) - 1;
        // Click has already run the release frame, which is why one more is taken off. For 0.25:
        // five frames apart gives waitFrames 4, so three idle frames run and the next press is the
        // fifth frame after the first. For 0.35 it is the seventh, too late to count as a double
        // click.
        Frames(waitFrames - 1);
        Click();

        Assert.Equal(counts, target.clickCounts);
    }

    [Fact]
    public void EnterExitDragDropAndScrollReachTheirTargets()
    {
        Target(canvas, "Source", 0f, 0f, 100f, 100f);
        Target(canvas, "Drop", 200f, 0f, 100f, 100f);

        // The first frame activates the module; it processes from the next.
        MoveTo(50f, 50f);
        Frames(1);
        Pointer.PressMouseButton(0);
        Frames(1);
        MoveTo(55f, 50f);
        // Five pixels from the press point is still too small a move to start a drag.
        Assert.DoesNotContain("Source:begindrag", log);
        MoveTo(250f, 50f);
        Pointer.ReleaseMouseButton(0);
        Frames(1);
        Pointer.Scroll(0f, 1f);
        Frames(1);

        // The jump to Drop changes the hovered object before the drag begins. On release, up and
        // enddrag go to Source, where the press began, while drop goes to the object under the
        // pointer. Source gets no click, and the scroll goes to Drop because the pointer is still
        // there.
        Assert.Equal(
            new[] { "Source:enter", "Source:down", "Source:exit", "Drop:enter", "Source:begindrag", "Source:drag", "Source:up", "Drop:drop", "Source:enddrag", "Drop:scroll" },
            log);
    }

    [Fact]
    public void SelectionSendsDeselectAndSelectAndAPressElsewhereClearsIt()
    {
        RectTransform rt = UITestObjects.Place(canvas, "Button", 0f, 0f, 100f, 100f);
        rt.Add<Image>();
        Button button = rt.Add<Button>();
        Target(canvas, "Other", 200f, 0f, 100f, 100f);

        MoveTo(50f, 50f);
        Click();
        Assert.Same(button.gameObject, events.currentSelectedGameObject);
        Assert.True(button.hasSelection);

        // Other takes pointer events but can't be selected, so pressing it leaves nothing
        // selected.
        MoveTo(250f, 50f);
        Click();
        Assert.Null(events.currentSelectedGameObject);
        Assert.False(button.hasSelection);

        button.Select();
        Assert.True(button.hasSelection);
        // Called directly with no event data, which the button must accept.
        button.OnDeselect(null);
        Assert.False(button.hasSelection);
    }

    [Fact]
    public void ButtonStateColourIsAFactorApartFromColourAndTint()
    {
        RectTransform rt = UITestObjects.Place(canvas, "Button", 0f, 0f, 100f, 100f);
        Image image = rt.Add<Image>();
        image.tint = new Color(0.5f, 0.5f, 0.5f, 1f);
        Button button = rt.Add<Button>();
        // With no fade the pressed colour is complete in the very frame of the press.
        button.colors.fadeDuration = 0f;
        button.colors.pressedColor = new Color(0.5f, 1f, 1f, 1f);

        MoveTo(50f, 50f);
        Pointer.PressMouseButton(0);
        Frames(1);

        // Pressed colour times tint: red 0.5 x 0.5 = 0.25, green and blue 1 x 0.5 = 0.5. The tint
        // itself must stay as it was set.
        Assert.Equal(new Color(0.25f, 0.5f, 0.5f, 1f), EngineHost.UICommands[0].color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.tint);
    }

    [Fact]
    public void ModuleHooksRunInOrder()
    {
        var system = new GameObject("Recorded");
        system.AddComponent<EventSystem>();
        RecordingInputModule module = system.AddComponent<RecordingInputModule>();
        Frames(2);
        module.activate = false;
        Frames(1);

        // The first frame ends with activate and doesn't process; the second processes. In the
        // third, a false answer from should neither deactivates the module already in use nor
        // stops its process.
        Assert.Equal(
            new[] { "start", "update", "supported", "should", "activate", "update", "supported", "should", "process", "update", "supported", "should", "process" },
            module.hooks);
    }

    [Fact]
    public void ListenersAddedOrRemovedDuringAnInvokeCountFromTheNext()
    {
        var clicked = new UIEvent();
        var calls = new List<string>();
        Action second = () => calls.Add("second");
        // Assigned in two steps because the lambda removes itself and so must refer to its own
        // variable.
        Action first = null!;
        first = () =>
        {
            calls.Add("first");
            clicked.RemoveListener(first);
            clicked.AddListener(second);
        };
        clicked.AddListener(first);

        clicked.Invoke();
        clicked.Invoke();

        // The first invoke runs only first, although second was added meanwhile; the second invoke
        // runs only second.
        Assert.Equal(new[] { "first", "second" }, calls);
    }
}
