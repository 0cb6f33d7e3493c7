/*
 * Checks the steps that move, turn, orbit, shake and restore the main camera, mainly by their
 * timing. A test places the camera and its targets, starts an event whose step may lead to a note,
 * advances time with Run and compares the camera's transform; the note in Log shows when the event
 * went on. Times passed to Run add up within a test, so each check stands just before or just
 * after a computed moment. The last test covers saving and loading the steps instead.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class CameraStepTests : SceneStepFixture
{
    /// <summary>
    /// Returns the transform, since position, rotation and parent are what the tests compare; the
    /// camera component is fetched from it where the field of view matters.
    /// </summary>
    private static Transform MainCamera(float x = 0, float z = -10)
    {
        GameObject camera = At("Main", x, 0, z);
        camera.tag = "MainCamera";
        camera.AddComponent<Camera>();
        return camera.transform;
    }

    /// <summary>An event whose camera work is blocked, as a battle event's under a blocked battle camera.</summary>
    private sealed class BlockedCameraEvent : GameEvent
    {
        public override bool PerformCamera => false;
    }

    /// <summary>
    /// With 0.5 s between targets and a 1 s fade, targets start 1.5 s apart, at 0, 1.5 and 3 s, and
    /// their fades end at 1, 2.5 and 4 s. The checks at 1.4, 2.6, 3.8 and 4.1 s fall around those
    /// moments: the log is still empty at 3.8 s, when the last fade is running, and filled at 4.1
    /// s.
    /// </summary>
    [Fact]
    public void EachTargetInTurnStartsAfterTheTimeBetweenPlusTheFadeAndTheWaitEndsAfterTheLastFade()
    {
        Transform camera = MainCamera();
        GameObject[] targets = [At("a", 10), At("b", 20), At("c", 30)];
        var step = new ChangeCameraPositionStep
        {
            useObject = true,
            setPosition = true,
            localSpace = false,
            onObject = Found("t"),
            useAll = true,
            timeBetween = 0.5f,
            fade = true,
            time = new EventFloat(1),
            wait = true,
            next = 1,
        };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("t", targets));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1.4f);
        Near(new Vector3(10, 0, 0), camera.position);
        Run(gameEvent, 1.2f);
        Near(new Vector3(20, 0, 0), camera.position);
        Run(gameEvent, 1.2f);
        Assert.Empty(Log);
        Run(gameEvent, 0.3f);
        Near(new Vector3(30, 0, 0), camera.position);
        Assert.Equal(["after"], Log);
    }

    /// <summary>
    /// The steps share a wait of one second. The orbit step sets no time, so its case also relies
    /// on its default.
    /// </summary>
    public static TheoryData<BaseEventStep> WaitingCameraSteps() =>
    [
        new ChangeCameraPositionStep { useObject = true, setPosition = true, onObject = Found("t"), fade = true, time = new EventFloat(1), wait = true },
        new InitialCameraPositionStep { fade = true, time = new EventFloat(1), wait = true },
        new RotateCameraAroundStep { onObject = Found("t"), wait = true },
        new ShakeCameraStep { time = new EventFloat(1), wait = true, yShake = true },
    ];

    [Theory]
    [MemberData(nameof(WaitingCameraSteps))]
    public void ABlockedCameraMovesNothingButTheEventStillWaitsTheTime(BaseEventStep step)
    {
        Transform camera = MainCamera(3, -10);
        step.next = 1;
        // Built by hand because the event must be the blocked kind. The found objects are put in
        // before the start, with clearFoundObjects off.
        var gameEvent = new BlockedCameraEvent { startIndex = 0, step = [step, Note("after", -1)], clearFoundObjects = false };
        gameEvent.ChangeFoundObjects("t", [At("t", 20)], HalvexFramework.Game.ListChangeType.Set);

        gameEvent.StartEvent(null, null);
        // Moves the camera after the start, so a step that wrote any position, even only restoring
        // the first one at x 3, would be noticed at the end.
        camera.position = new Vector3(5, 0, -10);
        Run(gameEvent, 0.5f);
        Assert.Empty(Log);
        Run(gameEvent, 0.6f);

        Assert.Equal(["after"], Log);
        Near(new Vector3(5, 0, -10), camera.position);
    }

    [Fact]
    public void AnObjectsRotationWithAnOffsetTurnsTheCameraAndLeavesItsPlace()
    {
        Transform camera = MainCamera();
        GameObject target = At("t", 10);
        target.transform.rotation = Quaternion.Euler(0, 90, 0);
        // Only rotation is chosen, so the position has to stay at z -10 although the target is at
        // x 10. The target's turn of 90 about y and the offset of 10 about x give (10, 90, 0).
        var step = new ChangeCameraPositionStep { useObject = true, setRotation = true, rOffset = new Vector3(10, 0, 0), onObject = Found("t") };

        Scene([step], ("t", [target])).StartEvent(null, null);

        Near(new Vector3(0, 0, -10), camera.position);
        Near(new Vector3(10, 90, 0), camera.eulerAngles);
    }

    [Fact]
    public void AFadeToACameraPositionWithoutAFieldOfViewKeepsTheCamerasAndTheCentreObjectEnds()
    {
        Transform camera = MainCamera();
        Camera component = camera.GetComponent<Camera>()!;
        // An unusual value, so a fade that wrote a field of view of its own would show.
        component.fieldOfView = 55;
        var step = new ChangeCameraPositionStep { onObject = Found("t"), useCenter = true, fade = true, time = new EventFloat(1), wait = true };

        GameEvent gameEvent = Scene([step], ("t", [At("a", 0), At("b", 10)]));
        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1.2f);

        // The default camera position sits on its target: the centre of the two.
        Near(new Vector3(5, 0, 0), camera.position);
        Assert.Equal(55, component.fieldOfView, 3);
        // The object standing for the centre is needed only during the fade and must be gone by
        // 1.2 s.
        Assert.Null(GameObject.Find(CenterEventMover.ObjectName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheInitialPositionRestoresTheFormerParentAfterMounting(bool fade)
    {
        var rig = new GameObject("Rig");
        Transform camera = MainCamera();
        // Keeps the world position, so the camera is still at z -10 when the event starts.
        camera.SetParent(rig.transform, true);
        camera.GetComponent<Camera>()!.fieldOfView = 50;
        GameObject actor = At("actor", 20);
        var step = new InitialCameraPositionStep { fade = fade, time = new EventFloat(1) };
        // The wait leaves half a second in which the test can disturb the camera before the
        // restoring step runs.
        GameEvent gameEvent = Scene([new WaitStep { time = new EventFloat(0.5f), next = 1 }, step]);

        gameEvent.StartEvent(null, null);
        // Taking the local position along puts the camera at x 20, with another parent and field
        // of view. The step runs only after this, so the values it restores must have been
        // recorded earlier.
        camera.SetParent(actor.transform, false);
        camera.GetComponent<Camera>()!.fieldOfView = 70;
        // The wait ends at 0.5 s and the fade at 1.5 s, so 1.8 s covers both cases.
        Run(gameEvent, 1.8f);

        Assert.Same(rig.transform, camera.parent);
        Near(new Vector3(0, 0, -10), camera.position);
        Assert.Equal(50, camera.GetComponent<Camera>()!.fieldOfView, 3);
    }

    [Fact]
    public void OrbitingByDefaultTurnsAboutTheFirstTargetOnTheWorldUpAxisForOneSecond()
    {
        Transform camera = MainCamera(10, 0);
        var step = new RotateCameraAroundStep { onObject = Found("t") };
        GameEvent gameEvent = Scene([step], ("t", [At("t", 0), At("far", 50)]));

        gameEvent.StartEvent(null, null);
        // Two seconds pass but only one second of turning is expected. From (10, 0, 0), 75 degrees
        // about the up axis lead to about (2.6, 0, -9.7); an orbit that went on would be at 150
        // degrees. The second target, at x 50, has no influence.
        Run(gameEvent, 2);

        Near(Quaternion.AngleAxis(75, Vector3.up) * new Vector3(10, 0, 0), camera.position, 0.05f);
    }

    [Fact]
    public void AShakeMovesTheCameraOnTheChosenAxisAndEndsWhereItBegan()
    {
        Transform camera = MainCamera();
        GameEvent gameEvent = Scene([new ShakeCameraStep { time = new EventFloat(1), xShake = false, yShake = true, yIntensity = 1 }]);
        float highest = 0;

        gameEvent.StartEvent(null, null);
        // The shake ends where it began, so a look at the end alone would miss it. The largest
        // height is gathered frame by frame, and x must be exactly 0 in each of these frames.
        for (int i = 0; i < 12; i++)
        {
            Run(gameEvent, Frame);
            highest = MathF.Max(highest, MathF.Abs(camera.position.y));
            Assert.Equal(0, camera.position.x);
        }

        Assert.True(highest > 0.1f, "the camera never moved");
        Near(new Vector3(0, 0, -10), camera.position);
    }

    [Fact]
    public void CameraStepsReadBackUnchangedAndTakeAnOlderPlainTime()
    {
        // Fills the fields with values that mostly differ from one another, so a setting lost or
        // swapped in saving would change the XML.
        GameEvent written = Event(
            new ChangeCameraPositionStep
            {
                useObject = true,
                setPosition = true,
                localSpace = false,
                pOffset = new Vector3(1, 2, 3),
                setRotation = true,
                rOffset = new Vector3(4, 5, 6),
                setFoV = true,
                fov = 60,
                id = 2,
                onObject = Found("t"),
                useCenter = true,
                useAll = true,
                timeBetween = 0.5f,
                waitBetween = false,
                fade = true,
                time = new EventFloat(2),
                wait = true,
                interpolation = EaseType.EaseInQuad,
                next = 1,
            },
            new InitialCameraPositionStep { fade = true, time = new EventFloat(1), wait = true, interpolation = EaseType.EaseOutQuad, next = 2 },
            new RotateCameraAroundStep { onObject = Found("t"), useAll = true, timeBetween = 1, waitBetween = false, time = new EventFloat(3), wait = true, speed = 30, angles = new Vector3(0, -1, 0), next = 3 },
            new ShakeCameraStep { time = new EventFloat(2), wait = true, xShake = false, intensity = 1, yShake = true, yIntensity = 2, zShake = true, zIntensity = 3, speed = 10 });
        string xml = written.GetData().GetDataFile("e", false).GetXML();

        // The event goes through an asset and back, and is then written again. Equal XML shows
        // that nothing was dropped, and the empty warning list that nothing was rejected while
        // reading.
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, read.GetData().GetDataFile("e", false).GetXML());
        Assert.Empty(Logged.Warnings);
        Assert.Equal(["Fade to position, 2s (wait)", "Fade to position, 1s (wait)", "3s (wait)", "2s (wait)"], read.step.Select(s => s!.GetNodeDetails()));

        foreach (BaseEventStep step in read.step.OfType<BaseEventStep>())
        {
            DataObject data = step.GetData();
            // Replaces the saved time by a bare number, the older form. A fresh step of the same
            // type must read it as an EventFloat holding 4.
            data.Set("time", 4f);
            var fresh = (BaseEventStep)Activator.CreateInstance(step.GetType())!;
            fresh.SetData(data);
            // Reflection is used because the loop knows only the base type, while the field is
            // looked up on the actual step type.
            Assert.Equal(4f, (float)((EventFloat)fresh.GetType().GetField("time")!.GetValue(fresh)!).value);
        }
    }
}
