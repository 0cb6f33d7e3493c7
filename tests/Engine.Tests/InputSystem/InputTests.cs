/*
 * Plays a scripted device into the static Input class and checks what each frame reports. A test
 * changes the device, calls Input.BeginFrame to take the change in, and then reads keys, axes,
 * buttons or touches, so an assertion placed before that call would still see the previous frame.
 * Down, up and touch phases compare one frame with the one before, which makes the number and
 * order of BeginFrame calls part of each test. The axis file tests write JSON into the fixture's
 * project and load it through InputAxisFile into Input.AxisMap.
 */
using Engine.InputSystem;
using Engine.Mathematics;

namespace Engine.Tests.InputSystem;

public sealed class InputTests : HeadlessFixture
{
    /// <summary>
    /// Frame length in seconds. The ramp expectations rest on it: an axis that moves at 3 per
    /// second changes by 3 * 0.1 = 0.3 in one frame.
    /// </summary>
    private const float Frame = 0.1f;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a key pressed here is not
    /// still held in the next case.
    /// </summary>
    private readonly ScriptedInputSource device = new();

    public InputTests()
        : base(startEngine: false)
    {
        // Input is static, so the new device has to be installed before a test begins its first
        // frame. With no engine started, the tests step the frames themselves.
        Input.Source = device;
    }

    /// <summary>
    /// The tuples read held, down, up. Over four frames a key goes through (true, true, false),
    /// (true, false, false), (false, false, true) and all false; the cases cover letters, digits,
    /// function keys, modifiers and mouse buttons.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A)]
    [InlineData(KeyCode.Alpha7)]
    [InlineData(KeyCode.F12)]
    [InlineData(KeyCode.LeftShift)]
    [InlineData(KeyCode.Mouse1)]
    public void DownAndUpHoldForOneFrameOnly(KeyCode key)
    {
        device.Press(key);
        Input.BeginFrame(Frame);
        Assert.Equal((true, true, false), (Input.GetKey(key), Input.GetKeyDown(key), Input.GetKeyUp(key)));

        Input.BeginFrame(Frame);
        Assert.Equal((true, false, false), (Input.GetKey(key), Input.GetKeyDown(key), Input.GetKeyUp(key)));

        // In the release frame the key already reads as not held, so GetKey and GetKeyUp are not
        // true together.
        device.Release(key);
        Input.BeginFrame(Frame);
        Assert.Equal((false, false, true), (Input.GetKey(key), Input.GetKeyDown(key), Input.GetKeyUp(key)));

        Input.BeginFrame(Frame);
        Assert.Equal((false, false, false), (Input.GetKey(key), Input.GetKeyDown(key), Input.GetKeyUp(key)));
    }

    [Fact]
    public void MouseButtonsAreTheMouseKeyCodes()
    {
        // Button 2 has to show up both by its index and as KeyCode.Mouse2, while button 0 stays
        // unaffected. anyKey counts mouse buttons too.
        device.PressMouseButton(2);
        Input.BeginFrame(Frame);

        Assert.True(Input.GetMouseButtonDown(2));
        Assert.True(Input.GetKey(KeyCode.Mouse2));
        Assert.False(Input.GetMouseButton(0));
        Assert.True(Input.anyKey);
    }

    [Fact]
    public void KeyAxesRampWithSensitivityAndGravityAndSnapThroughZero()
    {
        device.Press(KeyCode.D);
        Input.BeginFrame(Frame);
        // The smoothed axis has moved one step of 0.3, while the raw axis jumps to its full value
        // at once.
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));

        // Five more steps would add up to 1.8, so the value of 1 below also shows the clamp.
        for (int i = 0; i < 5; i++)
        {
            Input.BeginFrame(Frame);
        }

        Assert.Equal(1f, Input.GetAxis("Horizontal"), 4);

        device.Release(KeyCode.D);
        Input.BeginFrame(Frame);
        // Gravity pulls the released axis back by the same step, 1 - 0.3 = 0.7. The raw value has
        // no such tail.
        Assert.Equal(0.7f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));

        // The opposite key snaps to zero before ramping the other way.
        device.Press(KeyCode.LeftArrow);
        // The axis still stands at 0.7 here. Without the snap this frame would give 0.7 - 0.3 =
        // 0.4 instead of -0.3.
        Input.BeginFrame(Frame);
        Assert.Equal(-0.3f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(-1f, Input.GetAxisRaw("Horizontal"));

        // LeftArrow is still held, so the two directions cancel in the raw value.
        device.Press(KeyCode.RightArrow);
        Input.BeginFrame(Frame);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
    }

    /// <summary>
    /// An axis name also works as a button, and a key on the negative side counts as pressed just
    /// like one on the positive side.
    /// </summary>
    [Theory]
    [InlineData("Vertical", KeyCode.W, 1f)]
    [InlineData("Vertical", KeyCode.DownArrow, -1f)]
    [InlineData("Horizontal", KeyCode.A, -1f)]
    public void DefaultMovementKeys(string axis, KeyCode key, float raw)
    {
        device.Press(key);
        Input.BeginFrame(Frame);

        Assert.Equal(raw, Input.GetAxisRaw(axis));
        Assert.True(Input.GetButton(axis));
    }

    /// <summary>
    /// Submit is listed with three keys and Fire1 with two, so one name can have several bindings,
    /// and Space serves both Submit and Jump.
    /// </summary>
    [Theory]
    [InlineData("Submit", KeyCode.Return)]
    [InlineData("Submit", KeyCode.Space)]
    [InlineData("Submit", KeyCode.KeypadEnter)]
    [InlineData("Cancel", KeyCode.Escape)]
    [InlineData("Jump", KeyCode.Space)]
    [InlineData("Fire1", KeyCode.Mouse0)]
    [InlineData("Fire1", KeyCode.LeftControl)]
    public void DefaultButtonsFireOnTheirKeys(string button, KeyCode key)
    {
        // An idle frame comes first, to show that the button is up before its key is pressed and
        // that the later down is a real change.
        Input.BeginFrame(Frame);
        Assert.False(Input.GetButton(button));

        device.Press(key);
        Input.BeginFrame(Frame);
        Assert.True(Input.GetButtonDown(button));
        Assert.True(Input.GetButton(button));

        Input.BeginFrame(Frame);
        Assert.False(Input.GetButtonDown(button));

        device.Release(key);
        Input.BeginFrame(Frame);
        Assert.True(Input.GetButtonUp(button));
        Assert.False(Input.GetButton(button));
    }

    [Fact]
    public void MouseAxesFollowTheDeltaAndScrollIsReadOncePerFrame()
    {
        // The first position has no earlier one to compare with, so it must give no delta;
        // measured from the origin, the pointer would seem to leap by (100, 200).
        device.MoveMouse(100f, 200f);
        Input.BeginFrame(Frame);
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        Assert.Equal(new Vector3(100f, 200f, 0f), Input.mousePosition);

        // The move of (10, -20) reads as (1, -2) and the scroll of 2 as 0.2, a factor of 0.1 in
        // each case. mouseScrollDelta keeps the unscaled amount.
        device.MoveMouse(110f, 180f);
        device.Scroll(0f, 2f);
        Input.BeginFrame(Frame);
        Assert.Equal(1f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, Input.GetAxis("Mouse ScrollWheel"), 4);
        Assert.Equal(new Vector2(0f, 2f), Input.mouseScrollDelta);

        // Nothing moved or scrolled since the last frame, so the deltas must fall back to zero
        // instead of repeating.
        Input.BeginFrame(Frame);
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        Assert.Equal(0f, Input.GetAxis("Mouse ScrollWheel"));
        Assert.Equal(Vector2.zero, Input.mouseScrollDelta);
    }

    [Fact]
    public void TheMouseServesOneTouchThroughItsPhases()
    {
        // Placing the pointer a frame before the press fixes the position that later deltas start
        // from, and shows that hovering alone is no touch.
        device.MoveMouse(5f, 5f);
        Input.BeginFrame(Frame);
        Assert.Equal(0, Input.touchCount);

        device.PressMouseButton(0);
        Input.BeginFrame(Frame);
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);

        Input.BeginFrame(Frame);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).phase);

        // The delta is taken from the previous frame's position: (8, 9) - (5, 5) = (3, 4). The
        // mouse touch has finger id 0.
        device.MoveMouse(8f, 9f);
        Input.BeginFrame(Frame);
        Touch moved = Input.GetTouch(0);
        Assert.Equal((TouchPhase.Moved, new Vector2(8f, 9f), new Vector2(3f, 4f), 0), (moved.phase, moved.position, moved.deltaPosition, moved.fingerId));

        // An ended touch stays listed for one frame so that its last phase can be read. After that
        // the list is empty, and index 0 throws.
        device.ReleaseMouseButton(0);
        Input.BeginFrame(Frame);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);

        Input.BeginFrame(Frame);
        Assert.Equal(0, Input.touchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void ResetConsumesTheFrameWithoutAFreshPressAfterwards()
    {
        device.Press(KeyCode.Return);
        device.Press(KeyCode.D);
        Input.BeginFrame(Frame);

        // The reset acts on the current frame at once, without a new BeginFrame, and clears held
        // keys as well as axes.
        Input.ResetInputAxes();
        Assert.False(Input.GetButtonDown("Submit"));
        Assert.False(Input.GetKey(KeyCode.Return));
        Assert.Equal(0f, Input.GetAxis("Horizontal"));

        // The device still holds both keys, so they read as held again, but not as newly pressed.
        // The axis ramps anew from zero, which gives 0.3 and not 0.6.
        Input.BeginFrame(Frame);
        Assert.False(Input.GetKeyDown(KeyCode.Return));
        Assert.True(Input.GetKey(KeyCode.Return));
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void UnknownAxisNamesAndKeyCodesReadAsNoInput()
    {
        // A key that moves a default axis is held, so an unknown name that fell back to some other
        // axis would show up as a value other than zero.
        device.Press(KeyCode.D);
        Input.BeginFrame(Frame);
        Assert.False(Input.AxisMap.Contains("Strafe"));
        Assert.Equal((0f, 0f, false, false), (Input.GetAxis("Strafe"), Input.GetAxisRaw("Strafe"), Input.GetButton("Strafe"), Input.GetButtonDown("Strafe")));
        // Casts can produce values above and below the defined key codes; both must read as false
        // and not throw.
        Assert.False(Input.GetKey((KeyCode)99999));
        Assert.False(Input.GetKeyDown((KeyCode)(-3)));
    }

    [Fact]
    public void PadButtonsAreKeyCodesAfterTheMouseAndNamedButtons()
    {
        // One pad press is visible through two routes, as the key code JoystickButton0 and through
        // the named button Submit.
        device.PressPadButton(GamepadButton.South);
        Input.BeginFrame(Frame);
        Assert.Equal((true, true), (Input.GetKeyDown(KeyCode.JoystickButton0), Input.GetButtonDown("Submit")));
        Assert.False(Input.GetKey(KeyCode.JoystickButton1));

        // Both changes fall between two frames, so the next frame reports the release of one
        // button and the press of the other together.
        device.ReleasePadButton(GamepadButton.South);
        device.PressPadButton(GamepadButton.East);
        Input.BeginFrame(Frame);
        Assert.Equal((true, true, true), (Input.GetKeyUp(KeyCode.JoystickButton0), Input.GetKeyDown(KeyCode.JoystickButton1), Input.GetButtonDown("Cancel")));
    }

    /// <summary>
    /// The expected values fit a dead zone of 0.19 with the rest stretched to the full range:
    /// (0.595 - 0.19) / (1 - 0.19) = 0.5. An input of 0.19 itself still gives zero, the sign is
    /// kept, and NaN counts as a stick at rest.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.595f, 0.5f)]
    [InlineData(float.NaN, 0f)]
    public void StickAxesHaveADeadZoneAndKeepTheirFullRange(float stick, float axis)
    {
        device.SetPadAxis(GamepadAxis.LeftX, stick);
        Input.BeginFrame(Frame);
        Assert.Equal(axis, Input.GetAxisRaw("Horizontal"), 3);
        // The button view follows the axis after the dead zone, so a slightly drifting stick does
        // not hold the button.
        Assert.Equal(axis != 0f, Input.GetButton("Horizontal"));
    }

    [Fact]
    public void SeveralFingersKeepTheirIdsAndPhasesAndTheMouseIsNoRealTouch()
    {
        device.PressMouseButton(0);
        Input.BeginFrame(Frame);
        Assert.Equal((1, 0), (Input.touchCount, Input.realTouchCount));

        // The mouse button is still down, yet the count becomes 2 and not 3: real fingers take the
        // place of the touch made from the mouse.
        device.TouchDown(4, 10f, 20f);
        device.TouchDown(7, 30f, 40f);
        Input.BeginFrame(Frame);
        Assert.Equal((2, 2), (Input.touchCount, Input.realTouchCount));
        Assert.Equal((4, TouchPhase.Began, 7, TouchPhase.Began), (Input.GetTouch(0).fingerId, Input.GetTouch(0).phase, Input.GetTouch(1).fingerId, Input.GetTouch(1).phase));

        // Only finger 7 moves, by (35, 40) - (30, 40) = (5, 0). Finger 4 must turn Stationary on
        // its own.
        device.TouchMove(7, 35f, 40f);
        Input.BeginFrame(Frame);
        Assert.Equal((TouchPhase.Stationary, TouchPhase.Moved), (Input.GetTouch(0).phase, Input.GetTouch(1).phase));
        Assert.Equal((new Vector2(35f, 40f), new Vector2(5f, 0f)), (Input.GetTouch(1).position, Input.GetTouch(1).deltaPosition));

        // The lifted finger keeps index 0 during its Ended frame. One frame later finger 7 moves
        // down to that index, so callers have to follow a finger by its fingerId and not by its
        // index.
        device.TouchUp(4);
        Input.BeginFrame(Frame);
        Assert.Equal((TouchPhase.Ended, TouchPhase.Stationary), (Input.GetTouch(0).phase, Input.GetTouch(1).phase));

        Input.BeginFrame(Frame);
        Assert.Equal((1, 7), (Input.realTouchCount, Input.GetTouch(0).fingerId));
        Input.ResetInputAxes();
        Assert.Equal((0, 0), (Input.touchCount, Input.realTouchCount));
    }

    [Fact]
    public void AProjectAxisFileReplacesTheDefaultMap()
    {
        Project.Write(InputAxisFile.FileName, """
            {"axes": [
              {"name": "Strafe", "positive": "E", "negative": 113, "gravity": 3, "sensitivity": 3},
              {"name": "Strafe", "source": "Gamepad", "axis": "RightX", "dead": 0.5}
            ]}
            """);
        // The file must be written before this call reads it. Its two Strafe entries share a name,
        // one fed by keys and one by a stick, and a key may be given by name or by number: the
        // press of Q below drives the entry written as 113.
        Input.AxisMap = InputAxisFile.ForProject(Project.Path);
        Assert.False(Input.AxisMap.Contains("Horizontal"));

        device.Press(KeyCode.Q);
        Input.BeginFrame(Frame);
        Assert.Equal(-1f, Input.GetAxisRaw("Strafe"));
        device.Release(KeyCode.Q);
        // With Q released only the stick counts. The file's own dead zone of 0.5 applies: (0.75 -
        // 0.5) / (1 - 0.5) = 0.5.
        device.SetPadAxis(GamepadAxis.RightX, 0.75f);
        Input.BeginFrame(Frame);
        Assert.Equal(0.5f, Input.GetAxisRaw("Strafe"), 3);
    }

    /// <summary>
    /// Each case pairs a broken file with a part of the message it must log, from a wrong field
    /// value to text that is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"axes": [{"name": "Jump", "positive": "Spacebar"}]}""", "axes[0] (\"Jump\"), \"positive\": \"Spacebar\" is no KeyCode")]
    [InlineData("""{"axes": [{"name": "Jump", "gravity": "fast"}]}""", "\"gravity\": \"fast\" is not a finite number")]
    [InlineData("""{"axes": [{"positive": 32}]}""", "axes[0]: \"name\" must be a text")]
    [InlineData("""{"axes": [{"name": "Jump", "speed": 3}]}""", "\"speed\" is not a field of an axis")]
    [InlineData("""{"axis": []}""", "needs an array \"axes\"")]
    [InlineData("""{"axes": [""", "not valid JSON")]
    public void ABrokenAxisFileNamesTheFaultAndKeepsTheDefaultMap(string json, string fault)
    {
        Project.Write(InputAxisFile.FileName, json);
        // The expected error is collected inside this scope. Assert.Single demands exactly one, so
        // a fault that is logged twice fails the test as well.
        using (ExpectedLog errors = ExpectErrors())
        {
            Input.AxisMap = InputAxisFile.ForProject(Project.Path);
            string error = Assert.Single(errors.Errors);
            Assert.Contains(InputAxisFile.FileName, error);
            Assert.Contains(fault, error);
        }
        Assert.True(Input.AxisMap.Contains("Horizontal"));
    }

    /// <summary>
    /// A null source reads as nothing held, so a key that was down gets a normal release in the
    /// next frame and does not stay stuck.
    /// </summary>
    [Fact]
    public void RemovingTheSourceReleasesEverything()
    {
        device.Press(KeyCode.Space);
        Input.BeginFrame(Frame);
        Input.Source = null;
        Input.BeginFrame(Frame);

        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.anyKey);
        Assert.False(Input.mousePresent);
    }

    [Fact]
    public void AnEntryAddedToANameAlreadyReadCountsAtTheNextRead()
    {
        string name = "Dash";
        // Dash starts on Q while only E is pressed later, so it reads false until an entry with E
        // is added.
        Input.AxisMap.Add(new InputAxis(name) { positiveButton = KeyCode.Q });
        string[] others = Enumerable.Range(0, 20).Select(i => "Other" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        for (int i = 0; i < others.Length; i++)
        {
            // Even names listen to E and odd ones to Q, so an answer handed to the wrong neighbour
            // comes out inverted.
            Input.AxisMap.Add(new InputAxis(others[i]) { positiveButton = i % 2 == 0 ? KeyCode.E : KeyCode.Q });
        }
        device.Press(KeyCode.E);
        Input.BeginFrame(Frame);
        Assert.False(Input.GetButton(name));
        // More names read in turn than are kept answered: each still reads its own entries.
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < others.Length; i++)
            {
                Assert.Equal(i % 2 == 0, Input.GetButton(others[i]));
            }
        }
        Assert.False(Input.GetButton(name));
        Assert.True(Input.GetButton(others[0]));

        // Read before another name, then given an entry.
        Assert.False(Input.GetButton(name));
        Assert.False(Input.GetButton(others[1]));
        // No BeginFrame follows this Add. The next read must find the new entry within the same
        // frame, and since E went down in this frame, GetButtonDown is true too.
        Input.AxisMap.Add(new InputAxis(name) { positiveButton = KeyCode.E });
        Assert.True(Input.GetButton(name));
        Assert.True(Input.GetButtonDown(name));
    }
}
