/*
 * Holds the small matrix algebra that inertia tensors need: building, combining, inverting and
 * diagonalising. The operations return new values and leave their operands alone; only the private
 * Set and Rotate write in place, on the working copies of Principal. Principal repeats Rotate over
 * the three off-diagonal pairs until they are near zero, which leaves the moments on the diagonal
 * and the axes in the columns of the accumulated rotation.
 */
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>A 3 × 3 matrix for inertia tensors: mRC is row R, column C; it acts on column vectors.</summary>
internal struct Matrix3x3
{
    public float m00, m01, m02;
    public float m10, m11, m12;
    public float m20, m21, m22;

    public static Matrix3x3 Zero => default;

    /// <summary>
    /// One NaN or infinite element is enough to make this false.
    /// </summary>
    public readonly bool IsFinite =>
        float.IsFinite(m00) && float.IsFinite(m01) && float.IsFinite(m02)
        && float.IsFinite(m10) && float.IsFinite(m11) && float.IsFinite(m12)
        && float.IsFinite(m20) && float.IsFinite(m21) && float.IsFinite(m22);

    public static Matrix3x3 Identity => Diagonal(new Vector3(1f, 1f, 1f));

    public static Matrix3x3 Diagonal(Vector3 d) => new() { m00 = d.x, m11 = d.y, m22 = d.z };

    /// <summary>The rotation matrix of a unit quaternion.</summary>
    public static Matrix3x3 Rotation(Quaternion q)
    {
        // Only the upper-left 3 × 3 block is taken; a pure rotation has nothing else to carry
        // over.
        var r = Matrix4x4.Rotate(q);
        return new Matrix3x3 { m00 = r.m00, m01 = r.m01, m02 = r.m02, m10 = r.m10, m11 = r.m11, m12 = r.m12, m20 = r.m20, m21 = r.m21, m22 = r.m22 };
    }

    /// <summary>a·bᵀ scaled: the outer product, as the parallel-axis and box terms need.</summary>
    public static Matrix3x3 Outer(Vector3 a, Vector3 b, float s) => new()
    {
        m00 = a.x * b.x * s,
        m01 = a.x * b.y * s,
        m02 = a.x * b.z * s,
        m10 = a.y * b.x * s,
        m11 = a.y * b.y * s,
        m12 = a.y * b.z * s,
        m20 = a.z * b.x * s,
        m21 = a.z * b.y * s,
        m22 = a.z * b.z * s,
    };

    /// <summary>
    /// An index other than 0 or 1 gives the last row; Column treats its index the same way.
    /// </summary>
    public readonly Vector3 Row(int r) => r == 0 ? new Vector3(m00, m01, m02) : r == 1 ? new Vector3(m10, m11, m12) : new Vector3(m20, m21, m22);

    public readonly Vector3 Column(int c) => c == 0 ? new Vector3(m00, m10, m20) : c == 1 ? new Vector3(m01, m11, m21) : new Vector3(m02, m12, m22);

    public readonly Vector3 Transform(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    public readonly Matrix3x3 Transposed => new()
    {
        m00 = m00,
        m01 = m10,
        m02 = m20,
        m10 = m01,
        m11 = m11,
        m12 = m21,
        m20 = m02,
        m21 = m12,
        m22 = m22,
    };

    /// <summary>
    /// Expanded along the first row. Inverse uses it to detect a singular matrix, Principal to
    /// detect left-handed axes.
    /// </summary>
    public readonly float Determinant =>
        m00 * (m11 * m22 - m12 * m21) - m01 * (m10 * m22 - m12 * m20) + m02 * (m10 * m21 - m11 * m20);

    /// <summary>The inverse; a singular matrix gives zero (no turning at all rather than infinite turning).</summary>
    public readonly Matrix3x3 Inverse()
    {
        float det = Determinant;
        // The limit is absolute, so a tiny matrix counts as singular too: a diagonal of 1e-11 has
        // determinant 1e-33 and gives zero. A NaN determinant fails the comparison and passes on
        // into the result.
        if (MathF.Abs(det) < 1e-30f) return default;
        float inv = 1f / det;
        // The transposed cofactors over the determinant. For a diagonal of 2, 4, 5 the determinant
        // is 40 and m00 becomes 4 · 5 / 40 = 0.5.
        return new Matrix3x3
        {
            m00 = (m11 * m22 - m12 * m21) * inv,
            m01 = (m02 * m21 - m01 * m22) * inv,
            m02 = (m01 * m12 - m02 * m11) * inv,
            m10 = (m12 * m20 - m10 * m22) * inv,
            m11 = (m00 * m22 - m02 * m20) * inv,
            m12 = (m02 * m10 - m00 * m12) * inv,
            m20 = (m10 * m21 - m11 * m20) * inv,
            m21 = (m01 * m20 - m00 * m21) * inv,
            m22 = (m00 * m11 - m01 * m10) * inv,
        };
    }

    /// <summary>
    /// Order matters: a * b applied to a vector applies b first, then a.
    /// </summary>
    public static Matrix3x3 operator *(Matrix3x3 a, Matrix3x3 b) => new()
    {
        m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20,
        m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21,
        m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22,
        m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20,
        m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21,
        m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22,
        m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20,
        m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21,
        m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22,
    };

    public static Matrix3x3 operator +(Matrix3x3 a, Matrix3x3 b) => new()
    {
        m00 = a.m00 + b.m00,
        m01 = a.m01 + b.m01,
        m02 = a.m02 + b.m02,
        m10 = a.m10 + b.m10,
        m11 = a.m11 + b.m11,
        m12 = a.m12 + b.m12,
        m20 = a.m20 + b.m20,
        m21 = a.m21 + b.m21,
        m22 = a.m22 + b.m22,
    };

    public static Matrix3x3 operator *(Matrix3x3 a, float s) => new()
    {
        m00 = a.m00 * s,
        m01 = a.m01 * s,
        m02 = a.m02 * s,
        m10 = a.m10 * s,
        m11 = a.m11 * s,
        m12 = a.m12 * s,
        m20 = a.m20 * s,
        m21 = a.m21 * s,
        m22 = a.m22 * s,
    };

    /// <summary>
    /// Eigenvalues and eigenvectors of a symmetric matrix by Jacobi rotations: the principal moments and the
    /// rotation whose columns are the principal axes.
    /// </summary>
    public readonly void Principal(out Vector3 moments, out Quaternion axes)
    {
        // Throughout the sweeps a equals vᵀ · this · v, so once a is diagonal, column i of v is
        // the axis of the i-th moment.
        Matrix3x3 a = this;
        Matrix3x3 v = Identity;
        for (int sweep = 0; sweep < 16; sweep++)
        {
            // Only the upper triangle is measured, which is why the matrix must be symmetric. With
            // NaN the test below never succeeds, and the sweep limit ends the loop.
            float off = a.m01 * a.m01 + a.m02 * a.m02 + a.m12 * a.m12;
            if (off < 1e-20f) break;
            Rotate(ref a, ref v, 0, 1);
            Rotate(ref a, ref v, 0, 2);
            Rotate(ref a, ref v, 1, 2);
        }
        // The moments stay in the order the diagonal gives them, unsorted, so that each still
        // belongs to its column of v.
        moments = new Vector3(a.m00, a.m11, a.m22);
        // A proper rotation: flip one axis when the eigenvectors came out left-handed.
        if (v.Determinant < 0f)
        {
            // A negated eigenvector is still an eigenvector of the same moment, so the moments
            // need no change.
            v.m02 = -v.m02;
            v.m12 = -v.m12;
            v.m22 = -v.m22;
        }
        axes = Quaternion.FromBasis(v.Column(0), v.Column(1), v.Column(2));
    }

    /// <summary>
    /// Applies one Jacobi rotation in the plane of axes p and q, chosen so that a's element (p, q)
    /// becomes zero. It may disturb the other off-diagonal elements again, hence the repeated
    /// sweeps.
    /// </summary>
    private static void Rotate(ref Matrix3x3 a, ref Matrix3x3 v, int p, int q)
    {
        float apq = a.Get(p, q);
        if (MathF.Abs(apq) < 1e-30f) return;
        // The tangent t below is the smaller root of t² + 2·theta·t - 1 = 0, so the turn is at
        // most 45 degrees. If theta² overflows, t becomes 0 and the rotation changes nothing.
        float theta = (a.Get(q, q) - a.Get(p, p)) / (2f * apq);
        // CopySign rather than Sign, which throws on NaN: a matrix that overflowed gives NaN moments, for the caller to refuse.
        float t = MathF.CopySign(1f, theta) / (MathF.Abs(theta) + MathF.Sqrt(theta * theta + 1f));
        // Theta can be negative zero, for which CopySign gives -1; both zeros are to give the same
        // turn. With 2 and 2 on the diagonal and 1 beside them, t = 1 leaves the moments 1 and 3.
        if (theta == 0f) t = 1f;
        float c = 1f / MathF.Sqrt(t * t + 1f), s = t * c;
        Matrix3x3 j = Identity;
        j.Set(p, p, c);
        j.Set(q, q, c);
        j.Set(p, q, s);
        j.Set(q, p, -s);
        // Both lines must use the same j, or the columns of v no longer match the diagonal of a.
        a = j.Transposed * a * j;
        v *= j;
    }

    /// <summary>
    /// Flattens row and column to one index: (1, 2) gives 5, which is m12. Set uses the same
    /// numbering.
    /// </summary>
    private readonly float Get(int r, int c) => (r * 3 + c) switch
    {
        0 => m00,
        1 => m01,
        2 => m02,
        3 => m10,
        4 => m11,
        5 => m12,
        6 => m20,
        7 => m21,
        _ => m22,
    };

    private void Set(int r, int c, float value)
    {
        switch (r * 3 + c)
        {
            case 0: m00 = value; break;
            case 1: m01 = value; break;
            case 2: m02 = value; break;
            case 3: m10 = value; break;
            case 4: m11 = value; break;
            case 5: m12 = value; break;
            case 6: m20 = value; break;
            case 7: m21 = value; break;
            default: m22 = value; break;
        }
    }
}
