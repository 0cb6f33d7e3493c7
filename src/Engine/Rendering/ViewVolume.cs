using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The six clip planes of a view-projection matrix (-w ≤ x, y, z ≤ w), as world-space half-spaces.
/// A box is outside when it lies wholly beyond one of them; boxes near a corner of the volume may pass.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public ViewVolume(in Matrix4x4 viewProjection)
    {
        ref readonly Matrix4x4 m = ref viewProjection;
        var x = new Vector4(m.m00, m.m01, m.m02, m.m03);
        var y = new Vector4(m.m10, m.m11, m.m12, m.m13);
        var z = new Vector4(m.m20, m.m21, m.m22, m.m23);
        var w = new Vector4(m.m30, m.m31, m.m32, m.m33);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    public bool Intersects(in Bounds bounds)
    {
        Vector3 c = bounds.center;
        Vector3 e = bounds.extents;
        return Reaches(left, c, e) && Reaches(right, c, e) && Reaches(bottom, c, e)
            && Reaches(top, c, e) && Reaches(near, c, e) && Reaches(far, c, e);
    }

    /// <summary>Whether some corner of the box is on the plane or inside it.</summary>
    private static bool Reaches(in Vector4 plane, Vector3 c, Vector3 e) =>
        plane.x * c.x + plane.y * c.y + plane.z * c.z + plane.w
            + MathF.Abs(plane.x) * e.x + MathF.Abs(plane.y) * e.y + MathF.Abs(plane.z) * e.z >= 0f;
}
