/*
 * Drives the finger tracker and the gestures built on it with a scripted input device. Each test
 * changes the device first and then calls Frames, since the tracker reports the new state only
 * once a frame has run. A finger shows as started for one frame, and only a reader that takes it
 * in that frame makes the tracker follow it through hold and end. The gesture tests poll once a
 * frame and collect the answers as a string of digits, one per frame.
 */
using Engine.Mathematics;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Controls;

/// <summary>The finger tracker across frames, and click and touch gestures by mode.</summary>
public sealed class TouchControlTests : InputProject
{
    private static TouchControl Tracker => Halvex.Control.Touch;

    /// <summary>
    /// Writes a finger's phases as three characters, for down, hold and up, with a dash for a phase
    /// it is not in. "s--" is a finger that has just begun, and "---" is one the tracker does not
    /// know.
    /// </summary>
    private static string Tables(int finger) =>
        (Tracker.IsPhase(finger, InputHandling.Down) ? "s" : "-") + (Tracker.IsPhase(finger, InputHandling.Hold) ? "h" : "-") + (Tracker.IsPhase(finger, InputHandling.Up) ? "e" : "-");

    [Fact]
    public void ATakenFingerIsFollowedUntilItEndsAndAnUntakenOneIsForgotten()
    {
        Device.TouchDown(1, 10, 10);
        Device.TouchDown(2, 20, 20);
        Frames(1);
        Assert.Equal(("s--", "s--"), (Tables(1), Tables(2)));
        // Only finger 1 is taken, so in the next frame it is held while finger 2 is gone, although
        // the device never lifted finger 2.
        Tracker.Use(1);

        Device.TouchMove(1, 15, 12);
        Frames(1);
        Assert.Equal(("-h-", "---"), (Tables(1), Tables(2)));
        Assert.Equal(new Vector2(15, 12), Tracker.GetPosition(1));
        // No movement in this frame, which shows that holding does not depend on the position
        // changing.
        Frames(1);
        Assert.Equal("-h-", Tables(1));

        Device.TouchUp(1);
        Frames(1);
        Assert.Equal("--e", Tables(1));
        Frames(1);
        Assert.Equal("---", Tables(1));
        // A finger that is no longer followed has its position at positive infinity, not at its
        // last place.
        Assert.Equal(new Vector2(float.PositiveInfinity, float.PositiveInfinity), Tracker.GetPosition(1));
        Assert.False(Tracker.IsPhase(-1, InputHandling.Any));
    }

    [Fact]
    public void FingersThatBeganTogetherStartOnceForTheFirstReaderThatTakesThem()
    {
        Device.TouchDown(1, 10, 10);
        Device.TouchDown(2, 20, 20);
        Frames(1);
        Assert.Equal((true, false), (Tracker.CanStart(2), Tracker.CanStart(1)));
        var taken = new List<int>();
        // GetStarted hands out both fingers and takes them, so CanStart(2), true just before, is
        // false within the same frame.
        Tracker.GetStarted(true, taken);
        Assert.Equal([1, 2], taken);
        Assert.False(Tracker.CanStart(2));

        // A reader that takes one finger keeps every later reader from starting in this frame.
        Device.TouchDown(3, 30, 30);
        Frames(1);
        Tracker.Use(3);
        Assert.False(Tracker.CanStart(1));
        Frames(1);
        Assert.Equal("-h-", Tables(3));
    }

    [Fact]
    public void AFingerStartsWithinBoundsOfALayerOnlyWhileNewAndNotTaken()
    {
        var layer = new HalvexGUILayer();
        Device.TouchDown(1, 10, 20);
        Device.TouchDown(2, 300, 200);
        Frames(1);
        // Each finger's place in the layer's space, the engine's screen having its origin at the bottom.
        Vector3 first = layer.GetScreenPosition(new Vector3(10, 20, 0));
        Vector3 second = layer.GetScreenPosition(new Vector3(300, 200, 0));
        // A square of side 4 with the finger at its centre, so it holds that finger and not the
        // other one.
        Rect around(Vector3 p) => new(p.x - 2, p.y - 2, 4, 4);

        // The third area lies 50 units off the first finger on both axes and holds neither finger,
        // which gives -1.
        Assert.Equal((1, 2, -1), (Tracker.GetStartWithin(around(first), layer), Tracker.GetStartWithin(around(second), layer),
            Tracker.GetStartWithin(new Rect(first.x + 50, first.y + 50, 4, 4), layer)));
        Tracker.Use(1);
        Assert.Equal(-1, Tracker.GetStartWithin(around(first), layer));
        // Held from now on, no longer new.
        Frames(1);
        // Finger 2 was never taken, so it can't start any more once its first frame is over.
        Assert.Equal(-1, Tracker.GetStartWithin(around(second), layer));
    }

    [Fact]
    public void WithoutTouchesTheMouseIsFingerMinusTwo()
    {
        Device.MoveMouse(40, 50);
        Device.PressMouseButton(0);
        Frames(1);
        Assert.Equal("s--", Tables(TouchControl.MouseFinger));
        // The list is thrown away because the call is made for its effect: it takes the mouse
        // finger, which can then be followed as held.
        Tracker.GetStarted(false, []);
        Device.MoveMouse(45, 50);
        Frames(1);
        Assert.Equal(("-h-", new Vector2(45, 50)), (Tables(TouchControl.MouseFinger), Tracker.GetPosition(TouchControl.MouseFinger)));
        Device.ReleaseMouseButton(0);
        Frames(1);
        Assert.Equal("--e", Tables(TouchControl.MouseFinger));
        // Clear drops the finger at once, with no further frame needed.
        Tracker.Clear();
        Assert.False(Tracker.HasFingerID(TouchControl.MouseFinger));
    }

    [Theory]
    [InlineData(MouseTouch.Start, false, "1000")]
    [InlineData(MouseTouch.Move, false, "0100")]
    [InlineData(MouseTouch.End, false, "0010")]
    [InlineData(MouseTouch.Hold, false, "1100")]
    [InlineData(MouseTouch.Start, true, "1110")]
    // The fingers of a touch gesture in mode End are taken at its start, so its end is seen.
    [InlineData(MouseTouch.End, true, "0010")]
    public void GesturesCountByTheirMode(MouseTouch mode, bool touch, string expected)
    {
        // The same gesture is built for either the mouse or a finger, never both. Only the touch
        // row in mode Start turns on allModes, which is why it expects "1110", counting the start,
        // the move and the end.
        var gesture = new MouseTouchControl(!touch, 0, touch, 1, 1, mode) { allModes = touch && mode == MouseTouch.Start };
        string fired = string.Empty;
        // Frame 0 presses, 1 moves, 2 releases and 3 changes nothing, so the last digit proves
        // that a finished gesture does not fire again. Mode Hold gives "1100": it counts while the
        // button is down and not on the release.
        for (int frame = 0; frame < 4; frame++)
        {
            switch (frame)
            {
                case 0 when touch:
                    Device.TouchDown(1, 10, 10);
                    break;
                case 0:
                    Device.MoveMouse(10, 10);
                    Device.PressMouseButton(0);
                    break;
                case 1 when touch:
                    Device.TouchMove(1, 20, 10);
                    break;
                case 1:
                    Device.MoveMouse(20, 10);
                    break;
                case 2 when touch:
                    Device.TouchUp(1);
                    break;
                case 2:
                    Device.ReleaseMouseButton(0);
                    break;
            }
            Frames(1);
            fired += gesture.Interacted(out _) ? "1" : "0";
        }
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void ADoubleClickGestureWhoseSecondPressComesTooLateCountsAgainFromOne()
    {
        // With this timeout a gap of four frames between presses is too long and a gap of two is
        // short enough.
        Halvex.GameControls!.clickTimeout = 0.25f;
        var gesture = new MouseTouchControl(true, 0, false, 1, 2, MouseTouch.Start);
        string fired = string.Empty;
        for (int frame = 0; frame < 8; frame++)
        {
            // Presses at frames 0, 4 (too late) and 6 (in time after 4).
            if (frame is 0 or 4 or 6)
            {
                Device.PressMouseButton(0);
            }
            else
            {
                // Releasing in the frames between makes each later press a new one instead of a
                // button still held.
                Device.ReleaseMouseButton(0);
            }
            Frames(1);
            fired += gesture.Interacted(out _) ? "1" : "0";
        }
        // Only frame 6 fires. Accepting the late press would put a 1 at frame 4, and dropping it
        // without starting a new count would leave no 1 at all.
        Assert.Equal("00000010", fired);
    }
}
