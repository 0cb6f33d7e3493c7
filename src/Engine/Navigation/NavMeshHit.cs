using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>A point found on a navigation mesh: where, the surface's up direction there, how far from the asked point, and its area.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;

    /// <summary>The area of the polygon found, as a mask bit (1 &lt;&lt; area).</summary>
    public int mask;

    public bool hit;
}
