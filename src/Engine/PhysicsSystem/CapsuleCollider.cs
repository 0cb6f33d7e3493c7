/*
 * Reduces a capsule to a world segment and a radius. UpdateWorldShape computes both from the local
 * settings and the matrix, caches them and returns the bounds; RaycastShape then tests the world
 * ray against them directly, with no inverse matrix, so it relies on that update having run.
 */
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// A capsule along a local axis (<see cref="direction"/> 0 = x, 1 = y, 2 = z). Its height includes both caps;
/// the radius scales with the larger of the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;
    /// <summary>
    /// World-space ends of the inner segment, at the cap centres rather than the capsule's tips.
    /// </summary>
    private Vector3 p0, p1;
    private float worldRadius;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; MarkShapeChanged(); }
    }

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; MarkShapeChanged(); }
    }

    public float height
    {
        get => heightValue;
        set { heightValue = value; MarkShapeChanged(); }
    }

    public int direction
    {
        get => directionValue;
        // Out-of-range values are pulled in, so 5 becomes 2; the selections below treat whatever
        // is neither 0 nor 1 as z.
        set { directionValue = Math.Clamp(value, 0, 2); MarkShapeChanged(); }
    }

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        float sx = ColumnLength(in localToWorld, 0), sy = ColumnLength(in localToWorld, 1), sz = ColumnLength(in localToWorld, 2);
        float axisScale = directionValue == 0 ? sx : directionValue == 1 ? sy : sz;
        float radiusScale = directionValue == 0 ? MathF.Max(sy, sz) : directionValue == 1 ? MathF.Max(sx, sz) : MathF.Max(sx, sy);
        worldRadius = MathF.Abs(radiusValue) * radiusScale;
        Vector3 c = localToWorld.MultiplyPoint3x4(centerValue);
        Vector3 localAxis = directionValue == 0 ? Vector3.right : directionValue == 1 ? Vector3.up : Vector3.forward;
        Vector3 axis = localToWorld.MultiplyVector(localAxis).normalized;
        // With radius 0.5, height 2, direction 1 and scale (1, 3, 2), the radius is 1 and half is
        // 3 - 1 = 2. Where the caps need more than the height, half stops at 0 and the capsule
        // becomes a sphere.
        float half = MathF.Max(MathF.Abs(heightValue) * axisScale * 0.5f - worldRadius, 0f);
        p0 = c - axis * half;
        p1 = c + axis * half;
        return CacheWorldCapsule(p0, p1, worldRadius);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        triangleIndex = -1;
        // Here direction is the ray's parameter, which hides the capsule's axis property.
        return RayGeometry.RayCapsule(origin, direction, p0, p1, worldRadius, maxDistance, out distance, out normal);
    }
}
