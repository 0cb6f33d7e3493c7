/*
 * Checks in which frames an input key fires, for each kind of source and handling. A test installs
 * its keys, changes the scripted device before chosen frames, and collects one character per
 * frame, 1 for fired and 0 for not, to compare with an expected pattern. The later tests look at
 * the axis value beside the button, and at an axis name the engine does not have.
 */
using Engine.InputSystem;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Controls;

/// <summary>Each source by each handling, frame by frame: press, hold, release, rest.</summary>
public sealed class InputKeySourceTests : InputProject
{
    /// <summary>
    /// Each pattern covers four frames, with the press before frame 0 and the release before frame
    /// 2. Hold therefore gives "1100", Up only the release frame "0010", and Any all three, "1110".
    /// Four sources by four handlings plus the combined key make 17 rows.
    /// </summary>
    public static TheoryData<InputKeyType, InputHandling, string> Table()
    {
        var table = new TheoryData<InputKeyType, InputHandling, string>();
        (InputHandling Handling, string Fires)[] plain = [(InputHandling.Down, "1000"), (InputHandling.Hold, "1100"), (InputHandling.Up, "0010"), (InputHandling.Any, "1110")];
        foreach (InputKeyType type in new[] { InputKeyType.KeyCode, InputKeyType.EngineInputManager, InputKeyType.Mouse, InputKeyType.Touch })
        {
            foreach ((InputHandling handling, string fires) in plain)
            {
                table.Add(type, handling, fires);
            }
        }
        // A combined key fires in the frames the key it links fires.
        table.Add(InputKeyType.HalvexInputKey, InputHandling.Down, "1000");
        return table;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void EachSourceFiresByItsHandling(InputKeyType type, InputHandling handling, string expected)
    {
        // Carries the fields of several sources at once; the type decides which are read. Space
        // has to drive both positiveKey and the "Jump" button, since Press uses it for both.
        var key = new InputKey { name = "Key", type = type, handling = handling, positiveKey = KeyCode.Space, keyName = "Jump" };
        if (type == InputKeyType.HalvexInputKey)
        {
            // A combined key over a key code key fires with it.
            UseKeys(KeyCodeKey(KeyCode.Space), new InputKey { type = type, inputKeyID = [0] });
        }
        else
        {
            UseKeys(key);
        }
        // The combined key stands behind the key it links, so it is the one at index 1 that is
        // watched.
        int index = type == InputKeyType.HalvexInputKey ? 1 : 0;
        string fired = string.Empty;
        for (int frame = 0; frame < 4; frame++)
        {
            // Device changes come before Fires, which runs the frame that picks them up.
            if (frame == 0)
            {
                Press(type);
            }
            if (frame == 2)
            {
                Release(type);
            }
            fired += Fires(index) ? "1" : "0";
        }
        Assert.Equal(expected, fired);
    }

    /// <summary>
    /// Unlike a button, a stick does not fire Hold in its first frame: "0100" instead of "1100".
    /// Past the dead zone the value is (0.919 - 0.19) / (1 - 0.19) = 0.729 / 0.81 = 0.9. In the
    /// release frame only Up and Any fire, and they still report that 0.9 although the stick is
    /// already at 0.
    /// </summary>
    [Theory]
    [InlineData(InputHandling.Down, "1000", 0f)]
    [InlineData(InputHandling.Hold, "0100", 0f)]
    [InlineData(InputHandling.Up, "0010", 0.9f)]
    [InlineData(InputHandling.Any, "1110", 0.9f)]
    public void AStickAxisFiresByItsHandlingWithTheValueBeforeARelease(InputHandling handling, string expected, float releaseAxis)
    {
        UseKeys(new InputKey { name = "Stick", type = InputKeyType.EngineInputManager, isJoypadAxis = true, useRawAxis = true, keyName = "Horizontal", handling = handling });
        string fired = string.Empty;
        float atRelease = 0;
        for (int frame = 0; frame < 4; frame++)
        {
            // 0.919 past the dead zone of 0.19 is 0.9.
            Device.SetPadAxis(GamepadAxis.LeftX, frame < 2 ? 0.919f : 0f);
            fired += Fires(0) ? "1" : "0";
            if (frame == 2)
            {
                atRelease = Key(0).GetAxis();
            }
        }
        Assert.Equal(expected, fired);
        Assert.Equal(releaseAxis, atRelease, 2);
    }

    [Fact]
    public void KeyCodesGiveTheirSignedAxisOnlyWhenTheyFireAndThePositiveKeyWins()
    {
        // With the factor 2 the left key reads -2 and the right key 2. Left is still held when
        // right is pressed, which shows that the positive key wins.
        UseKeys(new InputKey("Horizontal", InputKeyType.KeyCode, KeyCode.RightArrow, KeyCode.LeftArrow, InputHandling.Hold) { axisFactor = 2 });
        Device.Press(KeyCode.LeftArrow);
        Assert.True(Fires(0));
        Assert.Equal(-2, Key(0).GetAxis());
        Device.Press(KeyCode.RightArrow);
        Frames(1);
        Assert.Equal(2, Key(0).GetAxis());
        Device.ReleaseAll();
        Assert.False(Fires(0));
        Assert.Equal(0, Key(0).GetAxis());
    }

    [Fact]
    public void AnEngineButtonGivesItsAxisEveryFrameAndAPadButtonIsAKeyCode()
    {
        UseKeys(
            new InputKey { type = InputKeyType.EngineInputManager, keyName = "Vertical", handling = InputHandling.Down, useRawAxis = true },
            KeyCodeKey(KeyCode.JoystickButton7));
        Device.Press(KeyCode.UpArrow);
        Assert.True(Fires(0));
        // The arrow is still held, but Down fires only in the first frame. The axis read next is 1
        // all the same, so it does not depend on the button firing.
        Assert.False(Fires(0));
        Assert.Equal(1, Key(0).GetAxis());

        Device.PressPadButton(GamepadButton.Start);
        Assert.True(Fires(1));
    }

    [Fact]
    public void AnAxisTheEngineLacksIsSaidOnceNamingBothAndGivesNoInput()
    {
        UseKeys(new InputKey { name = "Strafe", type = InputKeyType.EngineInputManager, keyName = "Strafe", handling = InputHandling.Any });
        Assert.False(Fires(0));
        Assert.False(Fires(0));
        Assert.Equal(0, Key(0).GetAxis());
        // Three reads over two frames must leave a single warning. Assert.Single returns it, so
        // the next line can check that it also names the key by index and name.
        string warning = Assert.Single(Logged.Warnings, w => w.Contains("\"Strafe\"", StringComparison.Ordinal));
        Assert.Contains("Input key 0 \"Strafe\"", warning);
    }

    /// <summary>
    /// The default case serves the key code, engine button and combined sources, which all hang on
    /// Space. Release must use the same button and finger number as here, or the input would stay
    /// down.
    /// </summary>
    private void Press(InputKeyType type)
    {
        switch (type)
        {
            case InputKeyType.Mouse:
                Device.PressMouseButton(0);
                break;
            case InputKeyType.Touch:
                Device.TouchDown(3, 50, 50);
                break;
            default:
                Device.Press(KeyCode.Space);
                break;
        }
    }

    private void Release(InputKeyType type)
    {
        switch (type)
        {
            case InputKeyType.Mouse:
                Device.ReleaseMouseButton(0);
                break;
            case InputKeyType.Touch:
                Device.TouchUp(3);
                break;
            default:
                Device.Release(KeyCode.Space);
                break;
        }
    }
}
