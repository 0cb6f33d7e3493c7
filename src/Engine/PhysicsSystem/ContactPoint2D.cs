using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// One point of a 2D collision, seen from the side that receives it: the normal points from the other collider
/// towards the receiving one, the point lies midway between the two surfaces.
/// </summary>
public struct ContactPoint2D
{
    public Vector2 point;
    public Vector2 normal;

    /// <summary>Distance between the surfaces at the point: negative while they overlap.</summary>
    public float separation;

    /// <summary>The impulses the step's solve applied along the normal and along the surface.</summary>
    public float normalImpulse;
    public float tangentImpulse;

    internal Collider2D? colliderValue;
    internal Collider2D? otherColliderValue;
    internal Rigidbody2D? rigidbodyValue;
    internal Rigidbody2D? otherRigidbodyValue;

    /// <summary>The other collider.</summary>
    public readonly Collider2D? collider => colliderValue;

    /// <summary>The receiving collider.</summary>
    public readonly Collider2D? otherCollider => otherColliderValue;

    public readonly Rigidbody2D? rigidbody => rigidbodyValue;

    public readonly Rigidbody2D? otherRigidbody => otherRigidbodyValue;
}
