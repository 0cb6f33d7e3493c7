/*
 * Checks how axes, joysticks and buttons of a control HUD turn fingers and the mouse into input
 * key values. Each test sets up its controls, hands them to Show, which replaces the project's
 * boxes and HUDs and recreates them, and then drives them with Down and Move in content
 * coordinates. Results are read from the two keys the constructor put into the key list and from
 * the controls themselves. Show has to come before Down or Move, since Screen uses the box it
 * stores.
 */
using Engine.Mathematics;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.HUDs;

/// <summary>A control HUD whose box content starts at (100, 100) on the GUI layer, fed by scripted fingers and the mouse.</summary>
public sealed class ControlHUDTests : HeadlessFixture
{
    /// <summary>
    /// Indexes of the two keys below in the key list set by the constructor; controls refer to keys
    /// by these.
    /// </summary>
    private const int First = 2;
    private const int Second = 3;

    /// <summary>
    /// Both keys have no key code, so the values read in the tests come from the controls. The
    /// handling decides in which phases of a touch a button sends, and some tests replace it.
    /// </summary>
    private readonly InputKey first = new("first", InputKeyType.None, Engine.InputSystem.KeyCode.None, Engine.InputSystem.KeyCode.None, InputHandling.Down);
    private readonly InputKey second = new("second", InputKeyType.None, Engine.InputSystem.KeyCode.None, Engine.InputSystem.KeyCode.None, InputHandling.Down);
    private GUIBox box = null!;

    public ControlHUDTests()
    {
        Combatants.FactionProject.Start();
        Halvex.Game.Running = true;
        // Past the first keys, which the game controls read (pause among them).
        Halvex.InputKeys!.data = [new InputKey(), new InputKey(), first, second];
    }

    /// <summary>
    /// The box and HUD settings must be in place before RecreateHUDs builds from them, and the box
    /// can be fetched only after that. The frames let it come up before anything touches it.
    /// </summary>
    private ControlHUDContent Show(params HUDControl[] controls)
    {
        Halvex.GUIBoxes!.data = [new GUIBoxSetting { boxBounds = new Rect(100, 100, 600, 400), boxPadding = Vector4.zero }];
        var setting = new ControlHUDSetting { gameState = new HalvexFramework.Game.GameRunningState(Consider.Ignore), element = controls };
        Halvex.HUDs!.data = [new HUDSetting { name = "Controls", type = HUDType.Control, settings = setting }];
        Halvex.HUDs.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        box = Halvex.GUI.HUDs[0].Box!;
        // Screen adds a fixed 100 to both coordinates, so a box placed elsewhere would make the
        // touches miss; this stops the test here instead.
        Assert.Equal(new Vector2(100, 100), box.windowRect.position);
        return (ControlHUDContent)box.Content!;
    }

    // The engine's screen position (origin bottom left) of a point of the box's content.
    private Vector2 Screen(Vector2 content)
    {
        Vector3 screen = box.guiLayer.Matrix4x4.MultiplyPoint3x4(new Vector3(content.x + 100, content.y + 100, 0));
        return new Vector2(screen.x, Engine.Runtime.Screen.height - screen.y);
    }

    /// <summary>
    /// Presses at a content point and runs the one frame in which the press is new, so callers read
    /// the first frame's result straight afterwards.
    /// </summary>
    private void Down(Vector2 at, bool mouse = false)
    {
        Vector2 p = Screen(at);
        if (mouse)
        {
            Backend.ScriptedInput.MoveMouse(p.x, p.y);
            Backend.ScriptedInput.PressMouseButton(0);
        }
        else
        {
            Backend.ScriptedInput.TouchDown(1, p.x, p.y);
        }
        Frames(1);
    }

    /// <summary>
    /// Unlike Down, this runs no frame; the caller has to, or the move goes unnoticed.
    /// </summary>
    private void Move(Vector2 to)
    {
        Vector2 p = Screen(to);
        Backend.ScriptedInput.TouchMove(1, p.x, p.y);
    }

    /// <summary>
    /// The centre is the middle of the bounds. The distance for the full value keeps its default,
    /// which the expected values below put at 50.
    /// </summary>
    private static HUDControl Stick(HUDControlType type, ColumnFill axis) => new()
    {
        type = type,
        axisType = axis,
        keyID = First,
        keyID2 = Second,
        bounds = new Rect(0, 0, 200, 200),
        axisCenter = new Vector2(100, 100),
    };

    /// <summary>
    /// The columns after the drag are the two key values, then the knob's offset. A drag of 25 out
    /// of 50 sends 0.5, and 80 is cut to 1 with the knob at 50. On the vertical axis up is
    /// positive, so -25 sends 0.5. Inverting turns the first key's sign only and leaves the knob
    /// under the finger. The joystick's drag (60, -80) is 100 long and halved to (30, -40), while
    /// each key is cut to 1 by itself.
    /// </summary>
    [Theory]
    [InlineData(HUDControlType.Axis, ColumnFill.Horizontal, false, 25, 0, 0.5f, 0f, 25, 0)]
    [InlineData(HUDControlType.Axis, ColumnFill.Horizontal, false, 80, 0, 1f, 0f, 50, 0)]
    [InlineData(HUDControlType.Axis, ColumnFill.Horizontal, false, -25, 0, -0.5f, 0f, -25, 0)]
    [InlineData(HUDControlType.Axis, ColumnFill.Horizontal, true, 25, 0, -0.5f, 0f, 25, 0)]
    [InlineData(HUDControlType.Axis, ColumnFill.Vertical, false, 0, -25, 0.5f, 0f, 0, -25)]
    [InlineData(HUDControlType.Joystick, ColumnFill.Horizontal, false, 60, -80, 1f, 1f, 30, -40)]
    [InlineData(HUDControlType.Joystick, ColumnFill.Vertical, true, 60, -80, -1f, 1f, 30, -40)]
    public void AxesAndJoysticksSendTheDragsShareOfTheirDistanceAndClampTheKnob(HUDControlType type, ColumnFill axis, bool invert, float dx, float dy,
        float value, float value2, float knobX, float knobY)
    {
        HUDControl stick = Stick(type, axis);
        stick.invertAxis = invert;
        Show(stick);

        // There is no move: the offset counts from the control's centre, not from where the finger
        // landed.
        Down(new Vector2(100 + dx, 100 + dy));

        Assert.Equal((value, value2), (MathF.Round(first.GetAxis(), 3), MathF.Round(second.GetAxis(), 3)));
        Assert.Equal((knobX, knobY), (MathF.Round(stick.PositionOffset.x, 2), MathF.Round(stick.PositionOffset.y, 2)));
        Assert.True(stick.IsPressed);
    }

    [Fact]
    public void WithoutADistanceForTheFullValueAnyDragSendsItAndTheKnobStaysAtTheCentre()
    {
        HUDControl stick = Stick(HUDControlType.Axis, ColumnFill.Horizontal);
        stick.maxDist = 0;
        Show(stick);

        // With a distance of 0 no share can be worked out, so 3 beside the centre already counts
        // as the full value.
        Down(new Vector2(103, 100));

        Assert.Equal(1, first.GetAxis());
        Assert.Equal(Vector2.zero, stick.PositionOffset);
    }

    /// <summary>
    /// The five values are the frame of the press, two frames held, the frame of the release and
    /// the one after. Hold leaves out the frame of the press, and Any covers all but the last.
    /// </summary>
    [Theory]
    [InlineData(InputHandling.Down, new[] { 1f, 0, 0, 0, 0 })]
    [InlineData(InputHandling.Hold, new[] { 0f, 1, 1, 0, 0 })]
    [InlineData(InputHandling.Up, new[] { 0f, 0, 0, 1, 0 })]
    [InlineData(InputHandling.Any, new[] { 1f, 1, 1, 1, 0 })]
    public void AButtonSendsInThePhasesItsKeyHandles(InputHandling handling, float[] sent)
    {
        first.handling = handling;
        Show(new HUDControl { keyID = First, bounds = new Rect(0, 0, 100, 100) });

        var seen = new List<float>();
        Down(new Vector2(50, 50));
        seen.Add(first.GetAxis());
        Frames(1);
        seen.Add(first.GetAxis());
        Frames(1);
        seen.Add(first.GetAxis());
        Backend.ScriptedInput.TouchUp(1);
        Frames(1);
        seen.Add(first.GetAxis());
        Frames(1);
        seen.Add(first.GetAxis());

        Assert.Equal(sent, seen);
    }

    [Fact]
    public void ThePressedStateOutlastsTheUseByItsTimeAndTheMouseCountsAsAFinger()
    {
        var button = new HUDControl { type = HUDControlType.NegativeButton, keyID = First, bounds = new Rect(0, 0, 100, 100), pTime = 0.5f };
        Show(button);

        Down(new Vector2(50, 50), mouse: true);
        Assert.Equal(-1, first.GetAxis());
        // The mouse button stays down throughout. The key, which handles Down, is back at 0, and
        // the pressed state ends by pTime, not by a release.
        Frames(3);
        Assert.True(button.IsPressed);
        Assert.Equal(0, first.GetAxis());
        Frames(4);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void TheFirstOfOverlappingControlsTakesTheTouchAndOneTakenByNoneInItsFirstFrameIsNeverTaken()
    {
        first.handling = second.handling = InputHandling.Any;
        var over = new HUDControl { keyID = First, bounds = new Rect(0, 0, 100, 100) };
        var under = new HUDControl { keyID = Second, bounds = new Rect(50, 0, 100, 100) };
        Show(over, under);

        // The point (75, 50) lies in both bounds, 0 to 100 and 50 to 150, so the order in the
        // element array decides.
        Down(new Vector2(75, 50));
        Assert.Equal((1f, 0f), (first.GetAxis(), second.GetAxis()));
        Backend.ScriptedInput.TouchUp(1);
        Frames(2);

        // Inside the box, outside both: taken by none, and not later when it moves onto one.
        Down(new Vector2(300, 300));
        // (120, 50) lies in the second control only, so that one would take the finger if a touch
        // could still be claimed after its first frame.
        Move(new Vector2(120, 50));
        Frames(2);
        Assert.Equal((0f, 0f), (first.GetAxis(), second.GetAxis()));
        Assert.Equal((-1, -1), (over.FingerID, under.FingerID));
    }

    [Fact]
    public void AnAxisDraggedPastItsReleaseDistanceLetsGoAndSendsNothingMoreFromThatTouch()
    {
        first.handling = InputHandling.Any;
        HUDControl stick = Stick(HUDControlType.Axis, ColumnFill.Horizontal);
        (stick.autoRelease, stick.releaseDist) = (true, 200);
        Show(stick);

        Down(new Vector2(120, 100));
        // x = 300 is exactly 200 from the centre at 100 and still holds; 301.5 is past the limit
        // and lets go.
        Move(new Vector2(300, 100));
        Frames(1);
        Assert.Equal(1, first.GetAxis());
        Move(new Vector2(301.5f, 100));
        Frames(1);
        Assert.Equal((0f, -1), (first.GetAxis(), stick.FingerID));
        // Back within reach with the finger never lifted: the control does not pick the same touch
        // up again.
        Move(new Vector2(150, 100));
        Frames(1);
        Assert.Equal(0, first.GetAxis());
    }
}
