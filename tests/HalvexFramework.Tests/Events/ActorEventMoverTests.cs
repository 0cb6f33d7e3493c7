/*
 * Checks how ActorEventMover moves an object and when it tells a waiting event that the move is
 * over. The common pattern is that Waiting starts an event whose first step passes the event to a
 * mover call, Frames advances the clock, and Log stays empty until the mover continues the event
 * at its note step. An entry in Log therefore stands for a move that arrived, was replaced or ran
 * out of time. Tests that look at positions alone pass no event.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

/// <summary>Movers on the headless clock: every frame is 0.1 seconds.</summary>
public sealed class ActorEventMoverTests : EventFixture
{
    private readonly GameObject walker = new("walker");

    /// <summary>
    /// No test adds the component itself, so Get has to supply it on first use.
    /// </summary>
    private ActorEventMover Mover => ComponentHelper.Get<ActorEventMover>(walker)!;

    /// <summary>An event that hands itself to <paramref name="start"/>, then notes "arrived" when told at step 1.</summary>
    private GameEvent Waiting(Action<BaseEvent> start)
    {
        // Step 0 hands the event over and step 1 writes the note. The mover calls therefore pass 1
        // as the step to continue at, and -1 ends the event after the note.
        GameEvent gameEvent = Event(new HandOverStep(start), Note("arrived", -1));
        gameEvent.StartEvent(null, null);
        return gameEvent;
    }

    /// <summary>
    /// At speed 2.5 a frame covers 0.25, so 4 units take 16 frames. With a stop distance of 1, the
    /// remaining 3 units take 12.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 16)]
    [InlineData(true, 0f, 16)]
    [InlineData(false, 1f, 12)]
    public void ASpeedMoveEndsCloseEnoughAndTellsItsEvent(bool toObject, float stopDistance, int framesToArrive)
    {
        var goal = new GameObject("goal");
        goal.transform.position = new Vector3(4, 0, 0);
        Waiting(e =>
        {
            if (toObject)
            {
                Mover.SpeedToObject(walker.transform, false, false, false, false, 2.5f, stopDistance, goal.transform, e, 1, 0, false);
            }
            else
            {
                Mover.SpeedToPosition(walker.transform, false, false, false, false, 2.5f, stopDistance, goal.transform.position, e, 1, 0, false);
            }
        });

        // Checking one frame early as well pins the arrival to the exact frame.
        Frames(framesToArrive - 1);
        Assert.Empty(Log);
        Frames(1);
        Assert.Equal(["arrived"], Log);
        Assert.False(Mover.Moving);
        // Without a controller the actor never passes the point.
        Assert.True(walker.transform.position.x <= 4f + 1e-4f);
    }

    /// <summary>
    /// Speed 7 covers 0.7 a frame and the point lies at x = 1. The second frame ends at 1.4 when
    /// overshooting is allowed and at 1 when the step is cut at the target.
    /// </summary>
    [Theory]
    [InlineData(false, 1.4f)]
    [InlineData(true, 1f)]
    public void AControllerStepsPastThePointOnlyWithoutStopAtTarget(bool stopAtTarget, float second)
    {
        walker.transform.position = new Vector3(0, 1, 0);
        walker.AddComponent<CharacterController>();
        Mover.SpeedToPosition(walker.transform, true, false, false, false, 7, 0, new Vector3(1, 1, 0), null, 0, 0, stopAtTarget);

        Frames(1);
        Assert.Equal(0.7f, walker.transform.position.x, 3);
        Frames(1);
        Assert.Equal(second, walker.transform.position.x, 3);
    }

    [Fact]
    public void ADestroyedTargetOrASecureTimeOutEndsTheMoveAndTellsTheEvent()
    {
        var goal = new GameObject("goal");
        goal.transform.position = new Vector3(50, 0, 0);
        // Four frames at speed 1 cover at most 0.4 of the 50 units, and the secure time is 0, so
        // only the destroyed target can end this move.
        Waiting(e => Mover.SpeedToObject(walker.transform, false, false, false, false, 1, 0, goal.transform, e, 1, 0, false));
        Frames(2);
        EngineObject.Destroy(goal);
        Frames(2);
        Assert.Equal(["arrived"], Log);

        // Speed 0: the actor never moves, so the secure time runs out.
        Waiting(e => Mover.SpeedToPosition(walker.transform, false, false, false, false, 0, 0, new Vector3(9, 0, 0), e, 1, 0.5f, false));
        // Three frames are 0.3 of the 0.5 seconds, so the log still holds just the entry from the
        // first move. Eight more frames pass the limit.
        Frames(3);
        Assert.Single(Log);
        Frames(8);
        Assert.Equal(["arrived", "arrived"], Log);
    }

    [Fact]
    public void ASecureTimeBelowATenthTurnsTheTimeOutOff()
    {
        // This move has a working time out of 0.5 seconds and no event. The next one replaces it
        // and must not inherit that limit.
        Mover.SpeedToPosition(walker.transform, false, false, false, false, 0, 0, new Vector3(9, 0, 0), null, 1, 0.5f, false);
        Waiting(e => Mover.SpeedToPosition(walker.transform, false, false, false, false, 0, 0, new Vector3(9, 0, 0), e, 1, 0.05f, false));

        // Two seconds, four times the limit of the replaced move.
        Frames(20);

        Assert.Empty(Log);
        Assert.True(Mover.Moving);
    }

    [Fact]
    public void ANewSpeedMoveBlockedAtOnceStillGetsItsWholeSecureTime()
    {
        // An earlier move that arrived long ago must not count against the new one.
        Mover.SpeedToPosition(walker.transform, false, false, false, false, 10, 0, new Vector3(1, 0, 0), null, 1, 0.5f, false);
        // The first move covers its 1 unit in a single frame, so these 1.2 seconds leave it idle
        // for longer than the 0.5 second limit.
        Frames(12);
        Waiting(e => Mover.SpeedToPosition(walker.transform, false, false, false, false, 0, 0, new Vector3(9, 0, 0), e, 1, 0.5f, false));

        // After 0.3 seconds the new move must still wait; a time carried over from the first move
        // would have ended it by now. Five more frames bring it to 0.8 seconds.
        Frames(3);
        Assert.Empty(Log);
        Frames(5);
        Assert.Equal(["arrived"], Log);
    }

    [Theory]
    [InlineData("new move")]
    [InlineData("stop")]
    [InlineData("destroyed")]
    public void TheWaitingEventIsToldWhenItsMoveIsReplaced(string how)
    {
        // The point is 50 units away and there is no time out, so within these few frames nothing
        // but the replacement can tell the event.
        Waiting(e => Mover.SpeedToPosition(walker.transform, false, false, false, false, 1, 0, new Vector3(50, 0, 0), e, 1, 0, false));
        Frames(1);
        ActorEventMover mover = Mover;

        switch (how)
        {
            case "new move":
                mover.MoveToDirection(walker.transform, false, Vector3.right, false, false, 1, 1);
                break;
            case "stop":
                mover.StopMoving();
                break;
            default:
                EngineObject.Destroy(walker);
                // Destroying gets a frame to take effect, while a new move and a stop must tell
                // the event within the call itself.
                Frames(1);
                break;
        }

        Assert.Equal(["arrived"], Log);
    }

    [Fact]
    public void TimedDirectionAndCurveMovesRunForTheirDuration()
    {
        var other = new GameObject("other");
        var third = new GameObject("third");
        Mover.MoveToPosition(walker.transform, false, false, false, false, new Vector3(2, 0, 0), EaseType.Linear, 1);
        ComponentHelper.Get<ActorEventMover>(other)!.MoveToDirection(other.transform, false, new Vector3(1, 0, 0), false, false, 3, 2);
        ComponentHelper.Get<ActorEventMover>(third)!.MoveByCurve(third.transform, AnimationCurve.Linear(0, 0, 1, 4), 0.5f, null, 1, null, 1, false, 2, 1);

        // Half of the one second has passed, and linear easing puts the walker halfway, at 1 of 2.
        Frames(5);
        Assert.Equal(1f, walker.transform.position.x, 3);
        Frames(5);
        Assert.Equal(2f, walker.transform.position.x, 3);
        // This makes 2.5 seconds in all, longer than the longest move here, so the positions also
        // show that finished moves stay put.
        Frames(15);
        Assert.Equal(new Vector3(2, 0, 0), walker.transform.position);
        // 3 × 0.1 in every frame until 2 seconds have passed, that frame included.
        Assert.Equal(6f, other.transform.position.x, 2);
        Assert.Equal(2f, third.transform.position.x, 2);
        Assert.False(ComponentHelper.Get<ActorEventMover>(third)!.Moving);
    }

    [Fact]
    public void NothingMovesWhileTheGameIsPaused()
    {
        Mover.MoveToDirection(walker.transform, false, Vector3.right, false, false, 1, 1);
        Halvex.Game.PauseGame(true, false, false);
        Frames(5);
        Assert.Equal(Vector3.zero, walker.transform.position);
        Halvex.Game.PauseGame(false, false, false);
        // The move runs at speed 1 for 1 second. Had the five paused frames counted towards its
        // duration, it would end at 0.5 instead of 1.
        Frames(20);
        Assert.Equal(1f, walker.transform.position.x, 3);
    }

    [Fact]
    public void OnTheXYPlaneTheDepthIsKeptAndIgnoredForArrival()
    {
        Halvex.GameSettings!.horizontalPlane = HorizontalPlaneType.XY;
        walker.transform.position = new Vector3(0, 0, 5);
        // On the plane the way is 5 units (3 and 4), five frames at speed 10. If the depth
        // counted, it would be 13 units (5 and 12) and six frames would not be enough.
        Waiting(e => Mover.SpeedToPosition(walker.transform, false, false, true, true, 10, 0, new Vector3(3, 4, -7), e, 1, 0, false));

        Frames(6);

        Assert.Equal(["arrived"], Log);
        Assert.Equal(new Vector3(3, 4, 5), walker.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TouchingTheTargetEndsTheMove(bool trigger)
    {
        walker.transform.position = new Vector3(0, 1.01f, 0);
        walker.AddComponent<CharacterController>();
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(3, 1, 0);
        BoxCollider box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(1, 4, 4);
        box.isTrigger = trigger;
        // The wall's near face is at x = 2.5 and its centre at 3. At 0.5 a frame, six frames could
        // just reach the centre, so the position check below tells touching from arriving.
        Waiting(e => Mover.SpeedToObject(walker.transform, true, false, false, false, 5, 0, wall.transform, e, 1, 0, false));

        Frames(6);

        Assert.Equal(["arrived"], Log);
        // Ended on touching, well before the target's centre.
        Assert.True(walker.transform.position.x < 2.9f);
    }

    /// <summary>
    /// The walker's radius is 0.5 and the goal's near face is at x = 2.5, so contact comes at about
    /// x = 2, after four frames of 0.5.
    /// </summary>
    [Theory]
    [InlineData("3D collision")]
    [InlineData("2D collision")]
    [InlineData("2D trigger")]
    public void ContactWithTheTargetEndsTheMoveByEachNotification(string kind)
    {
        var goal = new GameObject("goal");
        goal.transform.position = new Vector3(3, 0, 0);
        if (kind == "3D collision")
        {
            Rigidbody body = walker.AddComponent<Rigidbody>();
            // With gravity on, the body would leave the straight line to the goal; the 2D case
            // sets its gravity scale to 0 for the same reason.
            body.useGravity = false;
            walker.AddComponent<SphereCollider>().radius = 0.5f;
            goal.AddComponent<BoxCollider>().size = new Vector3(1, 4, 4);
        }
        else
        {
            Rigidbody2D body = walker.AddComponent<Rigidbody2D>();
            body.gravityScale = 0;
            walker.AddComponent<CircleCollider2D>().radius = 0.5f;
            goal.AddComponent<BoxCollider2D>().size = new Vector2(1, 4);
            goal.GetComponent<BoxCollider2D>()!.isTrigger = kind == "2D trigger";
        }
        Waiting(e => Mover.SpeedToObject(walker.transform, false, false, false, false, 5, 0, goal.transform, e, 1, 0, false));

        Frames(6);

        Assert.Equal(["arrived"], Log);
        // Ended on touching, well before the target's centre.
        Assert.True(walker.transform.position.x < 2.7f, walker.transform.position.ToString());
    }

    [Fact]
    public void AControllerBlockedByAWallEndsOnTheSecureTimeOut()
    {
        walker.transform.position = new Vector3(0, 1.01f, 0);
        walker.AddComponent<CharacterController>();
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(2, 1, 0);
        wall.AddComponent<BoxCollider>().size = new Vector3(1, 4, 4);
        // The point lies behind the wall, whose near face is at x = 1.5, so the actor cannot
        // arrive and the 0.5 second limit has to end the move.
        Waiting(e => Mover.SpeedToPosition(walker.transform, true, false, false, false, 5, 0, new Vector3(6, 1.01f, 0), e, 1, 0.5f, false));

        // Against the wall after about two frames; nothing moves, yet the event still waits.
        Frames(5);
        Assert.Empty(Log);
        Assert.True(Mover.Moving);
        Frames(10);

        Assert.Equal(["arrived"], Log);
        Assert.False(Mover.Moving);
        Assert.True(walker.transform.position.x < 1.5f, walker.transform.position.ToString());
    }

    [Fact]
    public void OnTheXZPlaneGravityKeepsAControllerOnTheFloorAndFacingStaysLevel()
    {
        // The floor's top is at y = 0, since its centre is at -0.5 and it is 1 high. The y range
        // checked below is the controller's resting height on it.
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(40, 1, 40);
        walker.transform.position = new Vector3(0, 3, 0);
        walker.AddComponent<CharacterController>();
        // The point is high above: ignoring height, the actor walks under it and faces it without tilting.
        Waiting(e => Mover.SpeedToPosition(walker.transform, true, true, true, true, 5, 0, new Vector3(4, 10, 3), e, 1, 0, false));

        // The level distance to the point is 5 (4 and 3), ten frames at 0.5 each. The other five
        // leave room for the fall from y = 3.
        Frames(15);

        Assert.Equal(["arrived"], Log);
        Vector3 at = walker.transform.position;
        Assert.InRange(at.y, 0.95f, 1.15f);
        // The tolerance allows for the last step, because a controller may pass the point when the
        // stop at the target is off.
        Assert.InRange(new Vector2(at.x - 4, at.z - 3).magnitude, 0f, 0.2f);
        Vector3 forward = walker.transform.forward;
        Assert.Equal(0f, forward.y, 3);
        // The level direction (4, 3) divided by its length 5 gives 0.8 and 0.6.
        Assert.Equal(0.8f, forward.x, 1);
        Assert.Equal(0.6f, forward.z, 1);
    }

    /// <summary>Hands the event to the mover and waits for it.</summary>
    private sealed class HandOverStep(Action<BaseEvent> start) : BaseEventStep
    {
        /// <summary>
        /// Names no next step, so the event stays open until whoever received it continues it.
        /// </summary>
        public override void Execute(BaseEvent baseEvent) => start(baseEvent);
    }
}
