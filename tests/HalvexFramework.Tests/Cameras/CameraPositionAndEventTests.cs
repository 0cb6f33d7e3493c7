/*
 * Covers three layers that place a camera: a CameraPosition applied directly, a CameraEvent zone
 * that uses one while it is active, and the CameraEventMover that eases the camera over time. Some
 * tests enter a zone by moving a player through its trigger, others call StartEvent and EndEvent
 * themselves. An active zone holds one camera block, and the tests count these blocks in
 * Halvex.Control to see that each is given back once. Time passes only through Frames, at 0.1
 * seconds a frame.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Cameras;

/// <summary>Camera positions, camera event zones and the camera mover.</summary>
public sealed class CameraPositionAndEventTests : CameraFixture
{
    [Fact]
    public void AnIdOutOfRangeUsesTheFirstPositionAndTheListStartsWithTheDefault()
    {
        CameraPositionsSettings positions = Halvex.CameraPositions!;
        Assert.Equal("Default Position", positions.GetName(0));
        // Get falls back to position 0 for an unknown id such as 42, while GetName reports the
        // missing id instead of giving the default's name.
        Assert.Same(positions.Get(0), positions.Get(42));
        Assert.Equal("CameraPosition(7) not found", positions.GetName(7));
        int added = positions.Add();
        Assert.Equal("New", positions.GetName(added));
        Assert.Equal("New", positions.GetCopy(added).name);
    }

    [Fact]
    public void AChildNotFoundUsesTheTargetAndLocalSpaceTurnsTheOffset()
    {
        // The target is turned by 90 degrees, so its back points to -x. In world axes the offset
        // (0, 2, -4) is used as it stands; in local space its 4 units back become (-4, 2, 0).
        Target.transform.rotation = Quaternion.Euler(0, 90, 0);
        var position = new CameraPosition { childName = "missing", position = new Vector3(0, 2, -4) };
        position.Use(CameraObject.transform, Target.transform);
        Near(new Vector3(0, 2, -4), CameraObject.transform.position);

        position.localSpace = true;
        position.Use(CameraObject.transform, Target.transform);
        Near(new Vector3(-4, 2, 0), CameraObject.transform.position);
    }

    [Fact]
    public void WithLookAtTheFlagsAddTheOffsetAfterTheLookAndWithoutTheyKeepTheCamerasAngle()
    {
        // From (0, 0, -5) the look at the target gives a yaw of 0, and the flagged 20 degrees are
        // added to it.
        var look = new CameraPosition { position = new Vector3(0, 0, -5), lookAt = true, rotation = new Vector3(0, 20, 0), ignoreYRotation = true };
        look.Use(CameraObject.transform, Target.transform);
        Assert.Equal(20, CameraObject.transform.eulerAngles.y, 2);

        CameraObject.transform.rotation = Quaternion.Euler(10, 0, 0);
        // Without lookAt the flag for x keeps the camera's own 10 degrees in place of 30, while y
        // has no flag and takes the 40.
        var keep = new CameraPosition { rotation = new Vector3(30, 40, 0), ignoreXRotation = true, setFoV = true, fieldOfView = 25 };
        keep.Use(CameraObject.transform, Target.transform);
        Assert.Equal((10f, 40f), (MathF.Round(CameraObject.transform.eulerAngles.x, 2), MathF.Round(CameraObject.transform.eulerAngles.y, 2)));
        Assert.Equal(25, CameraComponent.fieldOfView);
    }

    /// <summary>
    /// The kinematic body lets the player be moved by her transform and still set off triggers.
    /// Being the controlled player is part of the setup for the zone test.
    /// </summary>
    private GameObject Player(Vector3 at)
    {
        var player = new GameObject("player");
        player.transform.position = at;
        player.AddComponent<SphereCollider>().radius = 0.4f;
        player.AddComponent<Rigidbody>().isKinematic = true;
        Halvex.Control.ControlledPlayer = player;
        return player;
    }

    /// <summary>
    /// The box spans z from 8 to 12, so a player at the origin stands outside and one at z 10
    /// inside. The callback runs once the component is in place and before a frame has passed.
    /// </summary>
    private static CameraEvent Zone(Action<CameraEvent> set)
    {
        var obj = new GameObject("zone");
        obj.transform.position = new Vector3(0, 0, 10);
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(4, 4, 4);
        box.isTrigger = true;
        CameraEvent zone = obj.AddComponent<CameraEvent>();
        set(zone);
        return zone;
    }

    [Fact]
    public void EnteringTakesTheCameraOverAndLeavingGivesTheBlockAndThePoseBack()
    {
        Halvex.CameraPositions!.data[0].position = new Vector3(0, 8, 0);
        CameraEvent zone = Zone(z => { z.useEventObject = true; z.resetPosition = true; });
        CameraObject.transform.position = new Vector3(1, 2, 3);
        GameObject player = Player(Vector3.zero);
        // The hand is a second collider on the same player, so two colliders enter the zone, yet
        // the block count may rise by only one.
        var second = new GameObject("hand");
        second.transform.SetParent(player.transform, false);
        second.AddComponent<SphereCollider>().radius = 0.2f;
        Frames(1);
        int blocks = Halvex.Control.CameraBlocks;

        player.transform.position = new Vector3(0, 0, 10);
        Frames(2);
        Assert.True(zone.eventActive);
        Assert.Equal(blocks + 1, Halvex.Control.CameraBlocks);
        // The zone object leads the camera: (0, 0, 10) plus the offset (0, 8, 0).
        Near(new Vector3(0, 8, 10), CameraObject.transform.position);

        player.transform.position = Vector3.zero;
        Frames(2);
        Assert.False(zone.eventActive);
        Assert.Equal(blocks, Halvex.Control.CameraBlocks);
        Near(new Vector3(1, 2, 3), CameraObject.transform.position);
    }

    [Fact]
    public void WithoutALeaderObjectTheEventBlocksButDoesNotMoveTheCamera()
    {
        CameraEvent zone = Zone(_ => { });
        CameraObject.transform.position = new Vector3(1, 2, 3);
        zone.StartEvent();
        Assert.Equal(1, Halvex.Control.CameraBlocks);
        Near(new Vector3(1, 2, 3), CameraObject.transform.position);
        zone.EndEvent();
        // Ending an event that is no longer active gives nothing back, so the count stays at 0
        // after the second call.
        zone.EndEvent();
        Assert.Equal(0, Halvex.Control.CameraBlocks);
    }

    [Fact]
    public void AnInterpolatedEventWithTimeZeroPlacesTheCameraAtOnce()
    {
        Halvex.CameraPositions!.data[0].position = new Vector3(0, 8, 0);
        CameraEvent zone = Zone(z => { z.useEventObject = true; z.interpolate = true; z.time = 0; });
        zone.StartEvent();
        Near(new Vector3(0, 8, 10), CameraObject.transform.position);
        // With no time to ease over, the pose is set inside StartEvent and no mover is created.
        Assert.Null(zone.mover);
    }

    [Fact]
    public void UpdatePositionPlacesTheCameraEveryFrameAndNeverStartsTheMover()
    {
        CameraEvent zone = Zone(z => { z.useEventObject = true; z.interpolate = true; z.updatePosition = true; });
        zone.StartEvent();
        // The zone moves after the start, so only an update in each frame can bring the camera to
        // (5, 0, 0). updatePosition wins over interpolate, which is on as well.
        zone.transform.position = new Vector3(5, 0, 0);
        Frames(1);
        Near(new Vector3(5, 0, 0), CameraObject.transform.position);
        Assert.Null(zone.mover);
    }

    [Fact]
    public void LeavingDuringARunningEaseStopsItAndSnapsBack()
    {
        Halvex.CameraPositions!.data[0].position = new Vector3(0, 8, 0);
        CameraEvent zone = Zone(z => { z.useEventObject = true; z.interpolate = true; z.time = 1; z.resetPosition = true; });
        zone.StartEvent();
        Frames(3);
        Assert.True(zone.mover!.running);
        // The ease has run 0.3 of its 1 second. EndEvent has to stop the mover before the pose is
        // put back, or its next step would pull the camera away again; the two later frames prove
        // that it does not.
        zone.EndEvent();
        Assert.False(zone.mover.running);
        Near(Vector3.zero, CameraObject.transform.position);
        Frames(2);
        Near(Vector3.zero, CameraObject.transform.position);
    }

    [Fact]
    public void ADestroyedActiveEventGivesItsBlockBack()
    {
        CameraEvent zone = Zone(_ => { });
        zone.StartEvent();
        EngineObject.Destroy(zone.gameObject);
        // Destroy takes effect with the frame, so the block is only given back once one has run.
        Frames(1);
        Assert.Equal(0, Halvex.Control.CameraBlocks);
    }

    [Fact]
    public void APausedGameFreezesTheMoverAndTheRestOfTheTimeRunsAfter()
    {
        CameraEventMover mover = CameraObject.AddComponent<CameraEventMover>();
        mover.SetTargetData(new Vector3(10, 0, 0), Quaternion.identity, 60, CameraObject.transform, EaseType.Linear, 1);
        Frames(5);
        float x = CameraObject.transform.position.x;
        Halvex.Game.PauseGame(true, false, false);
        Frames(5);
        Assert.Equal(x, CameraObject.transform.position.x);
        Halvex.Game.PauseGame(false, false, false);
        // Half of the second is left after the pause; six frames give it one more than it needs,
        // so rounding of the clock cannot leave the ease unfinished.
        Frames(6);
        Near(new Vector3(10, 0, 0), CameraObject.transform.position);
        Assert.False(mover.running);
    }

    [Fact]
    public void AMoverOfNoDurationLandsAtOnceAndOrbitingEndsWithItsTime()
    {
        CameraEventMover mover = CameraObject.AddComponent<CameraEventMover>();
        mover.SetTargetData(new Vector3(3, 0, 0), Quaternion.identity, 30, CameraObject.transform, EaseType.Linear, 0);
        Near(new Vector3(3, 0, 0), CameraObject.transform.position);
        Assert.Equal(30, CameraComponent.fieldOfView);

        // At 90 degrees a second for 1 second the camera goes a quarter of the way round the
        // target, from (3, 0, 0) to (0, 0, -3). The two frames after that must not move it
        // further.
        mover.CameraRotate(CameraObject.transform, Target.transform, Vector3.up, 1, 90);
        Frames(10);
        Near(new Vector3(0, 0, -3), CameraObject.transform.position);
        Frames(2);
        Assert.False(mover.rotating);
        Near(new Vector3(0, 0, -3), CameraObject.transform.position);
    }
}
