/*
 * Checks how steps that work on lists of scene objects treat an empty selection, a delay between
 * objects, an object destroyed before its turn and the centre of several targets. The tests fill a
 * game event's lists under string keys, start the event and read the log that a following note
 * step writes. Steps are linked by index through next, so the log shows whether and when the event
 * moved past the step under test. Where time matters, engine frames and event ticks advance
 * together by Frame.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class ObjectListConventionTests : SceneStepFixture
{
    /// <summary>
    /// No list is filled under the key "none", so these selections are empty. The steps with wait
    /// set would hold the event if the empty selection did not end them first.
    /// </summary>
    public static TheoryData<BaseEventStep> WaitingSteps() =>
    [
        new ChangePositionStep { moveObject = Found("none"), position = new EventVector3(1, 0, 0), move = true, wait = true, time = new EventFloat(1) },
        new ChangeScaleStep { scaleObject = Found("none"), fade = true, wait = true, time = new EventFloat(1) },
        new ChangeRotationStep { rotateObject = Found("none"), fade = true, wait = true, time = new EventFloat(1) },
        new RotateToStep { rotateObject = Found("none"), fade = true, wait = true, time = new EventFloat(1) },
        new ShakeObjectStep { usedObject = Found("none"), wait = true },
        new CurveMoveStep { moveObject = Found("none"), wait = true },
        new SpawnPrefabStep { useObject = Found("none") },
        new MountObjectStep { useObject = Found("none") },
    ];

    [Theory]
    [MemberData(nameof(WaitingSteps))]
    public void AnEmptySelectionFinishesAtOnceAlsoWhenWaiting(BaseEventStep step)
    {
        step.next = 1;
        // No frame or tick follows, so the note is logged only if the step ends within StartEvent
        // itself.
        Scene([step, Note("after", -1)]).StartEvent(null, null);

        Assert.Equal(["after"], Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSecondObjectStartsAfterTheTimeBetweenAndTheEventGoesOnAfterItOnlyWhenWaitingBetween(bool waitBetween)
    {
        GameObject first = At("first", 0), second = At("second", 0, 0, 5);
        var step = new ChangePositionStep { moveObject = Found("movers"), timeBetween = 1, waitBetween = waitBetween, position = new EventVector3(9, 0, 0), next = 1 };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("movers", [first, second]));

        gameEvent.StartEvent(null, null);
        Assert.Equal(9, first.transform.position.x);
        Assert.Equal(0, second.transform.position.x);
        // Without waitBetween the note is logged during StartEvent while the second object is
        // still due; with it the log stays empty until that object has had its turn.
        Assert.Equal(waitBetween ? [] : ["after"], Log);
        // Ten frames of 0.1 make up the 1 second between the objects. The ticks are needed even
        // when the note is already logged, because they bring the second object's turn.
        Run(gameEvent, 1);

        Assert.Equal(9, second.transform.position.x);
        Assert.Equal(["after"], Log);
        Assert.False(gameEvent.Executing);
    }

    [Fact]
    public void AnObjectDestroyedBeforeItsTurnIsSkippedAndTheStepStillFinishes()
    {
        GameObject first = At("first", 0), second = At("second", 0), third = At("third", 0);
        var step = new ChangeScaleStep { scaleObject = Found("scaled"), scale = new EventVector3(2, 2, 2), timeBetween = 0.5f, next = 1 };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("scaled", [first, second, third]));

        gameEvent.StartEvent(null, null);
        EngineObject.Destroy(second);
        // Two gaps of 0.5 put the third object's turn at 1 second, well inside the 2 seconds run
        // here.
        Run(gameEvent, 2);

        Assert.Equal(new Vector3(2, 2, 2), third.transform.localScale);
        Assert.Equal(["after"], Log);
    }

    [Fact]
    public void ARunStartedWhileAnotherHasContinuesPendingKeepsEachRunsObjectsTargetsAndCentre()
    {
        // One step object in two events at once: each run goes to its own targets' centre.
        var step = new ChangePositionStep { moveObject = Found("movers"), toObject = true, targetObject = Found("targets"), useCenter = true, timeBetween = 1, waitBetween = false };
        GameObject a1 = At("a1", 0), a2 = At("a2", 0), b1 = At("b1", 0), b2 = At("b2", 0);
        GameEvent first = Scene([step], ("movers", [a1, a2]), ("targets", [At("t", 2), At("t", 4)]));
        GameEvent second = Scene([step], ("movers", [b1, b2]), ("targets", [At("u", -2), At("u", -4)]));

        first.StartEvent(null, null);
        second.StartEvent(null, null);
        Assert.Equal(2, GameObject.FindObjectsOfType<CenterEventMover>().Length);
        // Run would advance the engine clock while ticking one event only, so this loop gives both
        // events the same frame. Fifteen frames are 1.5 seconds, past the 1 second between
        // objects.
        for (int i = 0; i < 15; i++)
        {
            Frames(1);
            first.Tick(Frame);
            second.Tick(Frame);
        }

        // The centres are (2 + 4) / 2 = 3 and (-2 - 4) / 2 = -3. If the second start replaced
        // targets kept on the shared step, a2 would end at -3.
        Assert.Equal([3f, 3f, -3f, -3f], new[] { a1, a2, b1, b2 }.Select(o => o.transform.position.x));
        Frames(1);
        Assert.Empty(GameObject.FindObjectsOfType<CenterEventMover>());
        Assert.False(first.Executing || second.Executing);
    }

    [Fact]
    public void TheCentreOfSeveralTargetsIsATemporaryObjectAndTheOffsetCountsOnce()
    {
        GameObject mover = At("mover", 0);
        var step = new ChangePositionStep
        {
            moveObject = Found("movers"),
            toObject = true,
            targetObject = Found("targets"),
            useCenter = true,
            offset = new Vector3(0, 0, 1),
            move = true,
            time = new EventFloat(1),
            wait = true,
            next = 1,
        };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("movers", [mover]), ("targets", [At("a", 2), At("b", 4), At("c", 6, 0, 3)]));

        gameEvent.StartEvent(null, null);
        Assert.NotNull(GameObject.Find(CenterEventMover.ObjectName));
        Run(gameEvent, 1);

        // The centre is the average of the three targets, (4, 0, 1), and the offset adds 1 to z.
        // An offset counted twice would give z = 3, and the middle of the targets' extent would
        // give 2.5.
        Near(new Vector3(4, 0, 2), mover.transform.position);
        Assert.Equal(["after"], Log);
        Frames(1);
        Assert.Null(GameObject.Find(CenterEventMover.ObjectName));
    }
}
