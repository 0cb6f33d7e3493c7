using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// A capsule along a local axis (<see cref="direction"/> 0 = x, 1 = y, 2 = z). Its height includes both caps;
/// the radius scales with the larger of the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;
    private Vector3 _p0, _p1;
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

    public float height
    {
        get => _height;
        set { _height = value; MarkShapeChanged(); }
    }

    public int direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); MarkShapeChanged(); }
    }

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        float sx = ColumnLength(in localToWorld, 0), sy = ColumnLength(in localToWorld, 1), sz = ColumnLength(in localToWorld, 2);
        float axisScale = _direction == 0 ? sx : _direction == 1 ? sy : sz;
        float radiusScale = _direction == 0 ? MathF.Max(sy, sz) : _direction == 1 ? MathF.Max(sx, sz) : MathF.Max(sx, sy);
        _worldRadius = MathF.Abs(_radius) * radiusScale;
        Vector3 c = localToWorld.MultiplyPoint3x4(_center);
        Vector3 localAxis = _direction == 0 ? Vector3.right : _direction == 1 ? Vector3.up : Vector3.forward;
        Vector3 axis = localToWorld.MultiplyVector(localAxis).normalized;
        float half = MathF.Max(MathF.Abs(_height) * axisScale * 0.5f - _worldRadius, 0f);
        _p0 = c - axis * half;
        _p1 = c + axis * half;
        Bounds b = new(_p0, Vector3.zero);
        b.Encapsulate(_p1);
        b.Expand(2f * _worldRadius);
        return b;
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        triangleIndex = -1;
        return RayGeometry.RayCapsule(origin, direction, _p0, _p1, _worldRadius, maxDistance, out distance, out normal);
    }
}
