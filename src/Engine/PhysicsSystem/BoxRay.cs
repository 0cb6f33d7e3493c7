using System.Runtime.CompilerServices;
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// A ray made ready for slab tests against many boxes (a query's broad phase): each axis's reciprocal and its
/// parallel check are worked out once for the ray, not once per box, with the same arithmetic as a single test.
/// </summary>
internal readonly struct BoxRay
{
    private readonly Vector3 origin;
    private readonly Vector3 inverse;
    private readonly bool parallelX;
    private readonly bool parallelY;
    private readonly bool parallelZ;

    public BoxRay(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        parallelX = RayGeometry.IsParallel(direction.x);
        parallelY = RayGeometry.IsParallel(direction.y);
        parallelZ = RayGeometry.IsParallel(direction.z);
        inverse = new Vector3(parallelX ? 0f : 1f / direction.x, parallelY ? 0f : 1f / direction.y, parallelZ ? 0f : 1f / direction.z);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Hits(Vector3 min, Vector3 max, float maxT) => Hits(min, max, maxT, out _, out _, out _);

    /// <summary>Slab test against an axis-aligned box, with the entry and exit parameters and the entry's axis.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Hits(Vector3 min, Vector3 max, float maxT, out float tEnter, out float tExit, out int enterAxis)
    {
        tEnter = float.NegativeInfinity;
        tExit = float.PositiveInfinity;
        enterAxis = -1;
        return Axis(origin.x, inverse.x, parallelX, min.x, max.x, 0, ref tEnter, ref tExit, ref enterAxis)
            && Axis(origin.y, inverse.y, parallelY, min.y, max.y, 1, ref tEnter, ref tExit, ref enterAxis)
            && Axis(origin.z, inverse.z, parallelZ, min.z, max.z, 2, ref tEnter, ref tExit, ref enterAxis)
            && tExit >= 0f && tEnter <= maxT;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Axis(float o, float inv, bool parallel, float lo, float hi, int axis, ref float tEnter, ref float tExit, ref int enterAxis) =>
        parallel ? !(o < lo || o > hi) : RayGeometry.Span(o, inv, lo, hi, axis, ref tEnter, ref tExit, ref enterAxis);
}
