/*
 * Tests the components that turn, scale, shake and walk an object over time. All tests work on one
 * object and fetch the mover they need through On, start it and step the clock with Frames. They
 * compare the state part way with a value worked out from the elapsed time, then run a frame or
 * more past the end to show that the mover lands on its target and stops.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Controls;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Controls;

/// <summary>The rotator, scaler, shake and simple move on the headless clock: every frame is 0.1 seconds.</summary>
public sealed class EventMoverTests : EventFixture
{
    private readonly GameObject thing = new("thing");

    /// <summary>
    /// A freshly made object has no mover yet, so Get also has to supply a missing one. The tests
    /// call this again later to read the mover's state.
    /// </summary>
    private T On<T>() where T : Component => ComponentHelper.Get<T>(thing)!;

    [Fact]
    public void TurningTowardAPointGoesTheShortWayAndKeepsOtherTurns()
    {
        thing.transform.eulerAngles = new Vector3(0, 270, 0);
        // The point lies straight ahead at yaw 0. From 270 the short way is 90 degrees up through
        // 360, so half the time gives 315; the long way down would give 135.
        On<ActorEventRotator>().RotateToPosition(thing.transform, new Vector3(0, 5, 10), EaseType.Linear, 1);

        Frames(5);
        Assert.Equal(315f, thing.transform.eulerAngles.y, 2);
        Frames(6);
        // Compared as an angle difference, since 0 and 360 are the same direction.
        Assert.Equal(0f, Mathf.DeltaAngle(0, thing.transform.eulerAngles.y), 2);
        Assert.False(On<ActorEventRotator>().Rotating);
    }

    [Fact]
    public void ACurveTurnAddsTheCurveToTheStartAnglesAndKeepsTheAxesWithoutACurve()
    {
        thing.transform.eulerAngles = new Vector3(0, 30, 0);
        ActorEventRotator rotator = On<ActorEventRotator>();
        rotator.RotateByCurve(thing.transform, null, AnimationCurve.Linear(0, 0, 1, 90), null, 1);

        Frames(5);
        // The curve has reached 45 at half time and is added to the starting 30. At its end it
        // gives 30 + 90 = 120.
        Assert.Equal(75f, thing.transform.eulerAngles.y, 2);
        Assert.True(rotator.Rotating);
        Frames(6);
        Assert.False(rotator.Rotating);
        Assert.Equal(120f, thing.transform.eulerAngles.y, 2);
        Assert.Equal(0f, Mathf.DeltaAngle(0, thing.transform.eulerAngles.x), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(0, thing.transform.eulerAngles.z), 2);
    }

    [Fact]
    public void ASecondEasedTurnStartsFromTheCurrentAnglesAndASpeedTurnRunsItsTime()
    {
        ActorEventRotator rotator = On<ActorEventRotator>();
        rotator.Rotation(thing.transform, 1, new Vector3(0, 90, 0), EaseType.Linear);
        Frames(5);
        // The vector is an amount to turn by, not a target. The first turn is cut off at 45, and
        // the second adds its full 90 to that, giving 135.
        rotator.Rotation(thing.transform, 1, new Vector3(0, 90, 0), EaseType.Linear);
        Frames(11);
        Assert.Equal(135f, thing.transform.eulerAngles.y, 2);

        // Without an ease type the vector is a speed in degrees a second: 20 for 0.5 seconds adds
        // 10. The ten frames run twice that time to show that it stops.
        rotator.Rotation(thing.transform, 0.5f, new Vector3(0, 20, 0));
        Frames(10);
        Assert.Equal(145f, thing.transform.eulerAngles.y, 2);
    }

    [Fact]
    public void WithoutDurationTurnsScalesAndShakesEndAtOnceOnTheirEnd()
    {
        thing.transform.localPosition = new Vector3(1, 2, 3);
        On<ActorEventRotator>().Rotation(thing.transform, 0, new Vector3(0, 30, 0), EaseType.EaseInQuad);
        On<ActorEventScaler>().Scale(thing.transform, 0, new Vector3(2, 2, 2), EaseType.Linear);
        On<ShakeEventMover>().StartShake(thing.transform, 0, 1, 0, 0, 10);

        // Checked before any frame has passed: a duration of 0 must be finished within the call
        // itself.
        Assert.Equal(30f, thing.transform.eulerAngles.y, 2);
        Assert.Equal(new Vector3(2, 2, 2), thing.transform.localScale);
        Assert.False(On<ActorEventRotator>().Rotating || On<ActorEventScaler>().Scaling || On<ShakeEventMover>().Shaking);
        // Further frames must not move the finished object or divide by the zero duration.
        Frames(2);
        Assert.Equal(new Vector3(1, 2, 3), thing.transform.localPosition);
        Assert.True(float.IsFinite(thing.transform.eulerAngles.y));
    }

    [Fact]
    public void AScaleLandsOnItsTargetAndPausesWithTheGame()
    {
        On<ActorEventScaler>().Scale(thing.transform, 1, new Vector3(3, 1, 1), EaseType.Linear);
        Frames(5);
        Halvex.Game.PauseGame(true, false, false);
        Frames(5);
        // Half of the way from 1 to 3 is 2. The five paused frames add nothing.
        Assert.Equal(2f, thing.transform.localScale.x, 3);
        Halvex.Game.PauseGame(false, false, false);
        Frames(10);
        Assert.Equal(new Vector3(3, 1, 1), thing.transform.localScale);
    }

    [Fact]
    public void AShakeMovesOnlyItsAxesAndReturnsThemAtTheEnd()
    {
        thing.transform.localPosition = new Vector3(1, 2, 3);
        On<ShakeEventMover>().StartShake(thing.transform, 1, 0.5f, 0, 0, 7);
        var seen = new List<float>();
        // Nine frames stay inside the shake's duration of 1 second, so each reading is taken while
        // it runs.
        for (int i = 0; i < 9; i++)
        {
            Frames(1);
            // Another mover shifts the other axes meanwhile.
            thing.transform.localPosition += new Vector3(0, 1, 0);
            seen.Add(thing.transform.localPosition.x);
        }

        Assert.Contains(seen, x => MathF.Abs(x - 1) > 0.05f);
        // The strength of 0.5 around the start at 1 bounds the movement to 0.5 through 1.5.
        Assert.All(seen, x => Assert.InRange(x, 0.5f, 1.5f));
        Frames(2);
        // Only x is put back. y keeps the nine shifts of 1 made from outside, 2 + 9 = 11, which
        // restoring the whole start position would have lost.
        Assert.Equal(new Vector3(1, 11, 3), thing.transform.localPosition);
        Assert.False(On<ShakeEventMover>().Shaking);
    }

    [Fact]
    public void ASimpleMoveWithoutAControllerSlidesTowardItsPointUntilStopped()
    {
        SimpleMove walk = On<SimpleMove>();
        walk.smooth = false;
        walk.MoveTo(2, new Vector3(0, 5, 10));

        Frames(10);
        Assert.Equal(2f, thing.transform.position.z, 3);
        // The target is 5 units up, but without a controller the move stays level and spends its
        // full speed of 2 on z.
        Assert.Equal(0f, thing.transform.position.y, 3);
        walk.Stop();
        Frames(5);
        Assert.Equal(2f, thing.transform.position.z, 3);
    }

    [Fact]
    public void ASmoothSimpleMoveGathersSpeedFrameByFrame()
    {
        SimpleMove walk = On<SimpleMove>();
        // 5 × 0.1 seconds gives the share of one half by which the gap to full speed closes each
        // frame.
        walk.speedSmoothing = 5;
        walk.MoveTo(2, new Vector3(0, 0, 10));

        // Each frame closes half the gap to full speed: 1, 1.5, 1.75.
        Frames(3);
        // The distance is the sum of the frame speeds times the frame length: (1 + 1.5 + 1.75) ×
        // 0.1 = 0.425.
        Assert.Equal(0.425f, thing.transform.position.z, 3);
    }

    [Fact]
    public void ASimpleMoveWithAControllerWalksThroughItAndFallsWithGravity()
    {
        // With a character controller on the object, the move goes through it and gravity applies.
        // There is no floor here, so the object falls while it walks.
        thing.AddComponent<CharacterController>();
        SimpleMove walk = On<SimpleMove>();
        walk.smooth = false;
        walk.MoveTo(2, new Vector3(0, 0, 10));

        Frames(10);
        Assert.Equal(2f, thing.transform.position.z, 1);
        Assert.True(thing.transform.position.y < -5, $"no fall: {thing.transform.position}");
    }
}
