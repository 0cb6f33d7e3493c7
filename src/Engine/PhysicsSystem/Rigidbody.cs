using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// Makes its object a simulated body: each fixed step moves it by its velocities under gravity, pushes and contacts,
/// and writes the pose to its transform. Its colliders are those at or below its object that belong to no nearer
/// body; mass is spread over their volumes, which gives the centre of mass and the inertia. Moving the transform
/// teleports the body, keeping its velocities. A kinematic body is moved only by its transform and pushes others
/// without being pushed. Angular values are radians per second.
/// </summary>
public sealed class Rigidbody : Component, IPoseWatcher
{
    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private bool gravityValue = true;
    private bool kinematicValue;
    private RigidbodyConstraints constraintsValue;
    private Vector3 velocityValue;
    private Vector3 angularVelocityValue;

    // Run-time state a copy starts without.
    [NotCopied]
    internal readonly BodyState state = new();

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be a positive number (object '" + name + "').");
            massValue = value;
            MarkMassChanged();
        }
    }

    /// <summary>Linear damping: each step the velocity is divided by 1 + drag × step.</summary>
    public float drag
    {
        get => dragValue;
        set => dragValue = NotNegative(value);
    }

    /// <summary>Angular damping, read like <see cref="drag"/>.</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = NotNegative(value);
    }

    public bool useGravity
    {
        get => gravityValue;
        set => gravityValue = value;
    }

    public bool isKinematic
    {
        get => kinematicValue;
        set
        {
            if (kinematicValue == value) return;
            kinematicValue = value;
            WakeUp();
        }
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            WakeUp();
        }
    }

    /// <summary>All three rotation axes frozen.</summary>
    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraintsValue | RigidbodyConstraints.FreezeRotation : constraintsValue & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Velocity of the centre of mass in world space.</summary>
    public Vector3 velocity
    {
        get => velocityValue;
        set
        {
            velocityValue = value;
            WakeUp();
        }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => angularVelocityValue;
        set
        {
            angularVelocityValue = value;
            WakeUp();
        }
    }

    /// <summary>World position of the body (its transform's); setting it teleports the body.</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Centre of mass in the body's own space.</summary>
    public Vector3 centerOfMass
    {
        get
        {
            UpdateMass();
            return state.LocalCentre;
        }
    }

    public Vector3 worldCenterOfMass => transform.position + transform.rotation * centerOfMass;

    /// <summary>Principal moments of inertia, about the axes of <see cref="inertiaTensorRotation"/> in the body's space.</summary>
    public Vector3 inertiaTensor
    {
        get
        {
            UpdateMass();
            return state.Principal;
        }
    }

    public Quaternion inertiaTensorRotation
    {
        get
        {
            UpdateMass();
            return state.PrincipalRotation;
        }
    }

    public bool IsSleeping() => state.Sleeping;

    /// <summary>Stops the body until something wakes it: a push, a velocity, a teleport or a touch of a moving body.</summary>
    public void Sleep()
    {
        if (state.Slot < 0) return;
        Physics.Bodies.PutToSleep(this);
    }

    public void WakeUp()
    {
        state.StillTime = 0f;
        if (state.Sleeping) Physics.Bodies.Wake(this);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: state.Force += force; break;
            case ForceMode.Acceleration: state.Acceleration += force; break;
            case ForceMode.Impulse: state.Impulse += force; break;
            case ForceMode.VelocityChange: state.VelocityChange += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
        WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A push along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.rotation * force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: state.Torque += torque; break;
            case ForceMode.Acceleration: state.AngularAcceleration += torque; break;
            case ForceMode.Impulse: state.AngularImpulse += torque; break;
            case ForceMode.VelocityChange: state.AngularVelocityChange += torque; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
        WakeUp();
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>A push at a world point: the push itself, and the turn it gives about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A blast at a point: within the radius (everywhere when it is 0) the body is pushed away from the point, the
    /// push falling off linearly from the full force at the point to nothing at the radius, measured to the nearest
    /// point of the body's colliders (its centre of mass without any). The push goes through the centre of mass; an
    /// upwards modifier moves the point it pushes away from down by that much.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        Vector3 centre = worldCenterOfMass;
        float distance = Physics.Bodies.DistanceToBody(this, explosionPosition, centre);
        if (explosionRadius > 0f && distance >= explosionRadius) return;
        float scale = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        Vector3 from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        Vector3 direction = centre - from;
        float length = direction.magnitude;
        if (length < 1e-6f) return;
        AddForce(direction / length * (explosionForce * scale), mode);
    }

    void IPoseWatcher.PoseChanged()
    {
        if (!state.WritingPose) state.Teleported = true;
    }

    internal void MarkMassChanged() => state.MassDirty = true;

    internal void SetVelocities(Vector3 linear, Vector3 angular)
    {
        velocityValue = linear;
        angularVelocityValue = angular;
    }

    private void UpdateMass()
    {
        if (state.Slot >= 0) Physics.Bodies.UpdateMass(this);
    }

    internal override void Activate()
    {
        if (isDestroyed || state.Slot >= 0) return;
        Physics.Bodies.AddBody(this);
        transform.AddWatcher(this);
    }

    internal override void Deactivate(bool stopRoutines)
    {
        if (state.Slot < 0) return;
        Physics.Bodies.RemoveBody(this);
        transform.RemoveWatcher(this);
    }

    private float NotNegative(float value)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Damping must be zero or a positive number (object '" + name + "').");
        return value;
    }
}
