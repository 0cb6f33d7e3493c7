using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>One hit of a 3D ray: where, the surface normal there, how far along the ray, and what was hit.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    /// <summary>The hit triangle of a mesh collider, -1 for other shapes.</summary>
    public int triangleIndex;

    internal Collider? hitCollider;

    public readonly Collider? collider => hitCollider;

    public readonly Transform? transform => hitCollider?.transform;
}
