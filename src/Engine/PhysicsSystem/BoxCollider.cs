using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>A box in the object's local space; under rotation and scale it is an oriented box in the world.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.one;
    private Matrix4x4 _worldToLocal;
    private bool _degenerate;

    public Vector3 center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public Vector3 size
    {
        get => _size;
        set { _size = value; MarkShapeChanged(); }
    }

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        _degenerate = MathF.Abs(localToWorld.determinant) < 1e-18f;
        _worldToLocal = _degenerate ? default : localToWorld.inverse;
        return TransformBox(in localToWorld, _center, Abs(_size) * 0.5f);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        triangleIndex = -1;
        normal = default;
        distance = 0f;
        if (_degenerate) return false;
        Vector3 o = _worldToLocal.MultiplyPoint3x4(origin);
        Vector3 d = _worldToLocal.MultiplyVector(direction);
        Vector3 half = Abs(_size) * 0.5f;
        if (!RayGeometry.RayBoxSurface(o, d, _center - half, _center + half, maxDistance, out distance, out Vector3 localNormal))
            return false;
        normal = NormalToWorld(in _worldToLocal, localNormal);
        return true;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
