using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>A sphere; under non-uniform scale it keeps its round shape, scaled by the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private Vector3 _worldCenter;
    private float _worldRadius;

    public Vector3 center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapeChanged(); }
    }

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        _worldCenter = localToWorld.MultiplyPoint3x4(_center);
        float scale = MathF.Max(ColumnLength(in localToWorld, 0), MathF.Max(ColumnLength(in localToWorld, 1), ColumnLength(in localToWorld, 2)));
        _worldRadius = MathF.Abs(_radius) * scale;
        return new Bounds(_worldCenter, Vector3.one * (2f * _worldRadius));
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        triangleIndex = -1;
        normal = default;
        if (!RayGeometry.RaySphere(origin, direction, _worldCenter, _worldRadius, maxDistance, out distance)) return false;
        normal = (origin + direction * distance - _worldCenter).normalized;
        return true;
    }
}
