/*
 * Holds a rectangle as a size around the inherited offset and prepares it for planar queries.
 * UpdateWorldShape must run first: it fills the world shape, returns the bounds and stores the
 * inverse map and degenerate flag. RaycastShape uses these to test the ray in local space, where
 * the sides follow the axes.
 */
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>A rectangle around the offset in the object's local XY plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.one;
    private Affine2D toLocal;
    private bool degenerate;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; MarkShapeChanged(); }
    }

    internal override Bounds UpdateWorldShape(in Affine2D m)
    {
        degenerate = MathF.Abs(m.Determinant) < 1e-18f;
        toLocal = degenerate ? default : m.Inverse();
        worldShape.SetBox(in m, offset, sizeValue);
        float hx = MathF.Abs(sizeValue.x) * 0.5f, hy = MathF.Abs(sizeValue.y) * 0.5f;
        (float cx, float cy) = m.Point(offset.x, offset.y);
        // Absolute matrix entries give the half extents of the turned rectangle: a unit square at
        // 45 degrees has 0.707 * 0.5 + 0.707 * 0.5, about 0.707, on each axis.
        float ex = MathF.Abs(m.A) * hx + MathF.Abs(m.B) * hy;
        float ey = MathF.Abs(m.C) * hx + MathF.Abs(m.D) * hy;
        return PlanarBounds(cx - ex, cy - ey, cx + ex, cy + ey);
    }

    internal override bool RaycastShape(float ox, float oy, float dx, float dy, float maxDistance,
        out float distance, out float nx, out float ny)
    {
        distance = 0f;
        nx = ny = 0f;
        if (degenerate) return false;
        (float lox, float loy) = toLocal.Point(ox, oy);
        // Only the linear part applies to a direction, and its length is kept so that the hit
        // distance needs no conversion back.
        float ldx = toLocal.A * dx + toLocal.B * dy;
        float ldy = toLocal.C * dx + toLocal.D * dy;
        float hx = MathF.Abs(sizeValue.x) * 0.5f, hy = MathF.Abs(sizeValue.y) * 0.5f;
        if (!RayGeometry.RayRect(lox, loy, ldx, ldy, offset.x - hx, offset.y - hy, offset.x + hx, offset.y + hy,
                maxDistance, out distance, out float lnx, out float lny))
        {
            return false;
        }

        // A hit may come without a normal; returning here leaves nx and ny at 0 and avoids
        // dividing by a zero length below.
        if (lnx == 0f && lny == 0f) return true;
        // Inverse transpose of the local-to-world map is the transpose of the world-to-local one.
        float wx = toLocal.A * lnx + toLocal.C * lny;
        float wy = toLocal.B * lnx + toLocal.D * lny;
        float len = MathF.Sqrt(wx * wx + wy * wy);
        nx = wx / len;
        ny = wy / len;
        return true;
    }
}
