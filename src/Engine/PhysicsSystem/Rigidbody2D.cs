using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// A rigid body in the XY plane. The 2D colliders on its object and below it (down to another body) move with it and
/// give its centre of mass and rotational inertia, the mass spread evenly over their areas. The body follows its
/// transform's position and turn about z; moving the transform from outside teleports it. Angles are degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyTypeValue;
    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private float gravityScaleValue = 1f;
    private RigidbodyConstraints2D constraintsValue;

    // Velocity of the centre of mass, and the turn rate in radians a second.
    internal float vx, vy, w;

    [NotCopied] internal int worldSlot = -1;
    [NotCopied] internal int solverIndex;
    [NotCopied] internal bool awake = true;
    [NotCopied] internal float sleepTime;

    // Forces and torque gathered for the next step.
    [NotCopied] internal float fx, fy, torque;

    // The pose as the simulation holds it: the transform's origin, its turn (radians) and the centre of mass.
    [NotCopied] internal float px, py, pz, angle, cx, cy;
    [NotCopied] internal bool poseKnown;
    [NotCopied] internal readonly PoseWatch poseWatch = new();

    // Mass spread over the colliders, as of the last time it was worked out; their count tells when one comes or goes.
    [NotCopied] internal bool massKnown;
    [NotCopied] internal bool massComputed;
    [NotCopied] internal float localComX, localComY, inertiaValue;
    [NotCopied] internal int massColliderCount;
    [NotCopied] internal int collidersSeen;

    public RigidbodyType2D bodyType
    {
        get => bodyTypeValue;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Not a body type.");
            if (bodyTypeValue == value) return;
            bodyTypeValue = value;
            fx = fy = torque = 0f;
            massKnown = false;
            WakeUp();
            Physics2D.Simulation.BodiesChanged();
        }
    }

    /// <summary>True for a kinematic body; false sets it dynamic.</summary>
    public bool isKinematic
    {
        get => bodyTypeValue == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive number.");
            massValue = value;
            massKnown = false;
            WakeUp();
        }
    }

    /// <summary>Slows the velocity by the factor 1 / (1 + step × damping) each step.</summary>
    public float drag
    {
        get => dragValue;
        set => dragValue = NonNegative(value);
    }

    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = NonNegative(value);
    }

    /// <summary>The share of <see cref="Physics2D.gravity"/> the body falls by.</summary>
    public float gravityScale
    {
        get => gravityScaleValue;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The gravity scale must be a finite number.");
            gravityScaleValue = value;
            WakeUp();
        }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            if ((value & ~RigidbodyConstraints2D.FreezeAll) != 0) throw new ArgumentOutOfRangeException(nameof(value), value, "Not a set of body constraints.");
            constraintsValue = value;
            if ((value & RigidbodyConstraints2D.FreezePositionX) != 0) vx = 0f;
            if ((value & RigidbodyConstraints2D.FreezePositionY) != 0) vy = 0f;
            if ((value & RigidbodyConstraints2D.FreezeRotation) != 0) w = 0f;
            WakeUp();
        }
    }

    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintsValue | RigidbodyConstraints2D.FreezeRotation : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Velocity of the centre of mass, units a second.</summary>
    public Vector2 velocity
    {
        get => new(vx, vy);
        set
        {
            vx = FrozenX ? 0f : value.x;
            vy = FrozenY ? 0f : value.y;
            WakeUp();
        }
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => w * Mathf.Rad2Deg;
        set
        {
            w = freezeRotation ? 0f : value * Mathf.Deg2Rad;
            WakeUp();
        }
    }

    /// <summary>Rotational inertia about the centre of mass; 0 without a solid collider, and then torque does nothing.</summary>
    public float inertia
    {
        get
        {
            Physics2D.Simulation.EnsureMass(this);
            return inertiaValue;
        }
    }

    /// <summary>The centre of mass in the body's own axes (unscaled), from its origin.</summary>
    public Vector2 centerOfMass
    {
        get
        {
            Physics2D.Simulation.EnsureMass(this);
            return new Vector2(localComX, localComY);
        }
    }

    public Vector2 worldCenterOfMass
    {
        get
        {
            Physics2D.Simulation.EnsureMass(this);
            return new Vector2(cx, cy);
        }
    }

    internal bool FrozenX => (constraintsValue & RigidbodyConstraints2D.FreezePositionX) != 0;

    internal bool FrozenY => (constraintsValue & RigidbodyConstraints2D.FreezePositionY) != 0;

    internal bool IsDynamic => bodyTypeValue == RigidbodyType2D.Dynamic;

    /// <summary>Pushes the centre of mass: a force taken over the next step, or an impulse that changes the velocity now.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        CheckMode(mode);
        if (!IsDynamic) return;
        if (mode == ForceMode2D.Force)
        {
            fx += force.x;
            fy += force.y;
        }
        else
        {
            if (!FrozenX) vx += force.x / massValue;
            if (!FrozenY) vy += force.y / massValue;
        }

        WakeUp();
    }

    /// <summary>Pushes at a world point: off the centre of mass the push also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        CheckMode(mode);
        if (!IsDynamic) return;
        Physics2D.Simulation.EnsureMass(this);
        float turn = (position.x - cx) * force.y - (position.y - cy) * force.x;
        AddForce(force, mode);
        AddTorqueRadians(turn, mode);
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        CheckMode(mode);
        if (!IsDynamic) return;
        Physics2D.Simulation.EnsureMass(this);
        AddTorqueRadians(torque, mode);
        WakeUp();
    }

    public bool IsAwake() => awake;

    public bool IsSleeping() => !awake;

    public void WakeUp()
    {
        awake = true;
        sleepTime = 0f;
    }

    /// <summary>Stops the body until something touches or pushes it.</summary>
    public void Sleep()
    {
        if (!IsDynamic) return;
        awake = false;
        sleepTime = 0f;
        vx = vy = w = 0f;
    }

    internal override void Activate() => Physics2D.Simulation.AddBody(this);

    internal override void Deactivate(bool stopRoutines) => Physics2D.Simulation.RemoveBody(this);

    /// <summary>The inverse inertia the solver turns the body with; 0 when turning is frozen or there is no shape.</summary>
    internal float InverseInertia => freezeRotation || !(inertiaValue > 0f) || !IsDynamic ? 0f : 1f / inertiaValue;

    private void AddTorqueRadians(float amount, ForceMode2D mode)
    {
        if (mode == ForceMode2D.Force) torque += amount;
        else w += amount * InverseInertia;
    }

    private static void CheckMode(ForceMode2D mode)
    {
        if (mode != ForceMode2D.Force && mode != ForceMode2D.Impulse)
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "A 2D push is a Force (0) or an Impulse (1).");
    }

    private static float NonNegative(float value)
    {
        if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Damping must be zero or a positive number.");
        return value;
    }
}
