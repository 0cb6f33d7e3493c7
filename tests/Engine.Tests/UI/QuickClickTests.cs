/*
 * Checks input changes that happen entirely between two frames, where looking only at the button's
 * final state would miss them. One theory sends a single fast click and looks at it through named
 * buttons, the immediate GUI or the retained UI, with mouse or touch. All the receivers are set up
 * for every row; the path only chooses which one is checked.
 */
using Engine.InputSystem;
using Engine.Objects;
using Engine.Tests.ImmediateGUI;
using Engine.UI;
using Engine.UI.EventSystems;

namespace Engine.Tests.UI;

/// <summary>A press and a release between two frames: the frame sees the button go down and up, and every input path takes the click.</summary>
public sealed class QuickClickTests : HeadlessFixture
{
    private const float ScreenHeight = 600f;

    public QuickClickTests()
        : base(800, (int)ScreenHeight, 0.05)
    {
    }

    /// <summary>
    /// Inside this class the name hides System.IO.Path.
    /// </summary>
    public enum Path
    {
        NamedButton,
        ImmediateGUI,
        RetainedUI,
    }

    /// <summary>
    /// Fourteen rows: seven mouse buttons by name, three through the retained UI and one through
    /// the immediate GUI, plus one touch row for each path with button 0.
    /// </summary>
    public static TheoryData<Path, int, bool> Clicks()
    {
        var rows = new TheoryData<Path, int, bool>();
        for (int button = 0; button < 7; button++)
        {
            rows.Add(Path.NamedButton, button, false);
        }
        rows.Add(Path.NamedButton, 0, true);
        rows.Add(Path.ImmediateGUI, 0, false);
        rows.Add(Path.ImmediateGUI, 0, true);
        for (int button = 0; button < 3; button++)
        {
            rows.Add(Path.RetainedUI, button, false);
        }
        rows.Add(Path.RetainedUI, 0, true);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AClickWithinOneFrameReadsDownAndUpInThatFrameAndEveryPathTakesIt(Path path, int button, bool touch)
    {
        ScriptedInputSource device = Backend.ScriptedInput;
        // Without a mouse, button 0 is served as a touch only.
        device.MousePresent = !touch;
        // Maps the name to the button under test by counting up from Mouse0, so button 2 gives
        // Mouse2.
        Input.AxisMap.Add(new InputAxis("Click") { positiveButton = KeyCode.Mouse0 + button });
        ClickCounter gui = new GameObject("gui").AddComponent<ClickCounter>();
        var log = new List<string>();
        RetainedTarget(log);
        // GUI point (150, 120) lies inside the target, which spans 100 to 300 across and 100 to
        // 150 down. The frame that follows lets the input module activate, so that it can process
        // the click in the next one.
        device.MoveMouse(150f, ScreenHeight - 120f);
        Frames(1);

        device.ClickMouseButton(button);
        Frames(1);

        // Both edges are reported, but the button isn't held, since it was up again when the frame
        // ran.
        Assert.Equal((true, true, false), (Input.GetMouseButtonDown(button), Input.GetMouseButtonUp(button), Input.GetMouseButton(button)));
        switch (path)
        {
            case Path.NamedButton:
                Assert.Equal((true, true, false), (Input.GetButtonDown("Click"), Input.GetButtonUp("Click"), Input.GetButton("Click")));
                break;
            case Path.ImmediateGUI:
                Assert.Equal(1, gui.Clicks);
                break;
            case Path.RetainedUI:
                // Other events, such as enter, are filtered out; only the order of these three
                // matters.
                Assert.Equal(["Target:down", "Target:up", "Target:click"], log.Where(e => e is "Target:down" or "Target:up" or "Target:click"));
                break;
        }
        if (touch)
        {
            Assert.Equal((1, TouchPhase.Ended), (Input.touchCount, Input.GetTouch(0).phase));
        }

        // The edges and the ended touch last one frame only.
        Frames(1);
        Assert.Equal((false, false, 0), (Input.GetMouseButtonDown(button), Input.GetMouseButtonUp(button), Input.touchCount));
    }

    [Fact]
    public void AReleaseAndPressWithinOneFrameReadUpAndDownWhileTheButtonStaysHeld()
    {
        ScriptedInputSource device = Backend.ScriptedInput;
        // Held before the test proper, so the next frame starts from a pressed button. It also
        // ends pressed, so both edges and the held state are true together.
        device.PressMouseButton(1);
        Frames(1);

        device.ReleaseMouseButton(1);
        device.PressMouseButton(1);
        Frames(1);

        Assert.Equal((true, true, true), (Input.GetMouseButtonDown(1), Input.GetMouseButtonUp(1), Input.GetMouseButton(1)));
    }

    private static void RetainedTarget(List<string> log)
    {
        Canvas canvas = UITestObjects.Canvas();
        var system = new GameObject("EventSystem");
        system.AddComponent<EventSystem>();
        system.AddComponent<StandaloneInputModule>();
        RectTransform target = UITestObjects.Place(canvas, "Target", 100f, 100f, 200f, 50f);
        target.Add<Image>();
        target.Add<EventRecorder>().log = log;
    }
}
