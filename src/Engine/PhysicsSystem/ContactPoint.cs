using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>One point where two colliders touch, seen from one of them: the normal points from the other collider towards this one.</summary>
public struct ContactPoint
{
    internal Collider? thisColliderValue;
    internal Collider? otherColliderValue;

    public Vector3 point;
    public Vector3 normal;

    /// <summary>Gap between the surfaces; negative while they overlap.</summary>
    public float separation;

    public readonly Collider? thisCollider => thisColliderValue;

    public readonly Collider? otherCollider => otherColliderValue;
}
