/*
 * Runs a BattleCamera of its own against a RecordingArena and checks where the scene's camera
 * stands after looks are set, reset, timed out or blocked. The constructor lays out two objects
 * and the poses, Start applies a test's settings and begins the battle, and Ticks moves the clock
 * and the camera on together. Looks are set by direct calls to the camera's Set methods, so a test
 * decides in which frame each one arrives. The expected positions follow from the constructor's
 * numbers.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;

namespace HalvexFramework.Tests.Cameras;

/// <summary>The battle camera on a recording arena: looks, their time-outs and chances, circling, the toggle and event blocks.</summary>
public sealed class BattleCameraTests : CameraFixture
{
    private readonly BattleCamera camera = new() { type = BattleCameraType.BlockEvents };
    private readonly RecordingArena arena;
    private readonly GameObject first = new("first");
    private readonly GameObject second = new("second");

    /// <summary>
    /// Camera position 0 is an offset of (0, 2, -4), so a look at first puts the camera at (-3, 2,
    /// -4) and a look at second at (3, 2, -4). The battle's own view is (0, 5, -10) with no
    /// rotation, which is the pose the tests expect back.
    /// </summary>
    public BattleCameraTests()
    {
        arena = new RecordingArena(Log);
        first.transform.position = new Vector3(-3, 0, 0);
        second.transform.position = new Vector3(3, 0, 0);
        CameraObject.transform.position = new Vector3(0, 5, -10);
        Halvex.CameraPositions!.data[0].position = new Vector3(0, 2, -4);
        Halvex.CameraPositions.data[0].lookAt = true;
    }

    /// <summary>
    /// Settings go in before StartBattle because it already acts on some of them, such as handing
    /// the arena to the camera controls. The block raised afterwards switches a registered camera
    /// control off, so that it does not move the camera as well.
    /// </summary>
    private void Start(Action<BattleCamera>? set = null)
    {
        set?.Invoke(camera);
        camera.StartBattle(arena);
        Halvex.Control.SetBlockCamera(1, true);
    }

    /// <summary>
    /// The one default entry in camPos resolves to camera position 0, which the constructor has set
    /// up. With time left at 0 a look outlasts the 20 ticks of the simple look test, so its end has
    /// to be asked for.
    /// </summary>
    private static LookAtSettings Look(LookAtSettings slot, float time = 0)
    {
        slot.enable = true;
        slot.time = time;
        slot.camPos = [new CamPosRotation()];
        return slot;
    }

    /// <summary>
    /// The frame comes first, so that each tick sees a clock moved on by 0.1 seconds; ten ticks
    /// make a second.
    /// </summary>
    private void Ticks(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frames(1);
            camera.Tick();
        }
    }

    [Fact]
    public void TwoLooksInOneFrameLeaveOnlyTheLaterOne()
    {
        Start(c => { Look(c.latestUser); Look(c.latestDamage); });
        camera.SetLatestUser(first.transform, first.transform);
        // The second argument is the one looked at: second at (3, 0, 0) plus the offset (0, 2, -4)
        // gives (3, 2, -4).
        camera.SetLatestDamage(first.transform, second.transform);
        Assert.Null(camera.latestUser.Target);
        Assert.Same(second.transform, camera.latestDamage.Target);
        Near(new Vector3(3, 2, -4), CameraObject.transform.position);
    }

    [Fact]
    public void ALookOfTwoSecondsEndsAndTheCameraReturnsToTheRememberedPoseInTheSameTick()
    {
        Start(c => Look(c.latestUser, time: 2));
        camera.SetLatestUser(first.transform, first.transform);
        // Nineteen ticks are 1.9 of the 2 seconds, so the look still holds; the twentieth ends it
        // and moves the camera back within the same tick.
        Ticks(19);
        Assert.NotNull(camera.latestUser.Target);
        Near(new Vector3(-3, 2, -4), CameraObject.transform.position);
        Ticks(1);
        Assert.Null(camera.latestUser.Target);
        Near(new Vector3(0, 5, -10), CameraObject.transform.position);
    }

    // A menu that shows again (the same hero chooses once more) is not told to the camera anew: the look an action
    // left ends all the same, at the next tick, and the player chooses from the battle's view.
    [Fact]
    public void WhileAHerosMenuShowsNoActionLookStays()
    {
        Start(c => Look(c.latestUser, time: 2));
        camera.SetLatestUser(first.transform, first.transform);
        Near(new Vector3(-3, 2, -4), CameraObject.transform.position);
        var hero = new BattleManager.MenuCombatant("Aria", Halvex.Game.ActiveGroup, Log);
        // The camera is not told of the hero through SetMenuUser; its own tick has to notice the
        // menu user, after 0.1 of the look's 2 seconds.
        Halvex.Battle.AddMenuUser(hero);
        Ticks(1);
        Assert.Null(camera.latestUser.Target);
        Near(new Vector3(0, 5, -10), CameraObject.transform.position);
        Halvex.Battle.RemoveMenuUser(hero);
    }

    [Fact]
    public void ALookPlacedAndResetBeforeAnyTickStillHasTheCameraReturnAndCircleTheArena()
    {
        // An action with no animation starts and ends in one frame: its user's look is set and reset before the tick.
        Start(c =>
        {
            Look(c.latestUser, time: 1.5f);
            c.rotationAxis = Vector3.up;
            c.rotationSpeed = 4;
        });
        camera.SetLatestUser(first.transform, first.transform);
        Near(new Vector3(-3, 2, -4), CameraObject.transform.position);
        camera.SetLatestUser(null, null);
        // At speed 4 one tick turns the camera 0.4 degrees about the arena, some 0.07 units at
        // radius 10, hence the tolerance of 0.2 instead of an exact pose.
        Ticks(1);
        // Back at its pose, circling the arena from there.
        Assert.InRange((CameraObject.transform.position - new Vector3(0, 5, -10)).magnitude, 0, 0.2f);
        // Circling about the up axis through the arena at the origin keeps the height of 5 and the
        // horizontal distance of 10, however far it has turned.
        Ticks(60);
        Assert.Equal(5, CameraObject.transform.position.y, 3);
        Assert.Equal(10, new Vector3(CameraObject.transform.position.x, 0, CameraObject.transform.position.z).magnitude, 2);
    }

    [Fact]
    public void AResetWhoseChanceFailsLeavesTheLookInPlace()
    {
        Start(c => Look(c.menuUser));
        camera.SetMenuUser(first);
        // The chance is rolled for a null target too: at 0 the reset is refused and first stays,
        // at 100 the same call clears the slot.
        camera.menuUser.chance = 0;
        camera.SetMenuUser(null);
        Assert.Same(first.transform, camera.menuUser.Target);
        camera.menuUser.chance = 100;
        Halvex.GameSettings!.minRandomRange = -1;
        camera.SetMenuUser(null);
        Assert.Null(camera.menuUser.Target);
    }

    [Fact]
    public void WithTheViewportConditionATargetNearTheCentreIsNotLookedAt()
    {
        Start(c =>
        {
            Look(c.selection).requirement.useViewport = true;
        });
        // Facing the origin puts the centred object in the middle of the view. The far one, 30
        // units to the side, lies about 70 degrees off the view's axis.
        CameraObject.transform.LookAt(Vector3.zero);
        var centred = new GameObject("centred");
        camera.SetSelection(null, centred.transform);
        Assert.Null(camera.selection.Target);
        camera.SetSelection(null, new GameObject("far") { transform = { position = new Vector3(30, 0, 0) } }.transform);
        Assert.NotNull(camera.selection.Target);
    }

    [Fact]
    public void LimitedCirclingReversesAtThirtyDegreesEachWay()
    {
        Start(c =>
        {
            c.rotationAxis = Vector3.up;
            c.rotationSpeed = 100;
            c.limitRotation = true;
            c.minRotation = new Vector3(0, -30, 0);
            c.maxRotation = new Vector3(0, 30, 0);
        });
        // Speed 100 is 10 degrees a tick, so a turn can pass the 30 degree limit by up to one step
        // before it reverses; the ranges therefore reach to 40.1. Thirty ticks cover 300 degrees,
        // enough to meet both limits.
        var yaws = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            Ticks(1);
            float yaw = CameraObject.transform.eulerAngles.y;
            // Euler angles are read from 0 to 360, so 330 is turned into -30 to compare with the
            // signed limits.
            yaws.Add(yaw > 180 ? yaw - 360 : yaw);
        }
        Assert.InRange(yaws.Max(), 29.9f, 40.1f);
        Assert.InRange(yaws.Min(), -40.1f, -29.9f);
        Assert.True(yaws[^1] > -41 && yaws[^1] < 41);
    }

    [Fact]
    public void SwitchingOffWithClearingDropsTheLooksAndSwitchingOnDoesNotBringThemBack()
    {
        Start(c =>
        {
            Look(c.latestUser);
            c.toggleClearLookTargets = true;
            c.toggleKey.useKey = true;
            c.toggleKey.keyID = 3;
        });
        camera.SetLatestUser(first.transform, first.transform);
        Hold(3, 1);
        Ticks(1);
        // The key is let go before it is pressed again, so that the second Hold is a new press.
        // The target was dropped when the toggle went off, so there is nothing to bring back.
        Hold(3, 0);
        Assert.False(camera.ToggleState);
        Assert.Null(camera.latestUser.Target);
        Hold(3, 1);
        Ticks(1);
        Assert.True(camera.ToggleState);
        Assert.Null(camera.latestUser.Target);
    }

    [Fact]
    public void AllowingEventsAppliesACameraPositionLookOnceAndNothingMovesPerFrame()
    {
        Start(c =>
        {
            c.type = BattleCameraType.AllowEvents;
            // Both the circling and the camera position get a speed of 90, so a single tick that
            // moved the camera would show. The look itself is placed inside SetLatestUser, before
            // a tick has run.
            c.rotationSpeed = 90;
            c.rotationAxis = Vector3.up;
            Look(c.latestUser).camPos[0].speed = 90;
        });
        camera.SetLatestUser(first.transform, first.transform);
        Vector3 placed = CameraObject.transform.position;
        Ticks(5);
        Near(placed, CameraObject.transform.position);
    }

    [Fact]
    public void ARunningEventHoldsTheCameraAndTheFirstTickAfterRestoresThePose()
    {
        Start(c => c.rememberPosition = true);
        Ticks(1);
        camera.BlockedByAnimation(true);
        CameraObject.transform.position = new Vector3(9, 9, 9);
        Ticks(2);
        Near(new Vector3(9, 9, 9), CameraObject.transform.position);
        // One block is given back twice: the count stops at 0 and does not fall to -1, which would
        // swallow the next event's block.
        camera.BlockedByAnimation(false);
        camera.BlockedByAnimation(false);
        Assert.Equal(0, camera.BlockedByAnimationCount);
        Ticks(1);
        Near(new Vector3(0, 5, -10), CameraObject.transform.position);
    }

    [Fact]
    public void ASimpleLookTurnsTowardTheTargetAndTheCameraReturnsWhenItGoes()
    {
        Start(c => Look(c.selectingUser).type = CameraLookAtType.SimpleLook);
        camera.SetSelectingUser(second);
        Ticks(20);
        // The direction is taken from where the camera stands now, so the check is about turning
        // alone; the turn is eased, hence 20 ticks and the wider tolerance.
        Vector3 toTarget = (second.transform.position - CameraObject.transform.position).normalized;
        Near(toTarget, CameraObject.transform.forward, 0.05f);
        camera.selectingUser.chance = 100;
        camera.SetSelectingUser(null, null);
        Ticks(1);
        Near(new Vector3(0, 5, -10), CameraObject.transform.position);
        Assert.Equal(Quaternion.identity, CameraObject.transform.rotation);
    }

    [Fact]
    public void AControlTargetLookHandsTheTargetToTheCameraControlsAndTheEndOfBattleClearsAll()
    {
        Start(c =>
        {
            Look(c.menuUser).type = CameraLookAtType.CameraControlTarget;
            c.cameraControlTarget = true;
        });
        // With cameraControlTarget on, StartBattle gives the controls the arena as their target,
        // and the menu user's look then replaces it.
        Assert.Same(arena.GameObject, Halvex.Control.CameraControlTarget);
        camera.SetMenuUser(first);
        Assert.Same(first, Halvex.Control.CameraControlTarget);
        camera.EndBattle();
        Assert.False(camera.Activated);
        Assert.Null(camera.menuUser.Target);
        // After EndBattle the camera is no longer active, so a new look is refused although its
        // slot is still enabled.
        camera.SetMenuUser(second);
        Assert.Null(camera.menuUser.Target);
    }

    [Fact]
    public void OlderFlagsSetTheBlockingTypeAndTheSimpleLook()
    {
        // The older keys are plain flags: blockEventCams sits on the camera itself and simpleLook
        // inside a slot's own data. No newer type value is given, so the flags alone decide both
        // types.
        var data = new DataObject();
        data.Set("blockEventCams", true);
        var look = new DataObject();
        look.Set("simpleLook", true);
        data.Set("latestUser", look);
        var read = new BattleCamera();
        read.SetData(data);
        Assert.Equal((BattleCameraType.BlockEvents, CameraLookAtType.SimpleLook), (read.type, read.latestUser.type));
    }
}
