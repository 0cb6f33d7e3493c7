using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>World boxes of local boxes.</summary>
internal static class BoundsMath
{
    /// <summary>The axis-aligned box around the eight transformed corners.</summary>
    public static Bounds Transform(in Matrix4x4 m, Bounds local)
    {
        Vector3 centre = m.MultiplyPoint3x4(local.center);
        Vector3 e = local.extents;
        // Each world extent is the sum of the absolute matrix row times the local extents.
        var extents = new Vector3(
            MathF.Abs(m.m00) * e.x + MathF.Abs(m.m01) * e.y + MathF.Abs(m.m02) * e.z,
            MathF.Abs(m.m10) * e.x + MathF.Abs(m.m11) * e.y + MathF.Abs(m.m12) * e.z,
            MathF.Abs(m.m20) * e.x + MathF.Abs(m.m21) * e.y + MathF.Abs(m.m22) * e.z);
        return new Bounds(centre, extents * 2f);
    }
}
