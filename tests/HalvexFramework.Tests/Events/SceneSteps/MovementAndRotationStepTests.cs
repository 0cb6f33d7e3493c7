/*
 * Checks the steps that scale, turn and move an object, both at once and over time. Tests with a
 * duration start an event and drive its clock with Run, then compare the object's transform at
 * chosen moments, often halfway, where a wrong path shows that the end would hide. Rotations are
 * compared by the angle between them, because one turn can be written as different Euler angles.
 * Steps that wait also have a note behind them, whose entry in Log marks the end of the wait.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class MovementAndRotationStepTests : SceneStepFixture
{
    /// <summary>
    /// Gives the difference in degrees, and so the tolerance that the rotation tests compare with.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) => Quaternion.Angle(a, b);

    [Fact]
    public void AScaleFadesOnTheClockAndWaitsItsTime()
    {
        GameObject crate = At("crate", 0);
        var step = new ChangeScaleStep { scaleObject = Found("o"), scale = new EventVector3(3, 3, 3), fade = true, time = new EventFloat(1), wait = true, next = 1 };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("o", [crate]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.5f);
        // The crate starts at scale 1, so halfway to 3 it stands at 2, and the waiting step has
        // not yet let the note run.
        Near(new Vector3(2, 2, 2), crate.transform.localScale);
        Assert.Empty(Log);
        Run(gameEvent, 0.5f);

        Near(new Vector3(3, 3, 3), crate.transform.localScale);
        Assert.Equal(["after"], Log);
    }

    /// <summary>
    /// Rows hold a step with fade set but no time, the scale expected and the Euler angles
    /// expected. The position (5, 0, 0) lies along x from the crate at the origin, and facing it
    /// means a yaw of 90.
    /// </summary>
    public static TheoryData<BaseEventStep, Vector3, Vector3> WithoutDuration() => new()
    {
        { new ChangeScaleStep { scaleObject = Found("o"), scale = new EventVector3(2, 2, 2), fade = true }, new Vector3(2, 2, 2), Vector3.zero },
        { new ChangeRotationStep { rotateObject = Found("o"), fade = true, interpolate = true }, Vector3.one, new Vector3(0, 90, 0) },
        { new ChangeRotationStep { rotateObject = Found("o"), setRotation = true, rotation = new EventVector3(0, 45, 0), fade = true, interpolate = true }, Vector3.one, new Vector3(0, 45, 0) },
        { new RotateToStep { rotateObject = Found("o"), position = new EventVector3(5, 0, 0), fade = true }, Vector3.one, new Vector3(0, 90, 0) },
    };

    [Theory]
    [MemberData(nameof(WithoutDuration))]
    public void AChangeOverTimeWithDurationZeroLandsOnItsEndAtOnce(BaseEventStep step, Vector3 scale, Vector3 angles)
    {
        GameObject crate = At("crate", 0);
        // The clock is never run here, so the end value must be reached within StartEvent itself,
        // without dividing by the zero duration.
        Scene([step], ("o", [crate])).StartEvent(null, null);

        Near(scale, crate.transform.localScale);
        Assert.True(Angle(Quaternion.Euler(angles), crate.transform.rotation) < 0.1f, "turned to " + crate.transform.eulerAngles);
    }

    [Fact]
    public void ItsDefaultsTurnAtOnceByNinetyDegreesAboutTheOwnUpAxis()
    {
        GameObject crate = At("crate", 0);
        // The roll of 90 degrees lays the crate's own up axis along negative x, so a turn about
        // the world's up axis would give another result.
        crate.transform.rotation = Quaternion.Euler(0, 0, 90);
        Scene([new ChangeRotationStep { rotateObject = Found("o") }], ("o", [crate])).StartEvent(null, null);

        // The turn stands on the right of the product, which applies it about the crate's own
        // axis; the reverse order would turn it about the world's.
        Assert.True(Angle(Quaternion.Euler(0, 0, 90) * Quaternion.Euler(0, 90, 0), crate.transform.rotation) < 0.1f);
    }

    /// <summary>
    /// Starts from a rotation that is already turned about two axes. Turning by the differences of
    /// the Euler angles would miss the target, since such turns depend on their order.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SettingARotationWithTwoAxesChangedReachesThatWorldRotation(bool fade)
    {
        GameObject crate = At("crate", 0);
        crate.transform.rotation = Quaternion.Euler(10, 80, 0);
        var step = new ChangeRotationStep
        {
            rotateObject = Found("o"),
            setRotation = true,
            rotation = new EventVector3(40, 200, 30),
            fade = fade,
            interpolate = true,
            time = new EventFloat(1),
        };
        GameEvent gameEvent = Scene([step], ("o", [crate]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1);

        Assert.True(Angle(Quaternion.Euler(40, 200, 30), crate.transform.rotation) < 0.1f, "turned to " + crate.transform.eulerAngles);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees through 0, so halfway is 0 and not 180. The row
    /// from 170 to 200 does not cross zero and passes 185.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0)]
    [InlineData(10, 350, 0)]
    [InlineData(170, 200, 185)]
    public void AFadeToARotationTurnsTheShortWayAcrossZero(float from, float to, float halfway)
    {
        GameObject crate = At("crate", 0);
        crate.transform.eulerAngles = new Vector3(0, from, 0);
        var step = new ChangeRotationStep { rotateObject = Found("o"), setRotation = true, rotation = new EventVector3(0, to, 0), fade = true, interpolate = true, time = new EventFloat(1) };
        GameEvent gameEvent = Scene([step], ("o", [crate]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.5f);

        Assert.True(Angle(Quaternion.Euler(0, halfway, 0), crate.transform.rotation) < 0.1f, "halfway at " + crate.transform.eulerAngles);
    }

    /// <summary>
    /// With interpolate unset the default turn of 90 degrees is a speed: 2 seconds give 180.
    /// Running for 2.5 seconds also shows that it stops at its time and does not go on to 225.
    /// </summary>
    [Fact]
    public void AFadeWithoutEasingTurnsByTheAmountEachSecond()
    {
        GameObject crate = At("crate", 0);
        var step = new ChangeRotationStep { rotateObject = Found("o"), fade = true, time = new EventFloat(2) };
        GameEvent gameEvent = Scene([step], ("o", [crate]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 2.5f);

        Assert.True(Angle(Quaternion.Euler(0, 180, 0), crate.transform.rotation) < 0.5f, "turned to " + crate.transform.eulerAngles);
    }

    /// <summary>
    /// The target at (5, 5, 0) lies at a yaw of 90 and, being as high as it is far, 45 degrees up,
    /// which is a pitch of -45. Even with ignoreY off, the fading turn keeps the pitch at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -45)]
    public void TurningToATargetAboveOverATimeOnlyTurnsAboutTheVerticalAxisAndAtOnceAlsoTilts(bool fade, float pitch)
    {
        GameObject crate = At("crate", 0);
        var step = new RotateToStep
        {
            rotateObject = Found("o"),
            toObject = true,
            targetObject = Found("t"),
            ignoreY = false,
            fade = fade,
            time = new EventFloat(1),
        };
        GameEvent gameEvent = Scene([step], ("o", [crate]), ("t", [At("above", 5, 5, 0)]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1.1f);

        Assert.True(Angle(Quaternion.Euler(pitch, 90, 0), crate.transform.rotation) < 0.5f, "turned to " + crate.transform.eulerAngles);
    }

    /// <summary>
    /// The x curve ends at 2 seconds and the y curve at 3, so the step lasts 3. At 2.9 it still
    /// waits, and by 3.1 it is done, with x having stayed at its last value of 4.
    /// </summary>
    [Fact]
    public void CurvesMoveForTheirLongestLastKeyAndAMoveTimeStretchesThem()
    {
        GameObject crate = At("crate", 0);
        var step = new CurveMoveStep
        {
            moveObject = Found("o"),
            localSpace = false,
            wait = true,
            xMove = true,
            xCurve = AnimationCurve.Linear(0, 0, 2, 4),
            yMove = true,
            yCurve = AnimationCurve.Linear(0, 0, 3, 3),
            next = 1,
        };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("o", [crate]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 2.9f);
        Assert.Empty(Log);
        Run(gameEvent, 0.2f);
        Assert.Equal(["after"], Log);
        Near(new Vector3(4, 3, 0), crate.transform.position);

        crate.transform.position = Vector3.zero;
        (step.useMoveTime, step.moveTimeValue) = (true, new EventFloat(6));
        gameEvent.StartEvent(null, null);
        Run(gameEvent, 3);
        // A move time of 6 stretches the 3 seconds of the curves to double. After 3 seconds they
        // are read at 1.5, where x is 2 * 1.5 = 3 and y is 1.5.
        Near(new Vector3(3, 1.5f, 0), crate.transform.position);
    }

    [Fact]
    public void StoppingEndsAnEventMoveWhereTheObjectStands()
    {
        GameObject crate = At("crate", 0);
        var move = new ChangePositionStep { moveObject = Found("o"), position = new EventVector3(10, 0, 0), move = true, face = false, time = new EventFloat(1), next = 1 };
        var stop = new StopMovementStep { stopObject = Found("o") };
        GameEvent moving = Scene([move], ("o", [crate]));
        moving.StartEvent(null, null);
        Run(moving, 0.5f);

        // The stop comes from a separate event, so it has to find the move by the object and not
        // by the event that began it.
        Scene([stop], ("o", [crate])).StartEvent(null, null);
        // The first event's clock runs on to the full second. A move still alive would reach 10 by
        // then, while a stopped one leaves the crate at 5.
        Run(moving, 0.5f);

        Near(new Vector3(5, 0, 0), crate.transform.position);
    }
}
