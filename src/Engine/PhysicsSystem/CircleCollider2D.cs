/*
 * Caches a circle's world centre and radius when the base class refreshes the shape, and answers
 * ray tests from that cache alone. Setting the radius only marks the shape changed, so rays see
 * the new size after the next refresh.
 */
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>A circle around the offset; under non-uniform scale it stays round, scaled by the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;
    private float centerX, centerY, worldRadius;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; MarkShapeChanged(); }
    }

    internal override Bounds UpdateWorldShape(in Affine2D m)
    {
        (centerX, centerY) = m.Point(offset.x, offset.y);
        // Lengths of the matrix columns, so rotation does not alter them: scale (2, 3) with radius
        // 0.5 gives a world radius of 1.5.
        float sx = MathF.Sqrt(m.A * m.A + m.C * m.C);
        float sy = MathF.Sqrt(m.B * m.B + m.D * m.D);
        worldRadius = MathF.Abs(radiusValue) * MathF.Max(sx, sy);
        worldShape.SetCircle(centerX, centerY, worldRadius);
        return PlanarBounds(centerX - worldRadius, centerY - worldRadius, centerX + worldRadius, centerY + worldRadius);
    }

    internal override bool RaycastShape(float ox, float oy, float dx, float dy, float maxDistance,
        out float distance, out float nx, out float ny)
    {
        nx = ny = 0f;
        if (!RayGeometry.RayCircle(ox, oy, dx, dy, centerX, centerY, worldRadius, maxDistance, out distance)) return false;
        // A ray starting inside has no entry point, so its normal stays zero.
        if (distance <= 0f) return true;
        float px = ox + dx * distance - centerX, py = oy + dy * distance - centerY;
        float len = MathF.Sqrt(px * px + py * py);
        if (len > 0f) { nx = px / len; ny = py / len; }
        return true;
    }
}
