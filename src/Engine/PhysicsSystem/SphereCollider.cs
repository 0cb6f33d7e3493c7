/*
 * Turns a local centre and radius into a world-space sphere for collision and ray tests.
 * UpdateWorldShape stores the world centre and radius, and RaycastShape tests against those stored
 * values, so after a pose or shape change UpdateWorldShape has to run first. Both property setters
 * call MarkShapeChanged.
 */
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>A sphere; under non-uniform scale it keeps its round shape, scaled by the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private Vector3 worldCenter;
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

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        worldCenter = localToWorld.MultiplyPoint3x4(centerValue);
        // The longest matrix column is the largest axis scale: radius 0.5 under scale (1, 2, 3)
        // gives a world radius of 1.5 and a box 3 wide.
        float scale = MathF.Max(ColumnLength(in localToWorld, 0), MathF.Max(ColumnLength(in localToWorld, 1), ColumnLength(in localToWorld, 2)));
        // A negative radius acts as its absolute value.
        worldRadius = MathF.Abs(radiusValue) * scale;
        worldConvex = ConvexShape.Sphere(worldCenter, worldRadius);
        return new Bounds(worldCenter, Vector3.one * (2f * worldRadius));
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        triangleIndex = -1;
        normal = default;
        if (!RayGeometry.RaySphere(origin, direction, worldCenter, worldRadius, maxDistance, out distance)) return false;
        normal = (origin + direction * distance - worldCenter).normalized;
        return true;
    }
}
