/*
 * Turns key input into one CharacterController move per frame. Update advances the jump clock,
 * UpdateDirectionAndSpeed sets direction and speed, ApplyGravity sets verticalSpeed, and both
 * parts are joined into a motion scaled by the frame's time. The order matters: a jump begun by
 * TryJump in the direction step already shapes the vertical speed of the same frame. isJumping,
 * jumpTime and jumpTimeout carry a jump across frames, while combatant, looked up in Start, gates
 * sprinting, energy and the movement blocks.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// Walks the player's object with its character controller from two axis input keys: relative to the camera,
/// turning, or first-person; with smoothed speed, a constant fall, an eased jump and a sprint on an energy budget.
/// </summary>
public class ButtonPlayerController : BasePlayerControl
{
    // Below this stick deflection the object does not move.
    private const float DeadZone = 0.2f;

    public bool moveDead = true;
    public bool useCharacterSpeed;
    public float runSpeed = 8;
    public float gravity = Physics.gravity.y;
    public float speedSmoothing = 10;
    public float rotateSpeed = 500;
    public bool firstPerson;
    public bool useCamDirection = true;
    public float camDirectionOffset;
    public int verticalAxis;
    public int horizontalAxis;

    public Vector3 moveDirection = Vector3.zero;
    public float verticalSpeed;
    public float moveSpeed;
    public float lastMoveSpeed;
    public Combatant? combatant;
    public CharacterController? controller;
    public Vector3 targetDirection = Vector3.zero;

    public bool useJump;
    public int jumpKey;
    public float jumpDuration = 0.5f;
    public float jumpDelay;
    public float jumpSpeed = -Physics.gravity.y;
    public EaseType jumpInterpolation = EaseType.EaseOutQuad;
    public float inAirModifier = 0.5f;
    public float jumpMaxGroundAngle = 45;
    public bool isJumping;
    public float jumpTime;
    public float jumpTimeout;

    public bool useSprint;
    public int sprintKey;
    public float sprintFactor = 2;
    public bool useEnergy;
    public FloatValue maxEnergy = new(10);
    public FloatValue energyConsume = new(1);
    public FloatValue energyRegeneration = new(1);
    public float currentSprintEnergy;
    public float currentMaxSprintEnergy;

    private Interpolate.Function? interpolate;

    protected override void Start()
    {
        moveDirection = transform.forward;
        // The lookup happens once, so these settings have to be in place before Start; without a
        // combatant neither death nor effects block movement, and sprinting adds no speed.
        if (useCharacterSpeed || !moveDead || useJump || useSprint)
        {
            combatant = ComponentHelper.GetCombatant(transform.root.gameObject);
            if (combatant != null && useEnergy)
            {
                currentSprintEnergy = currentMaxSprintEnergy = maxEnergy.GetValue(combatant, combatant);
            }
        }
        interpolate = Interpolate.Ease(jumpInterpolation);
    }

    protected override void Update()
    {
        float t = Halvex.Game.DeltaMovementTime;
        if (EngineObject.IsMissing(controller))
        {
            controller = GetComponent<CharacterController>();
        }
        // The jump clock waits for the delay, which ApplyGravity counts down in jumpTimeout. Once
        // jumpTime has reached jumpDuration, the next pass clears isJumping and the constant fall
        // takes over.
        if (jumpTimeout <= 0)
        {
            if (jumpTime < jumpDuration)
            {
                jumpTime += t;
            }
            else
            {
                isJumping = false;
                jumpTime = jumpDuration;
            }
        }
        UpdateDirectionAndSpeed(t);
        ApplyGravity(t);
        if (controller != null)
        {
            Vector3 motion = lastMoveSpeed != 0 || moveSpeed != 0
                ? (firstPerson ? targetDirection : moveDirection) * moveSpeed + new Vector3(0, verticalSpeed, 0)
                : new Vector3(0, verticalSpeed, 0);
            controller.Move(motion * t);
        }
        lastMoveSpeed = moveSpeed;
        // With useCamDirection off, UpdateDirectionAndSpeed has already turned the object by key,
        // and facing moveDirection here would spin it round when walking backward.
        if (!firstPerson && useCamDirection && moveDirection != Vector3.zero)
        {
            transform.rotation = Quaternion.LookRotation(moveDirection);
        }
    }

    private bool Grounded => controller != null && controller.isGrounded;

    private void UpdateDirectionAndSpeed(float t)
    {
        Transform own = transform;
        Transform reference = own;
        if (useCamDirection && !firstPerson && Halvex.Game.Camera is { } camera)
        {
            reference = camera.transform;
        }
        float v = 0;
        float h = 0;
        float sprint = 1;
        // While blocked, both axes stay 0, so moveSpeed eases down through the smoothing below
        // instead of cutting off. UseEnergy is skipped too, so no energy regenerates.
        bool blocked = combatant != null
            && ((!moveDead && combatant.Status.IsDead) || combatant.Status.Effects.StopMovement);
        if (!blocked)
        {
            v = InputKeysSettings.Key(verticalAxis).GetAxis();
            h = InputKeysSettings.Key(horizontalAxis).GetAxis();
            if (useCharacterSpeed && combatant != null)
            {
                runSpeed = combatant.Object.GetMoveSpeed(MoveSpeedType.Run);
            }
            if (!isJumping && useJump && Grounded && InputKeysSettings.Key(jumpKey).GetButton())
            {
                TryJump();
            }
            if (combatant != null)
            {
                bool sprinting = useSprint && Grounded && InputKeysSettings.Key(sprintKey).GetButton();
                // Called even when not sprinting, because this call also regenerates energy.
                bool energy = UseEnergy(sprinting, t);
                sprint = sprinting && energy ? sprintFactor : 1;
            }
        }

        if (useCamDirection || firstPerson)
        {
            targetDirection = InputHelper.GetDirectionJoystick(h, v, reference, VectorHelper.GamePlane, camDirectionOffset);
        }
        else
        {
            own.Rotate(0, h * rotateSpeed * t, 0);
            targetDirection = own.forward * v;
        }
        // The shorter vector lowers the speed below and can drop into the dead zone: at a modifier
        // of 0.5 a length of 0.3 becomes 0.15, under 0.2, and the target speed is 0.
        if (!Grounded)
        {
            targetDirection *= inAirModifier;
        }

        if (targetDirection == Vector3.zero)
        {
            moveDirection = own.forward;
        }
        else if (moveSpeed < runSpeed * 0.5f * 0.9f)
        {
            // Below 45% of runSpeed (3.6 at 8) the direction snaps to the input. Faster than that,
            // TurnToward limits the turn: 500 degrees per second at t = 0.02 allows 10 degrees a
            // frame.
            moveDirection = targetDirection.normalized;
        }
        else if (!firstPerson)
        {
            moveDirection = TurnToward(moveDirection, targetDirection, rotateSpeed * t);
        }

        float m = Math.Min(targetDirection.magnitude, 1);
        if (m < DeadZone)
        {
            m = 0;
        }
        // Closes a fraction of the gap each frame: with t = 0.02 and smoothing 10 that is 0.2, so
        // from 0 toward 8 the speed goes to 1.6, then 2.88.
        moveSpeed = Mathf.Lerp(moveSpeed, sprint * runSpeed * m, t * speedSmoothing);
    }

    // Turns a direction toward another by at most the angle, about the axis between them, and keeps it unit length.
    private static Vector3 TurnToward(Vector3 from, Vector3 to, float maxDegrees)
    {
        if (from == Vector3.zero)
        {
            return to.normalized;
        }
        var turned = Quaternion.RotateTowards(Quaternion.LookRotation(from), Quaternion.LookRotation(to), maxDegrees);
        return (turned * Vector3.forward).normalized;
    }

    private void TryJump()
    {
        Vector3 origin = controller!.transform.position;
        // The caller has checked Grounded, so controller is set. The ray tests the slope under the
        // object; an angle equal to jumpMaxGroundAngle already refuses the jump.
        if (RaycastHelper.Raycast(origin, Vector3.down, out RaycastOutput hit, float.PositiveInfinity, Physics.DefaultRaycastLayers)
            && Vector3.Angle(Vector3.up, hit.normal) < jumpMaxGroundAngle)
        {
            if (combatant != null && Halvex.AnimationTypes is { } types)
            {
                combatant.Animations.Play(types.jumpID);
            }
            isJumping = true;
            jumpTime = 0;
            // isJumping is set before the delay has run out, which blocks a second jump while the
            // rise is still pending.
            jumpTimeout = jumpDelay;
        }
    }

    private void ApplyGravity(float t)
    {
        if (isJumping && jumpTimeout <= 0)
        {
            if (jumpDuration <= 0)
            {
                // No upward phase: easing over no time has no value, so the jump ends where it began.
                isJumping = false;
                jumpTime = 0;
                verticalSpeed = gravity;
            }
            else
            {
                // Ease takes a start and a distance, not an end: with jumpSpeed 10 the distance is
                // -9.9, so the speed goes from 10 to 0.1 over jumpDuration.
                verticalSpeed = Interpolate.Ease(interpolate, jumpSpeed, 0.1f - jumpSpeed, jumpTime, jumpDuration);
            }
        }
        else
        {
            verticalSpeed = gravity;
        }
        if (jumpTimeout > 0)
        {
            jumpTimeout -= t;
        }
    }

    private bool UseEnergy(bool use, float t)
    {
        if (!useSprint || !useEnergy)
        {
            return true;
        }
        currentMaxSprintEnergy = maxEnergy.GetValue(combatant, combatant);
        currentSprintEnergy += t * energyRegeneration.GetValue(combatant, combatant);
        bool result = true;
        if (use)
        {
            float cost = t * energyConsume.GetValue(combatant, combatant);
            // Regeneration was added before the cost. At 1 gained and 3 used per second, a 0.02 s
            // frame nets -0.04. When the cost cannot be met, nothing is deducted and this frame
            // gets no sprint factor.
            if (currentSprintEnergy >= cost)
            {
                currentSprintEnergy -= cost;
            }
            else
            {
                result = false;
            }
        }
        // Math.Clamp throws if its maximum is below its minimum, so a negative maximum from the
        // formula is raised to 0 first.
        currentSprintEnergy = Math.Clamp(currentSprintEnergy, 0, Math.Max(0, currentMaxSprintEnergy));
        return result;
    }
}
