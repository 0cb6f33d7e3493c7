/*
 * Checks the values input keys report when the source is not simply a device key: axes set by the
 * HUD or by code, blocks, resets, registered game functions, and the controls built on top of
 * keys. Tests install their keys with UseKeys and address them by index. Whether a frame runs
 * between setting and reading matters throughout, because HUD axes last only until the next frame
 * while code axes stay.
 */
using Engine.InputSystem;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Controls;

/// <summary>On-screen and code axes against blocks, consuming input within a frame, and keys read from game functions.</summary>
public sealed class InputKeyAxisTests : InputProject
{
    [Theory]
    [InlineData(2.5f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(0.5f, 0.5f)]
    // A value that is no number would hold the key down for good.
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void HudAndCodeAxesAreClampedAndNonFiniteOnesCountAsZero(float value, float stored)
    {
        UseKeys(KeyCodeKey(KeyCode.A), KeyCodeKey(KeyCode.B));
        // The same value goes in by both routes and must come out alike: 2.5 is cut to 1, while
        // 0.5 stays and still counts as pressed because it is not 0. No frame runs before the
        // reads, so the HUD axis is still there.
        Key(0).SetAxisHUD(value);
        Key(1).SetAxis(value);
        Assert.Equal((stored != 0, stored), (Key(0).GetButton(), Key(0).GetAxis()));
        Assert.Equal((stored != 0, stored), (Key(1).GetButton(), Key(1).GetAxis()));
    }

    [Fact]
    public void ABlockedKeyReadsNoSourceButStillReportsACodeAxisSetAfterTheBlock()
    {
        UseKeys(KeyCodeKey(KeyCode.A, InputHandling.Hold));
        Device.Press(KeyCode.A);
        Key(0).SetAxis(1);
        // Blocking wipes the axis set just above, so neither that nor the held key A makes the key
        // fire.
        Key(0).Blocked = true;
        Assert.False(Fires(0));
        // Set after the block, the axis shows up in GetButton, while GetAxis stays 0.
        Key(0).SetAxis(0.5f);
        Assert.True(Key(0).GetButton());
        Assert.Equal(0, Key(0).GetAxis());
        // Unblocking clears the axes as blocking does.
        Key(0).Blocked = false;
        Assert.Equal((false, 0f), (Key(0).GetButton(), Key(0).GetAxis()));
    }

    [Fact]
    public void TheGuiResetsHudAxesEachFrameWhileCodeAxesStay()
    {
        UseKeys(KeyCodeKey(KeyCode.A), KeyCodeKey(KeyCode.B));
        Key(0).SetAxisHUD(1);
        Key(1).SetAxis(1);
        Frames(1);
        Assert.Equal((false, true), (Key(0).GetButton(), Key(1).GetButton()));
        // Setting 0 releases the key.
        Key(1).SetAxis(0);
        Assert.False(Key(1).GetButton());
    }

    [Fact]
    public void AResetInTheMiddleOfAFrameConsumesEveryKeyAndTheEngineInput()
    {
        UseKeys(KeyCodeKey(KeyCode.A), KeyCodeKey(KeyCode.B));
        Device.Press(KeyCode.A);
        Device.Press(KeyCode.B);
        Key(1).SetAxis(1);
        Assert.True(Fires(0));
        // Key 0 is down through the device and key 1 through its code axis; the reset clears both,
        // and the engine's own view of A as well.
        Keys.ResetInputAxes(true);
        Assert.Equal((false, false, false), (Key(0).GetButton(), Key(1).GetButton(), Input.GetKey(KeyCode.A)));
        // The reset covers only input from before it: an axis set later in the same frame counts.
        Key(0).SetAxis(1);
        Assert.True(Key(0).GetButton());
    }

    [Fact]
    public void ReceivedFalseConsumesAPressForLaterReaders()
    {
        UseKeys(KeyCodeKey(KeyCode.A));
        Device.Press(KeyCode.A);
        Assert.True(Fires(0));
        // No frame runs between this and the next read, so the press is gone for whoever asks
        // later in the same frame.
        Key(0).Received = false;
        Assert.False(Key(0).GetButton());
    }

    [Fact]
    public void CustomKeysCallOnlyFunctionsTheGameRegistered()
    {
        bool held = false;
        // The function captures the local variable, so changing held below changes what the key
        // reads without registering again.
        EngineFunctionRegistry.Register("Pad", "Held", new Func<bool>(() => held));
        EngineFunctionRegistry.Register("Pad", "Tilt", new Func<float>(() => 0.25f));
        var button = new InputKey { type = InputKeyType.Custom, customName = "Pad" };
        button.customButton.functionName = "Held";
        // The function's 0.25 times the factor 2 gives the 0.5 expected below.
        var axis = new InputKey { type = InputKeyType.Custom, customName = "Pad", axisFactor = 2 };
        axis.customAxis.functionName = "Tilt";
        // Names a real .NET method that was not registered. The key must stay silent, and its
        // warning may appear once only, although five frames run in this test.
        var unknown = new InputKey { name = "Lever", type = InputKeyType.Custom, customName = "System.IO.File" };
        unknown.customButton.functionName = "Delete";
        UseKeys(button, axis, unknown);

        Assert.False(Fires(0));
        held = true;
        Assert.True(Fires(0));
        Assert.Equal(0.5f, Key(1).GetAxis());
        Assert.False(Fires(2));
        Frames(2);
        Assert.Single(Logged.Warnings, w => w.StartsWith("Class not found: System.IO.File", StringComparison.Ordinal));
    }

    [Fact]
    public void AnewListHasTheFiveDefaultKeysAndBadIndicesReadNone()
    {
        Assert.Equal(["None", "Horizontal", "Vertical", "Accept", "Cancel"], Keys.GetNames(false));
        // With five keys the valid indices are 0 to 4, so -1 and 5 lie just outside at either end.
        Assert.Same(Key(0), Keys.Get(-1));
        Assert.Same(Key(0), Keys.Get(5));
        Assert.Equal((KeyCode.Return, InputHandling.Down), (Key(3).positiveKey, Key(3).handling));
        Assert.Equal((KeyCode.RightArrow, KeyCode.LeftArrow, InputHandling.Hold), (Key(1).positiveKey, Key(1).negativeKey, Key(1).handling));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void AnAxisFromAPlusAndAMinusKeyNegatesAsAsked(bool negate, float plus)
    {
        UseKeys(KeyCodeKey(KeyCode.A, InputHandling.Hold), KeyCodeKey(KeyCode.D, InputHandling.Hold));
        // Index 1 is D and index 0 is A, so D gives 1 and A gives -1, each with its sign turned
        // when negate is set.
        var axis = new AxisControl { plusKey = 1, minusKey = 0 };
        Device.Press(KeyCode.D);
        Frames(1);
        Assert.Equal((true, plus), (axis.GetButton(), axis.GetAxis(negate)));
        Device.ReleaseAll();
        Device.Press(KeyCode.A);
        Frames(1);
        Assert.Equal(-plus, axis.GetAxis(negate));
    }

    [Fact]
    public void AToggleFlipsOnEachPressOrFollowsTheKeyWhileHeld()
    {
        UseKeys(KeyCodeKey(KeyCode.T), KeyCodeKey(KeyCode.H, InputHandling.Hold));
        var flip = new ToggleKeySetting { useKey = true, keyID = 0 };
        // Starts as true, so holding H shows the opposite, false, and letting go brings true back.
        // The flip setting instead changes on the press and keeps its new state after the release.
        var hold = new ToggleKeySetting { useKey = true, keyID = 1, onlyWhileKey = true, toggleStartState = true };
        bool flipped = false;
        bool shown = true;
        Device.Press(KeyCode.T);
        Device.Press(KeyCode.H);
        Frames(1);
        flip.GetToggleState(ref flipped);
        hold.GetToggleState(ref shown);
        Assert.Equal((true, false), (flipped, shown));
        Device.ReleaseAll();
        Frames(1);
        flip.GetToggleState(ref flipped);
        hold.GetToggleState(ref shown);
        Assert.Equal((true, true), (flipped, shown));
    }
}
