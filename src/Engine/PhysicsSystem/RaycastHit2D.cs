using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>One hit of a 2D ray in the XY plane; a default value is a miss and converts to false.</summary>
public struct RaycastHit2D
{
    public Vector2 point;
    public Vector2 normal;
    public float distance;

    /// <summary>distance divided by the ray length; 0 for an unbounded ray.</summary>
    public float fraction;

    internal Collider2D? hitCollider;

    public readonly Collider2D? collider => hitCollider;

    public readonly Transform? transform => hitCollider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.hitCollider is not null;
}
