/*
 * Turns a local centre and size into world data that queries can use. UpdateWorldShape takes the
 * object's matrix, stores the convex shape, the inverse matrix and the degenerate flag, and
 * returns world bounds. RaycastShape reads that inverse and flag, so it depends on an earlier
 * update with the current matrix.
 */
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>A box in the object's local space; under rotation and scale it is an oriented box in the world.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.one;
    private Matrix4x4 worldToLocal;
    private bool degenerate;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; MarkShapeChanged(); }
    }

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = value; MarkShapeChanged(); }
    }

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        // Flattening one axis to scale 0 gives determinant 0 and no inverse; raycasts then miss,
        // though the convex shape and bounds are still built.
        degenerate = MathF.Abs(localToWorld.determinant) < 1e-18f;
        worldToLocal = degenerate ? default : localToWorld.inverse;
        Vector3 half = Abs(sizeValue) * 0.5f;
        worldConvex = ConvexShape.Box(localToWorld.MultiplyPoint3x4(centerValue),
            localToWorld.MultiplyVector(new Vector3(half.x, 0f, 0f)),
            localToWorld.MultiplyVector(new Vector3(0f, half.y, 0f)),
            localToWorld.MultiplyVector(new Vector3(0f, 0f, half.z)));
        return TransformBox(in localToWorld, centerValue, half);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        triangleIndex = -1;
        normal = default;
        distance = 0f;
        if (degenerate) return false;
        Vector3 o = worldToLocal.MultiplyPoint3x4(origin);
        // Left unnormalised so distances stay in world units: under scale 2 a unit direction
        // becomes 0.5 long, and 4 of those steps still cover 4 world units.
        Vector3 d = worldToLocal.MultiplyVector(direction);
        Vector3 half = Abs(sizeValue) * 0.5f;
        if (!RayGeometry.RayBoxSurface(o, d, centerValue - half, centerValue + half, maxDistance, out distance, out Vector3 localNormal))
            return false;
        normal = NormalToWorld(in worldToLocal, localNormal);
        return true;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
