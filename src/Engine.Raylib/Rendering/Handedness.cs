using Engine.Mathematics;
using NMatrix = System.Numerics.Matrix4x4;
using RlColor = Raylib_cs.Color;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>
/// From the engine's left-handed space (+z forward) to the window library's right-handed one:
/// mirror z. A transform M becomes S·M·S with S = diag(1, 1, -1).
/// </summary>
public static class Handedness
{
    public static RlVector3 Point(Vector3 v) => new(v.x, v.y, -v.z);

    /// <summary>
    /// The library's matrices travel as System.Numerics values holding its column-vector layout
    /// (translation in M14, M24, M34), which is the engine's own layout; only the z row and column flip sign.
    /// </summary>
    public static NMatrix Matrix(in Matrix4x4 m) => new(
        m.m00, m.m01, -m.m02, m.m03,
        m.m10, m.m11, -m.m12, m.m13,
        -m.m20, -m.m21, m.m22, -m.m23,
        m.m30, m.m31, -m.m32, m.m33);

    /// <summary>An engine projection for the library's view space: P·S, the z column negated.</summary>
    public static NMatrix MirroredProjection(in Matrix4x4 p) => new(
        p.m00, p.m01, -p.m02, p.m03,
        p.m10, p.m11, -p.m12, p.m13,
        p.m20, p.m21, -p.m22, p.m23,
        p.m30, p.m31, -p.m32, p.m33);

    public static RlColor Color(in Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
