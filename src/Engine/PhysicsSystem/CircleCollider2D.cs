using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>A circle around the offset; under non-uniform scale it stays round, scaled by the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;
    private float _cx, _cy, _worldRadius;

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapeChanged(); }
    }

    internal override Bounds UpdateWorldShape(in Affine2D m)
    {
        (_cx, _cy) = m.Point(offset.x, offset.y);
        float sx = MathF.Sqrt(m.A * m.A + m.C * m.C);
        float sy = MathF.Sqrt(m.B * m.B + m.D * m.D);
        _worldRadius = MathF.Abs(_radius) * MathF.Max(sx, sy);
        return PlanarBounds(_cx - _worldRadius, _cy - _worldRadius, _cx + _worldRadius, _cy + _worldRadius);
    }

    internal override bool RaycastShape(float ox, float oy, float dx, float dy, float maxDistance,
        out float distance, out float nx, out float ny)
    {
        nx = ny = 0f;
        if (!RayGeometry.RayCircle(ox, oy, dx, dy, _cx, _cy, _worldRadius, maxDistance, out distance)) return false;
        if (distance <= 0f) return true;
        float px = ox + dx * distance - _cx, py = oy + dy * distance - _cy;
        float len = MathF.Sqrt(px * px + py * py);
        if (len > 0f) { nx = px / len; ny = py / len; }
        return true;
    }
}
