/*
 * Drives a ButtonPlayerController with held key values and checks the resulting position, facing,
 * speed, jump state and sprint energy. The constructor lays a wide floor and puts a walker with a
 * character controller just above it. A test then calls Controller to set up and attach the
 * control, Hold to set keys and Frames to let time pass. Setup order matters where a test changes
 * the walker or adds a combatant or camera, since that happens before Controller runs.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Controls;

/// <summary>The button controller on code-held input keys and the headless clock: every frame is 0.1 seconds.</summary>
public sealed class ButtonPlayerControllerTests : EventFixture
{
    /// <summary>
    /// These are indexes into Halvex.InputKeys, passed both to the settings and to Hold, so the two
    /// must agree.
    /// </summary>
    private const int Horizontal = 1;
    private const int Vertical = 2;
    private const int JumpKey = 3;

    private readonly GameObject walker = new("walker");
    private readonly GameObject ground = new("ground");

    public ButtonPlayerControllerTests()
    {
        // The box is 1 high and centred at -0.5, which puts the floor's top at y 0.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        walker.transform.position = new Vector3(0, 1.05f, 0);
        walker.AddComponent<CharacterController>();
    }

    /// <summary>
    /// Applies the common defaults, then the test's own changes, and only then attaches the
    /// control, so the changes are in the settings when the component is made. With useSpeed off,
    /// the runSpeed of 4 is the full speed that the tests expect.
    /// </summary>
    private ButtonPlayerController Controller(Action<PlayerControlSettings>? set = null)
    {
        var settings = new PlayerControlSettings { useSpeed = false, runSpeed = 4 };
        settings.buttonController.verticalAxis = Vertical;
        settings.buttonController.horizontalAxis = Horizontal;
        set?.Invoke(settings);
        settings.buttonController.AddPlayerControl(walker, settings);
        return walker.GetComponent<ButtonPlayerController>()!;
    }

    /// <summary>
    /// The value stays until it is set again, so a key is released by holding it at 0.
    /// </summary>
    private static void Hold(int key, float value) => Halvex.InputKeys!.Get(key)!.SetAxis(value);

    [Fact]
    public void HeldInputWalksAtTheSmoothedRunSpeedAndTheWalkDecaysAfterRelease()
    {
        ButtonPlayerController control = Controller(s => s.speedSmoothing = 2);
        Frames(2);
        Hold(Vertical, 1);
        Frames(30);
        Assert.Equal(4f, control.moveSpeed, 1);
        float z = walker.transform.position.z;
        // Three seconds at the full 4 would cover 12 units; the limit of 5 leaves room for the
        // smoothed start.
        Assert.True(z > 5, "walked " + z);

        Hold(Vertical, 0);
        Frames(1);
        // One frame after release the speed lies strictly between the two ends: smoothing applies
        // to stopping as well.
        Assert.True(control.moveSpeed is > 0 and < 4);
        Assert.True(walker.transform.position.z > z);
        Frames(30);
        Assert.Equal(0f, control.moveSpeed, 2);
        Assert.Equal(Vector3.forward, walker.transform.forward);
    }

    /// <summary>
    /// A vertical value of 0.1 falls within the dead zone and gives speed 0, while 1 gives the full
    /// 4. The turn is the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(1f, 4f)]
    public void TurningModeTurnsByTheHorizontalAxisAndWalksOnlyAboveTheDeadZone(float vertical, float speed)
    {
        ButtonPlayerController control = Controller(s => s.buttonController.useCamDirection = false);
        control.rotateSpeed = 90;
        Hold(Horizontal, 1);
        Hold(Vertical, vertical);
        Frames(10);
        // 90 degrees a second for ten frames of 0.1 seconds is a quarter turn.
        Assert.Equal(90f, walker.transform.eulerAngles.y, 0);
        Assert.Equal(speed, control.moveSpeed, 0);
    }

    [Theory]
    // Camera-relative: the up key walks along the camera's view, turned to the east, and the leader faces there.
    [InlineData(false, true, 0f, 1f, 1f, 0f, 90f)]
    // First person: the sideways key steps to the object's own right without turning it, even with a camera.
    [InlineData(true, true, 1f, 0f, 1f, 0f, 0f)]
    public void CameraRelativeWalksAlongTheViewAndFirstPersonStrafesWithoutTurning(bool firstPerson, bool useCamDirection,
        float h, float v, float east, float north, float facing)
    {
        // The tag makes this the main camera. Its yaw of 90 degrees looks along world x, so
        // walking up the view means going east.
        var camera = new GameObject("Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        camera.AddComponent<Engine.Rendering.Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(-10, 5, 0), Quaternion.Euler(20, 90, 0));
        ButtonPlayerController control = Controller(s => (s.buttonController.firstPerson, s.buttonController.useCamDirection) = (firstPerson, useCamDirection));
        Frames(1);
        Hold(Horizontal, h);
        Hold(Vertical, v);
        Frames(20);
        Vector3 at = walker.transform.position;
        // Rounding to a tenth and taking the sign leaves -1, 0 or 1, so the test checks the
        // direction and ignores drift below 0.05.
        Assert.Equal(east, MathF.Sign(MathF.Round(at.x, 1)));
        Assert.Equal(north, MathF.Sign(MathF.Round(at.z, 1)));
        Assert.Equal(facing, walker.transform.eulerAngles.y, 0);
        Assert.Equal(4f, control.moveSpeed, 1);
    }

    [Fact]
    public void TheInAirFactorBelowTheDeadZoneStopsHorizontalMovementInTheAir()
    {
        // High enough that the walker is still in the air after the 0.5 seconds of the test.
        walker.transform.position = new Vector3(0, 50, 0);
        // The full input of 1 times 0.1 gives 0.1, too little to walk with.
        ButtonPlayerController control = Controller(s => s.buttonController.inAirModifier = 0.1f);
        Hold(Vertical, 1);
        Frames(5);
        Assert.Equal(0f, walker.transform.position.z, 3);
        Assert.True(walker.transform.position.y < 50);
        Assert.Equal(0f, control.moveSpeed);
    }

    [Fact]
    public void ADeadLeaderThatMayNotMoveTakesNoInputButStillFalls()
    {
        walker.transform.position = new Vector3(0, 20, 0);
        // The combatant has to be on the walker before the control is attached; the control is
        // expected to have found it.
        Combatant leader = TestCombatants.At(walker);
        leader.Status.Effects.ChangeStopMovement(1);
        ButtonPlayerController control = Controller(s => s.moveDead = false);
        Hold(Vertical, 1);
        Frames(5);
        Assert.Same(leader, control.combatant);
        Assert.Equal(0f, walker.transform.position.z, 3);
        // The fall runs at a constant speed equal to gravity, here for 5 × 0.1 seconds. A fall
        // that gathered speed from rest would cover much less in that time.
        Assert.Equal(20 + (5 * 0.1f * Physics.gravity.y), walker.transform.position.y, 1);
    }

    /// <summary>
    /// The rows are flat ground with a normal jump, ground too steep to jump from, and a jump of
    /// zero length that must neither rise nor stay active.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(60f, 0.5f, false)]
    [InlineData(0f, 0f, false)]
    public void AJumpStartsOnlyFromFlatEnoughGroundAndAJumpWithoutDurationEndsAtOnce(float slope, float duration, bool rises)
    {
        ground.transform.rotation = Quaternion.Euler(slope, 0, 0);
        ButtonPlayerController control = Controller(s =>
        {
            s.buttonController.useJump = true;
            s.buttonController.jumpKey = JumpKey;
            s.buttonController.jumpDuration = duration;
        });
        // Gives the walker time to settle on the ground before the height is taken and the key
        // goes down.
        Frames(3);
        float before = walker.transform.position.y;
        Hold(JumpKey, 1);
        Frames(2);
        Hold(JumpKey, 0);

        // A jump duration of 0 must not put infinity or NaN into the vertical speed.
        Assert.True(float.IsFinite(control.verticalSpeed));
        Assert.Equal(rises, walker.transform.position.y > before + 0.1f);
        // Two seconds are well past the longest duration of 0.5, so the jump state must have ended
        // in each case.
        Frames(20);
        Assert.False(control.isJumping);
    }

    [Fact]
    public void AJumpDelayKeepsTheFallUntilTheUpwardPhase()
    {
        ButtonPlayerController control = Controller(s =>
        {
            s.buttonController.useJump = true;
            s.buttonController.jumpKey = JumpKey;
            // The delay spans three frames. After one frame the jump counts as started but the
            // speed is still plain gravity; after five the walker is rising.
            s.buttonController.jumpDelay = 0.3f;
        });
        Frames(3);
        Hold(JumpKey, 1);
        Frames(1);
        Hold(JumpKey, 0);
        Assert.True(control.isJumping);
        Assert.Equal(control.gravity, control.verticalSpeed);
        Frames(4);
        Assert.True(control.verticalSpeed > 0);
    }

    [Fact]
    public void SprintRunsOnEnergyAndFallsBackToTheRunSpeedWhenItIsOut()
    {
        TestCombatants.At(walker);
        ButtonPlayerController control = Controller(s =>
        {
            // Sprinting costs 3 × 0.1 = 0.3 energy a frame out of a maximum of 1. Two frames leave
            // at least 0.4, and after eight the supply has run out.
            s.buttonController.useSprint = true;
            s.buttonController.sprintKey = JumpKey;
            s.buttonController.useEnergy = true;
            s.buttonController.maxEnergy = new(1);
            s.buttonController.energyConsume = new(3);
            s.buttonController.energyRegeneration = new(0.1f);
        });
        Frames(1);
        Hold(Vertical, 1);
        Hold(JumpKey, 1);
        Frames(2);
        Assert.Equal(8f, control.moveSpeed, 0);
        Frames(6);
        // Out of energy: the plain run speed, while energy keeps coming back within its budget.
        Assert.Equal(4f, control.moveSpeed, 0);
        Assert.InRange(control.currentSprintEnergy, 0, 1);
        Hold(JumpKey, 0);
        // Ten seconds at 0.1 a second refill the whole maximum of 1, and the value must stop
        // there.
        Frames(100);
        Assert.Equal(1f, control.currentSprintEnergy, 3);
    }

    [Fact]
    public void TheOlderFlatLayoutFillsBothControllersFromTheRecord()
    {
        var data = new DataObject();
        // The values sit at the top level of the record, not in a nested controller entry, and
        // SetData still has to carry them into buttonController.
        data.Set("rotateSpeed", 120f);
        data.Set("firstPerson", true);
        var settings = new PlayerControlSettings();
        settings.SetData(data);
        Assert.Equal(120f, settings.buttonController.rotateSpeed);
        Assert.True(settings.buttonController.firstPerson);
    }
}
