/*
 * Computes the 2x2 determinants of rows 0-1 and rows 2-3 once, so that Matrix4x4 can form its
 * determinant and inverse from the same values.
 */
namespace Engine.Mathematics;

/// <summary>The twelve 2×2 minors of a 4×4 matrix's top and bottom row pairs, shared by determinant and inverse.</summary>
internal readonly struct MatrixMinors
{
    /// <summary>
    /// For both s and c, indices 0..5 mean the column pairs 01, 02, 03, 12, 13, 23.
    /// </summary>
    public readonly float s0, s1, s2, s3, s4, s5;
    public readonly float c0, c1, c2, c3, c4, c5;

    public MatrixMinors(in Matrix4x4 m)
    {
        s0 = m.m00 * m.m11 - m.m10 * m.m01;
        s1 = m.m00 * m.m12 - m.m10 * m.m02;
        s2 = m.m00 * m.m13 - m.m10 * m.m03;
        s3 = m.m01 * m.m12 - m.m11 * m.m02;
        s4 = m.m01 * m.m13 - m.m11 * m.m03;
        s5 = m.m02 * m.m13 - m.m12 * m.m03;
        c5 = m.m22 * m.m33 - m.m32 * m.m23;
        c4 = m.m21 * m.m33 - m.m31 * m.m23;
        c3 = m.m21 * m.m32 - m.m31 * m.m22;
        c2 = m.m20 * m.m33 - m.m30 * m.m23;
        c1 = m.m20 * m.m32 - m.m30 * m.m22;
        c0 = m.m20 * m.m31 - m.m30 * m.m21;
    }

    /// <summary>
    /// Each s is paired with the c of the two other columns, so indices add up to 5.
    /// </summary>
    public float Determinant => s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
}
