/*
 * Checks ChangePositionStep as a timed move, as a move by speed and as an instant placement.
 * Movers and targets are registered under the keys "movers" and "targets", the event runs for a
 * stretch of time, and the mover's position is compared; where the step waits, a note behind it
 * shows when the event went on. Several cases cover moves that cannot end normally: no duration,
 * no distance to cover, no speed, or a target that disappears.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class ChangePositionStepTests : SceneStepFixture
{
    /// <summary>
    /// A one-second timed move that the event waits for, without facing or gravity, so the position
    /// depends on the interpolation alone. Tests change single fields before the start.
    /// </summary>
    private static ChangePositionStep Move(Vector3 to) => new()
    {
        moveObject = Found("movers"),
        position = new EventVector3(to.x, to.y, to.z),
        move = true,
        wait = true,
        face = false,
        applyGravity = false,
        time = new EventFloat(1),
        next = 1,
    };

    /// <summary>
    /// Runs with and without a CharacterController, since both ways of moving must give the same
    /// path: x 2 after half the time and x 4 at its end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveOverATimeArrivesAtItsEndAndTheEventGoesOnThen(bool controller)
    {
        GameObject mover = At("mover", 0);
        if (controller)
        {
            mover.AddComponent<CharacterController>();
        }
        GameEvent gameEvent = Scene([Move(new Vector3(4, 0, 0)), Note("after", -1)], ("movers", [mover]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.5f);
        Near(new Vector3(2, 0, 0), mover.transform.position);
        Assert.Empty(Log);
        Run(gameEvent, 0.5f);

        Near(new Vector3(4, 0, 0), mover.transform.position);
        Assert.Equal(["after"], Log);
    }

    /// <summary>
    /// A target at 4 with a distance of 1 ends the move at 3. A target at 1 with a distance of 2 is
    /// already within reach, so the mover stays at 0 and is not pushed backwards. The last two
    /// cases have no direction at all.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 3)]
    [InlineData(1, 2, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 0)]
    public void TheStopDistancePullsATimedMoveBackAndAnObjectThatCloseStaysWithFiniteCoordinates(float to, float distance, float end)
    {
        GameObject mover = At("mover", 0);
        ChangePositionStep step = Move(new Vector3(to, 0, 0));
        step.distance = distance;
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("movers", [mover]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1);

        Vector3 at = mover.transform.position;
        // Stands before the position check so that a NaN from a zero-length direction is reported
        // as such, with the coordinates.
        Assert.True(float.IsFinite(at.x) && float.IsFinite(at.y) && float.IsFinite(at.z), "at " + at);
        Near(new Vector3(end, 0, 0), at);
    }

    [Fact]
    public void ATimedMoveWithoutDurationStandsAtItsEndAtOnce()
    {
        GameObject mover = At("mover", 0);
        ChangePositionStep step = Move(new Vector3(3, 0, 1));
        // No time at all counts as no duration. Run is not called, so the mover must already be at
        // its end when StartEvent returns.
        step.time = null;
        Scene([step, Note("after", -1)], ("movers", [mover])).StartEvent(null, null);

        Near(new Vector3(3, 0, 1), mover.transform.position);
    }

    [Fact]
    public void ASpeedMoveTowardTheCentreOfSeveralTargetsGoesOnUntilItArrives()
    {
        GameObject mover = At("mover", 0);
        var step = new ChangePositionStep
        {
            moveObject = Found("movers"),
            toObject = true,
            targetObject = Found("targets"),
            useCenter = true,
            move = true,
            useSpeed = true,
            speedType = MoveSpeedType.Value,
            speed = 5,
            wait = true,
            next = 1,
        };
        // The three targets average to (10, 0, 0). At speed 5 that takes about 2 s, so the move is
        // under way after 1 s and over after 2.2 s.
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("movers", [mover]), ("targets", [At("a", 8, 0, -2), At("b", 12, 0, 2), At("c", 10)]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1);
        Assert.Empty(Log);
        Assert.NotNull(GameObject.Find(CenterEventMover.ObjectName));
        Run(gameEvent, 1.2f);

        Assert.Equal(["after"], Log);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), mover.transform.position) <= 0.25f, "at " + mover.transform.position);
        // The centre object is looked for one frame after the arrival, when its removal has taken
        // effect.
        Frames(1);
        Assert.Null(GameObject.Find(CenterEventMover.ObjectName));
    }

    /// <summary>
    /// A negative endsAfter means the event never goes on within the test; the value is used only
    /// for its sign. The checks themselves are at 0.4 s and 2.4 s.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, -1)]
    public void ASpeedMoveThatCannotGoOnEndsAfterTheSecureTimeOnlyWithSecureMove(bool secureMove, float endsAfter)
    {
        GameObject mover = At("mover", 0);
        var step = new ChangePositionStep
        {
            moveObject = Found("movers"),
            position = new EventVector3(10, 0, 0),
            move = true,
            useSpeed = true,
            speedType = MoveSpeedType.Value,
            // Standing still as against a wall.
            speed = 0,
            secureMove = secureMove,
            wait = true,
            next = 1,
        };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("movers", [mover]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.4f);
        Assert.Empty(Log);
        Run(gameEvent, 2);

        Assert.Equal(endsAfter > 0 ? ["after"] : [], Log);
    }

    [Fact]
    public void ASpeedMoveToATargetDestroyedOnTheWayEndsAndTheEventGoesOn()
    {
        GameObject mover = At("mover", 0), target = At("target", 20);
        var step = new ChangePositionStep
        {
            moveObject = Found("movers"),
            toObject = true,
            targetObject = Found("targets"),
            move = true,
            useSpeed = true,
            speedType = MoveSpeedType.Value,
            wait = true,
            next = 1,
        };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("movers", [mover]), ("targets", [target]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.5f);
        EngineObject.Destroy(target);
        Run(gameEvent, 0.3f);

        Assert.Equal(["after"], Log);
        // A mover that covers at least 2 units in the first 0.5 s would pass 3 if it kept its
        // speed for 0.3 s more, so the range shows that it stopped when its target was gone.
        Assert.InRange(mover.transform.position.x, 2, 3);
    }

    [Fact]
    public void SetWithTargetsPairsMoversWithTargetsAndTheExtraOnesGoToTheFirst()
    {
        GameObject[] movers = [At("m0", 0), At("m1", 0), At("m2", 0)];
        // Without move the objects are placed at once, so no time has to pass.
        var step = new ChangePositionStep { moveObject = Found("movers"), toObject = true, targetObject = Found("targets"), offset = new Vector3(0, 1, 0) };
        Scene([step], ("movers", movers), ("targets", [At("a", 5), At("b", 7)])).StartEvent(null, null);

        // The first two movers take the targets at 5 and 7 in order. The third has no partner and
        // goes to the first target again, at 5.
        Assert.Equal([5f, 7f, 5f], movers.Select(m => m.transform.position.x));
        Assert.All(movers, m => Assert.Equal(1, m.transform.position.y));
    }
}
