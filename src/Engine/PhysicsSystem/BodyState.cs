using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>The run-time side of a rigid body: its place in the world, pending pushes, mass properties and step values.</summary>
internal sealed class BodyState
{
    public int Slot = -1;
    public readonly List<Collider> Colliders = new();

    // Pushes since the last step, by mode.
    public Vector3 Force;
    public Vector3 Acceleration;
    public Vector3 Impulse;
    public Vector3 VelocityChange;
    public Vector3 Torque;
    public Vector3 AngularAcceleration;
    public Vector3 AngularImpulse;
    public Vector3 AngularVelocityChange;

    // Mass properties in the body's frame (its transform's position and rotation, without scale).
    public bool MassDirty = true;
    public Vector3 LocalCentre;
    public Matrix3x3 InverseInertiaLocal = Matrix3x3.Identity;
    public Vector3 Principal = new(1f, 1f, 1f);
    public Quaternion PrincipalRotation = Quaternion.identity;

    // The mass properties came out not finite (colliders too large): the body is held asleep until they are sound.
    public bool Unsound;

    // Values of the current step.
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.identity;
    public Vector3 WorldCentre;
    public Vector3 InverseMass;
    public Matrix3x3 InverseInertiaWorld;
    public bool Dynamic;
    public int MoverStep = -1;
    public bool Moved;

    public bool Teleported = true;
    public bool WritingPose;
    public bool Sleeping;
    public float StillTime;

    // Bodies that fell asleep together form a ring, so waking one wakes them all.
    public Rigidbody? NextAsleep;

    public void ClearPushes()
    {
        Force = default;
        Acceleration = default;
        Impulse = default;
        VelocityChange = default;
        Torque = default;
        AngularAcceleration = default;
        AngularImpulse = default;
        AngularVelocityChange = default;
    }
}
