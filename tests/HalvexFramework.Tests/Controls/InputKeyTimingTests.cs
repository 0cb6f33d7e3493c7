using Engine.InputSystem;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Controls;

/// <summary>Timeouts and holds on the real clock, click and tap series on game time, and key sequences.</summary>
public sealed class InputKeyTimingTests : InputProject
{
    private string Run(int key, int frames, Action<int>? each = null)
    {
        string fired = string.Empty;
        for (int frame = 0; frame < frames; frame++)
        {
            each?.Invoke(frame);
            fired += Fires(key) ? "1" : "0";
        }
        return fired;
    }

    [Theory]
    // Frames are 0.1 s: a held key with a timeout of 0.25 s fires every third frame.
    [InlineData(InputHandling.Hold, 0.25f, 0f, 7, "1001001")]
    // The press only starts the hold wait: a down key with a hold time never fires.
    [InlineData(InputHandling.Down, 0f, 0.5f, 8, "00000000")]
    [InlineData(InputHandling.Hold, 0f, 0.5f, 8, "00000111")]
    public void TimeoutsAndHoldsRunOnTheRealClock(InputHandling handling, float timeout, float hold, int frames, string expected)
    {
        UseKeys(new InputKey("Key", InputKeyType.KeyCode, KeyCode.Space, KeyCode.None, handling) { inputTimeout = timeout, inputHoldTime = hold });
        Device.Press(KeyCode.Space);
        Assert.Equal(expected, Run(0, frames));
    }

    [Theory]
    [InlineData(3, "0000")]
    [InlineData(7, "0001")]
    public void AnUpKeyWithAHoldTimeFiresOnlyOnAReleaseAfterIt(int heldFrames, string afterRelease)
    {
        UseKeys(new InputKey("Key", InputKeyType.KeyCode, KeyCode.Space, KeyCode.None, InputHandling.Up) { inputHoldTime = 0.5f });
        Device.Press(KeyCode.Space);
        Assert.Equal(new string('0', heldFrames), Run(0, heldFrames));
        Device.Release(KeyCode.Space);
        Assert.Equal(afterRelease[^1..], Run(0, 1));
    }

    [Theory]
    // Presses two frames (0.2 s) apart are a double click within 0.25 s; four frames apart they are not.
    [InlineData(InputHandling.Down, 1, false, 1f, "0010000")]
    [InlineData(InputHandling.Down, 3, false, 1f, "0000000")]
    [InlineData(InputHandling.Up, 1, false, 1f, "0001000")]
    // Game time stands still while time is paused, so a slow second click still continues the series.
    [InlineData(InputHandling.Down, 3, true, 1f, "0000100")]
    // The time scale does not slow game time.
    [InlineData(InputHandling.Down, 3, false, 0.1f, "0000000")]
    public void DoubleClicksCountOnGameTime(InputHandling handling, int gap, bool pauseTime, float timeScale, string expected)
    {
        UseKeys(new InputKey { type = InputKeyType.Mouse, clickCount = 2, clickTimeout = 0.25f, handling = handling });
        if (pauseTime)
        {
            Halvex.Game.PauseTime(true);
        }
        Halvex.Game.TimeScale = timeScale;
        string fired = Run(0, 7, frame =>
        {
            if (frame == 0 || frame == 1 + gap)
            {
                Device.PressMouseButton(0);
            }
            if (frame == 1 || frame == 2 + gap)
            {
                Device.ReleaseMouseButton(0);
            }
        });
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void TheReleaseAfterADoubleClickStartsANewSeries()
    {
        UseKeys(new InputKey { type = InputKeyType.Mouse, clickCount = 2, clickTimeout = 0.5f });
        // Quick clicks in every frame: press, release, press (fires), release, press: the first of a new series.
        string fired = Run(0, 6, frame =>
        {
            if (frame % 2 == 0)
            {
                Device.PressMouseButton(0);
            }
            else
            {
                Device.ReleaseMouseButton(0);
            }
        });
        Assert.Equal("001000", fired);
    }

    [Fact]
    public void TwoFingerTapsStartOnlyWhenExactlyTwoBeganAndNoReaderTookOne()
    {
        UseKeys(new InputKey { type = InputKeyType.Touch, touchCount = 2, tabCount = 2, tabTimeout = 0.3f });
        string fired = Run(0, 6, frame =>
        {
            if (frame is 0 or 2)
            {
                Device.TouchDown(1, 10, 10);
                Device.TouchDown(2, 20, 20);
            }
            if (frame is 1 or 3)
            {
                Device.TouchUp(1);
                Device.TouchUp(2);
            }
        });
        Assert.Equal("001000", fired);

        Device.TouchDown(5, 10, 10);
        Assert.False(Fires(0));
    }

    [Theory]
    // A, then B half a second later: fires.
    [InlineData(5, false, true)]
    // B a second and a half after A: the sequence has timed out.
    [InlineData(15, false, false)]
    // Another key between A and B breaks it.
    [InlineData(5, true, false)]
    public void ASequenceNeedsItsStepsInTimeAndNoOtherKeyBetween(int gap, bool otherKey, bool fires)
    {
        UseKeys(
            KeyCodeKey(KeyCode.A),
            KeyCodeKey(KeyCode.B),
            KeyCodeKey(KeyCode.C),
            new InputKey { type = InputKeyType.KeyCombo, comboInput = [new ComboInputKey { inputKeyID = 0 }, new ComboInputKey { inputKeyID = 1 }] });
        string fired = Run(3, gap + 2, frame =>
        {
            Device.ReleaseAll();
            if (frame == 0)
            {
                Device.Press(KeyCode.A);
            }
            if (frame == 2 && otherKey)
            {
                Device.Press(KeyCode.C);
            }
            if (frame == gap)
            {
                Device.Press(KeyCode.B);
            }
        });
        Assert.Equal(fires, fired.Contains('1', StringComparison.Ordinal));
        Assert.Equal(fires ? gap : -1, fired.IndexOf('1', StringComparison.Ordinal));
    }

    [Fact]
    public void ASequenceWithoutStepsNeverFires()
    {
        UseKeys(new InputKey { type = InputKeyType.KeyCombo });
        Device.Press(KeyCode.A);
        Assert.Equal("000", Run(0, 3));
    }

    [Fact]
    public void CombinedKeysNeedAllOrOneAndTakeTheFirstAxis()
    {
        UseKeys(
            KeyCodeKey(KeyCode.A, InputHandling.Hold),
            KeyCodeKey(KeyCode.B, InputHandling.Hold, KeyCode.V),
            new InputKey { type = InputKeyType.HalvexInputKey, needed = Needed.All, inputKeyID = [0, 1] },
            new InputKey { type = InputKeyType.HalvexInputKey, needed = Needed.One, inputKeyID = [1, 0], axisFactor = 3 });
        Device.Press(KeyCode.V);
        Assert.False(Fires(2));
        Assert.True(Key(3).GetButton());
        Assert.Equal(-3, Key(3).GetAxis());
        Device.Press(KeyCode.A);
        Assert.True(Fires(2));
    }

    [Fact]
    public void ACombinedKeyThatReachesItselfReadsZeroInsteadOfRecursingForever()
    {
        UseKeys(
            KeyCodeKey(KeyCode.A, InputHandling.Hold),
            new InputKey { type = InputKeyType.HalvexInputKey, inputKeyID = [2, 0] },
            new InputKey { type = InputKeyType.HalvexInputKey, inputKeyID = [1] });
        Assert.False(Fires(1));
        Device.Press(KeyCode.A);
        Assert.True(Fires(1));
        // 1 asks 2, which asks 1 again: met twice, it reads 0 there, and 1 goes on to key 0.
        Assert.Equal(1, Key(1).GetAxis());
        Assert.Equal(1, Key(2).GetAxis());
    }

    [Fact]
    public void ACombinedKeyNeedingAllOfNoKeysIsWarnedAboutAtLoadingAndFiresEveryFrame()
    {
        var data = new DataObject();
        var all = new InputKey { name = "Always", type = InputKeyType.HalvexInputKey, needed = Needed.All };
        data.Set("data", new[] { new InputKey { name = "None" }.GetData(), all.GetData() });
        StartFramework(("inputKeys", data));
        Assert.Contains(Logged.Warnings, w => w.Contains("input key 1 \"Always\"", StringComparison.Ordinal));
        Assert.Equal("111", Run(1, 3));
    }
}
