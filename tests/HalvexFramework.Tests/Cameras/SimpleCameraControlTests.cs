/*
 * Runs the camera controls frame by frame and compares the camera with poses worked out by hand. A
 * test fills Settings, has AddCameraControl put the matching component on the camera, gives it a
 * target and then steps the clock with Frames. The target is either the control's own cameraTarget
 * or, when that is empty, the controlled player, and some following rules differ between the two.
 * Other tests cover transitions between targets, the block that switches a control off, and the
 * reading of older settings data.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Cameras;

/// <summary>Follow, look and first-person cameras, their setup and their target transitions on the stepped clock.</summary>
public sealed class SimpleCameraControlTests : CameraFixture
{
    /// <summary>
    /// The damping values are set before AddCameraControl, which fills the new component from the
    /// settings. A damping of 0 makes the camera snap, so tests of other things are not blurred by
    /// easing.
    /// </summary>
    private SmoothFollow Follow(float heightDamping = 0, float rotationDamping = 0)
    {
        Settings.type = CameraControlType.Follow;
        Settings.followControl.heightDamping = heightDamping;
        Settings.followControl.rotationDamping = rotationDamping;
        Settings.AddCameraControl(CameraObject);
        return CameraObject.GetComponent<SmoothFollow>()!;
    }

    // A damped follow camera behind the controlled player or behind a target of its own, placed once.
    private void Following(bool player)
    {
        SmoothFollow follow = Follow(rotationDamping: 3);
        if (player)
        {
            // The control's own cameraTarget stays empty here, so it falls back to the controlled
            // player and the rules for her apply.
            Halvex.Control.ControlledPlayer = Target;
        }
        else
        {
            follow.cameraTarget = Target;
        }
        // The first frame puts the camera straight on its pose even with damping, so later frames
        // show only the following.
        Frames(1);
    }

    [Fact]
    public void WithoutDampingTheFollowCameraSnapsBehindTheTargetAtItsHeightEachFrame()
    {
        SmoothFollow follow = Follow();
        follow.cameraTarget = Target;
        Target.transform.rotation = Quaternion.Euler(0, 90, 0);
        Frames(1);
        // The target faces +x, so 10 units behind it and 5 up is (-10, 5, 0).
        Near(new Vector3(-10, 5, 0), CameraObject.transform.position);
        Vector3 forward = CameraObject.transform.forward;
        Near(Vector3.right, new Vector3(forward.x, 0, forward.z).normalized);

        Target.transform.position = new Vector3(0, 2, 3);
        Target.transform.rotation = Quaternion.identity;
        Frames(1);
        // Height and depth both move with the target: 2 + 5 is 7 and 3 - 10 is -7.
        Near(new Vector3(0, 7, -7), CameraObject.transform.position);
    }

    [Fact]
    public void DampedFollowingTakesTheWantedHeightAtOnceAndThenApproachesItOverFrames()
    {
        SmoothFollow follow = Follow(heightDamping: 2, rotationDamping: 3);
        follow.cameraTarget = Target;
        Frames(1);
        Assert.Equal(5, CameraObject.transform.position.y, 3);
        // The wanted height goes from 5 to 7, so one damped frame has to end somewhere between the
        // two. It is stored in next, because the target is lowered again before the check.
        Target.transform.position = new Vector3(0, 2, 0);
        Frames(1);
        float next = CameraObject.transform.position.y;
        Target.transform.position = Vector3.zero;
        Frames(40);
        Assert.True(next is > 5 and < 7, "height after the target rose " + next);
        Near(new Vector3(0, 5, -10), CameraObject.transform.position, 0.05f);
    }

    // The player's keys turn with this camera: it turns behind a target facing away from it, never round one facing
    // sideways or towards it.
    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(-90f, 0f)]
    [InlineData(135f, 0f)]
    [InlineData(180f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(-60f, -60f)]
    public void TheDampedFollowCameraTurnsOnlyBehindATargetFacingAwayFromIt(float facing, float expectedYaw)
    {
        SmoothFollow follow = Follow(rotationDamping: 3);
        follow.cameraTarget = Target;
        Frames(1);
        // The camera starts at yaw 0, so the facing is also the angle between the two. At 30 and
        // -60 degrees the camera turns the whole way; at 90 and beyond, to either side, it stays
        // at 0.
        Target.transform.rotation = Quaternion.Euler(0, facing, 0);
        Frames(80);
        // DeltaAngle compares across the seam of the circle: -60 expected and 300 read differ by
        // 0. The last argument rounds to whole degrees, as a damped turn only comes close.
        Assert.Equal(0, Mathf.DeltaAngle(expectedYaw, CameraObject.transform.eulerAngles.y), 0);
        Near(-10 * (Quaternion.Euler(0, expectedYaw, 0) * Vector3.forward) + new Vector3(0, 5, 0), CameraObject.transform.position, 0.1f);
    }

    // A tap that only turns the player leaves her standing half away from the camera: the camera holds until she
    // walks, so the keys keep their meaning. Any other target turns it standing, as a battle's cells do.
    [Theory]
    [InlineData(true, false, 0f)]
    [InlineData(true, true, 30f)]
    [InlineData(false, false, 30f)]
    public void TheFollowCameraTurnsBehindThePlayerOnlyWhileSheWalks(bool player, bool walks, float expectedYaw)
    {
        Following(player);
        Target.transform.rotation = Quaternion.Euler(0, 30, 0);
        for (int frame = 0; frame < 80; frame++)
        {
            if (walks)
            {
                // This is 0.1 units a second, which is enough to count as walking for the turn,
                // though a player at twice that speed still gets no look ahead.
                Target.transform.position += Target.transform.forward * 0.01f;
            }
            Frames(1);
        }
        Assert.Equal(0, Mathf.DeltaAngle(expectedYaw, CameraObject.transform.eulerAngles.y), 0);
    }

    // Walking, the player sees ahead of her without the camera turning; standing, the view eases back onto her.
    // Other targets get no lead, nor does a player nudged along slowly.
    [Theory]
    [InlineData(true, 0.5f, 3f)]
    [InlineData(false, 0.5f, 0f)]
    [InlineData(true, 0.02f, 0f)]
    public void TheFollowCameraLooksAheadOfTheWalkingPlayerAndBackOnceSheStands(bool player, float stepPerFrame, float lead)
    {
        // Set before Following, which creates the control from these settings.
        Settings.followControl.lookAhead = 3;
        Following(player);
        // Across the view, sideways to the camera: it neither turns nor, for the player, stays centred on her.
        Target.transform.rotation = Quaternion.Euler(0, 90, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            // A step of 0.5 is 5 units a second and earns the lead; 0.02 is only 0.2 units a
            // second and does not.
            Target.transform.position += new Vector3(stepPerFrame, 0, 0);
            Frames(1);
        }
        Vector3 her = Target.transform.position;
        Assert.Equal(0, Mathf.DeltaAngle(0, CameraObject.transform.eulerAngles.y), 0);
        // The whole camera is shifted along the walk: after 30 units at the fast pace the player
        // is at x 30 and the camera at about 33. Rounding to whole units leaves room for what the
        // easing still lacks.
        Assert.Equal(her.x + lead, CameraObject.transform.position.x, 0);
        // Six seconds without a step bring the lead back to 0, and with it the plain pose behind
        // her.
        Frames(60);
        Near(her + new Vector3(0, 5, -10), CameraObject.transform.position, 0.05f);
    }

    [Fact]
    public void GivenBackAfterABlockTheFollowCameraTakesUpItsOwnYawNotTheOneItWasLeftAt()
    {
        SmoothFollow follow = Follow(rotationDamping: 3);
        follow.cameraTarget = Target;
        Frames(1);
        Halvex.Control.SetBlockCamera(1, true);
        // While the block holds, the camera is moved to the target's side, as an event might do.
        // One frame after the block ends it is back at (0, 5, -10) in spite of the damping, so the
        // control went on from the yaw it kept and did not read the camera's.
        CameraObject.transform.SetPositionAndRotation(new Vector3(10, 5, 0), Quaternion.Euler(0, -90, 0));
        Frames(1);
        Halvex.Control.SetBlockCamera(-1, true);
        Frames(1);
        Near(new Vector3(0, 5, -10), CameraObject.transform.position);
    }

    [Fact]
    public void TheLookCameraStaysAndTurnsTowardTheTarget()
    {
        Settings.type = CameraControlType.Look;
        // Without smoothing the whole turn happens in one frame. Camera and target share their
        // height and z, so the expected direction is exactly +x.
        Settings.lookControl.smooth = false;
        CameraObject.transform.position = new Vector3(0, 0, -5);
        Settings.AddCameraControl(CameraObject);
        CameraObject.GetComponent<SmoothLookAt>()!.cameraTarget = Target;
        Target.transform.position = new Vector3(5, 0, -5);
        Frames(1);
        Near(new Vector3(0, 0, -5), CameraObject.transform.position);
        Near(Vector3.right, CameraObject.transform.forward);
    }

    [Fact]
    public void TheFirstPersonCameraTurnsTheTargetItselfWithTheHorizontalAxis()
    {
        Settings.type = CameraControlType.FirstPerson;
        Settings.firstPersonControl.offset = new Vector3(0, 1.5f, 0);
        Settings.firstPersonControl.sensitivity = new Vector2(10, 10);
        Settings.AddCameraControl(CameraObject);
        CameraObject.GetComponent<FirstPersonCamera>()!.cameraTarget = Target;
        Hold(1, 1);
        // The sensitivity counts per frame, not per second: 3 frames at 10 with the axis at 1 give
        // 30 degrees. The target carries the yaw and the camera takes it over.
        Frames(3);
        Assert.Equal(30, Target.transform.eulerAngles.y, 2);
        Assert.Equal(30, CameraObject.transform.eulerAngles.y, 2);
        Near(new Vector3(0, 1.5f, 0), CameraObject.transform.position);
    }

    [Fact]
    public void TheFirstPersonCameraStartsLookingAsTheTargetDoesNotAtTheScenesPitchAndThenPitchesWithTheVerticalAxis()
    {
        // A pitch of 50 degrees is left on the camera on purpose; the control starts from the
        // target's level view and it must be gone before the axis is touched.
        CameraObject.transform.rotation = Quaternion.Euler(50, 0, 0);
        Settings.type = CameraControlType.FirstPerson;
        Settings.firstPersonControl.sensitivity = new Vector2(10, 10);
        Settings.AddCameraControl(CameraObject);
        CameraObject.GetComponent<FirstPersonCamera>()!.cameraTarget = Target;
        Frames(2);
        Assert.Equal(0, CameraObject.transform.eulerAngles.x, 2);
        // A negative axis looks down: 2 frames at 10 degrees each give a pitch of +20.
        Hold(2, -1);
        Frames(2);
        Assert.Equal(20, CameraObject.transform.eulerAngles.x, 2);
    }

    [Fact]
    public void ATargetChangeWithATransitionEasesThereAndThenFollowsAtOnce()
    {
        SmoothFollow follow = Follow();
        follow.cameraTarget = Target;
        Frames(1);
        var other = new GameObject("other");
        other.transform.position = new Vector3(20, 0, 0);
        var transition = new CameraControlTargetTransition { enabled = true, time = 1 };

        Assert.True(Halvex.Control.SetCameraControlTarget(other, transition));
        Assert.True(Halvex.Control.IsCameraTargetTransition);
        // Five of the ten frames bring the camera halfway to x 20. The other five land it, and the
        // transition is then dropped, so the control follows in its usual way.
        Frames(5);
        Assert.Equal(10, CameraObject.transform.position.x, 1);
        Frames(5);
        Near(new Vector3(20, 5, -10), CameraObject.transform.position);
        Assert.False(follow.IsCameraTargetTransition);
        Assert.Null(follow.targetTransition);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 0f)]
    public void APerWorldUnitTransitionLastsItsTimeTimesTheHorizontalDistance(float time, float duration)
    {
        SmoothFollow follow = Follow();
        follow.cameraTarget = Target;
        Frames(1);
        var other = new GameObject("other");
        // The height of 30 does not count: the horizontal distance is 4, so 0.5 seconds a unit
        // make 2 seconds.
        other.transform.position = new Vector3(4, 30, 0);
        var transition = new CameraControlTargetTransition { enabled = true, time = time, perWorldUnit = true };

        Halvex.Control.SetCameraControlTarget(other, transition);

        Assert.Equal(duration, transition.Duration, 3);
        // A transition of no length lands on the pose with the next frame, without dividing by zero.
        Frames(1);
        if (duration == 0)
        {
            // The pose is worked out from the new target alone: x 4, height 30 + 5 and 10 units
            // back.
            Near(new Vector3(4, 35, -10), CameraObject.transform.position);
        }
    }

    [Fact]
    public void TheFirstTargetChangeWithoutAnOldTargetCountsOneUnit()
    {
        Follow();
        var transition = new CameraControlTargetTransition { enabled = true, time = 0.5f, perWorldUnit = true };
        // There is no old target to measure from, so the distance is taken as 1 and the duration
        // is the plain 0.5 seconds.
        Halvex.Control.SetCameraControlTarget(Target, transition);
        Assert.Equal(0.5f, transition.Duration, 3);
    }

    [Fact]
    public void NoneWithoutAnExplicitTargetDoesNothingAndNoneAfterOneReturnsToThePlayer()
    {
        SmoothFollow follow = Follow();
        var player = new GameObject("player");
        player.transform.position = new Vector3(-8, 0, 0);
        Halvex.Control.ControlledPlayer = player;
        Settings.targetTransition.enabled = true;

        // A transitionTime of -1 means that none is running. No target was set explicitly, so
        // asking for none changes nothing, although transitions are enabled.
        follow.SetCameraControlTarget(null, null);
        Assert.Equal(-1, follow.transitionTime);

        // The call passes no transition, yet one starts at time 0: the one in the settings,
        // enabled above, is used.
        follow.SetCameraControlTarget(Target, null);
        Assert.Equal(0, follow.transitionTime);
        Frames(15);
        Near(new Vector3(0, 5, -10), CameraObject.transform.position);

        // Now there is an explicit target to give up, so the same call as before leads back to the
        // player, and by a transition, not a jump.
        follow.SetCameraControlTarget(null, null);
        Assert.Same(player, follow.CameraTarget);
        Assert.True(follow.IsCameraTargetTransition);
        Frames(15);
        Near(new Vector3(-8, 5, -10), CameraObject.transform.position);
    }

    [Fact]
    public void AControlPlacedByHandKeepsItsValuesAndAddingTwiceGivesOneOfEach()
    {
        Settings.collisionCamera.enable = true;
        // The component is there before the settings are applied, so AddCameraControl has to take
        // it as it is and not overwrite its distance of 3.
        SmoothFollow placed = CameraObject.AddComponent<SmoothFollow>();
        placed.distance = 3;

        Settings.AddCameraControl(CameraObject);
        // A second way in to the same setup, which must find both components present and add
        // neither again.
        new HalvexFramework.Game.SaveGameParts().AddCameraControl(CameraComponent);

        Assert.Same(placed, Assert.Single(CameraObject.GetComponents<SmoothFollow>()));
        Assert.Equal(3, placed.distance);
        Assert.Single(CameraObject.GetComponents<CollisionCamera>());
        Assert.True(placed.enabled);
    }

    [Fact]
    public void ACameraWithNoCameraControlStillGetsTheCollisionCamera()
    {
        Settings.collisionCamera.enable = true;
        // This component keeps the follow control from being added, but it has no say over the
        // collision camera.
        CameraObject.AddComponent<NoCameraControl>();
        Settings.AddCameraControl(CameraObject);
        Assert.Null(CameraObject.GetComponent<SmoothFollow>());
        Assert.NotNull(CameraObject.GetComponent<CollisionCamera>());

        Settings.RemoveCameraControl(CameraObject);
        Assert.NotNull(CameraObject.GetComponent<CollisionCamera>());
    }

    [Fact]
    public void RemovingTheControlUnregistersAndDestroysItButLeavesTheCollisionCamera()
    {
        Settings.collisionCamera.enable = true;
        SmoothFollow follow = Follow();
        Settings.RemoveCameraControl(CameraObject);
        // Destruction is finished with the frame. The variable still holds a reference afterwards,
        // so IsMissing is asked and not a comparison with null.
        Frames(1);
        Assert.True(EngineObject.IsMissing(follow));
        Assert.NotNull(CameraObject.GetComponent<CollisionCamera>());
    }

    [Fact]
    public void ACameraBlockSwitchesTheRegisteredControlOff()
    {
        SmoothFollow follow = Follow();
        // The block is a count: adding 1 disables the registered control, and taking 1 away brings
        // the count back and enables it again.
        Halvex.Control.SetBlockCamera(1, true);
        Assert.False(follow.enabled);
        Halvex.Control.SetBlockCamera(-1, true);
        Assert.True(follow.enabled);
    }

    [Fact]
    public void TheOlderFlatLayoutFillsEveryControlsSettings()
    {
        // The older layout keeps the values of all controls side by side in one object. onChild is
        // shared and goes to five controls, while keys such as distanceFollow, damping and
        // heightMouse each fill a single one.
        var data = new DataObject();
        data.Set("onChild", "Head");
        data.Set("distanceFollow", 7f);
        data.Set("damping", 9f);
        data.Set("heightMouse", 12f);
        data.Set("zoomAxis", true);
        data.Set("zoomAxisKey", 4);
        // Vectors are stored as plain float arrays, with 2, 3 or 4 numbers depending on the field
        // they fill.
        data.Set("offset", new[] { 1f, 2f, 3f });
        data.Set("sensitivity", new[] { 4f, 5f });
        data.Set("tdbPositionPadding", new[] { 1f, 2f, 3f, 4f });
        data.Set("tdbRotation", 45f);
        var settings = new CameraControlSettings();

        settings.SetData(data);

        Assert.Equal(("Head", "Head", "Head", "Head", "Head"), (settings.followControl.onChild, settings.lookControl.onChild,
            settings.mouseControl.onChild, settings.firstPersonControl.onChild, settings.topDownBorderControl.onChild));
        Assert.Equal((7f, 9f, 12f), (settings.followControl.distance, settings.lookControl.damping, settings.mouseControl.height));
        Assert.Equal((true, 4), (settings.mouseControl.zoomAxis.useAxis, settings.mouseControl.zoomAxis.axisKey));
        Assert.Equal(new Vector3(1, 2, 3), settings.firstPersonControl.offset);
        Assert.Equal(new Vector2(4, 5), settings.firstPersonControl.sensitivity);
        Assert.Equal(new Vector4(1, 2, 3, 4), settings.topDownBorderControl.positionPadding);
        Assert.Equal(45f, settings.topDownBorderControl.rotation);
    }

    [Fact]
    public void OlderTopDownKeysFillTheRotationAndZoomAxes()
    {
        // Four separate keys become two axes: left and zoom plus go to the plus side, right and
        // zoom minus to the minus side. Swapping a pair would turn or zoom the wrong way with
        // older data.
        var data = new DataObject();
        data.Set("rotateLeftKeyID", 3);
        data.Set("rotateRightKeyID", 4);
        data.Set("zoomPlusKeyID", 5);
        data.Set("zoomMinusKeyID", 6);
        var settings = new TopDownBorderCameraSettings();
        settings.SetData(data);
        Assert.Equal((3, 4, 5, 6), (settings.rotationAxis.plusKey, settings.rotationAxis.minusKey, settings.zoomAxis.plusKey, settings.zoomAxis.minusKey));
    }
}
