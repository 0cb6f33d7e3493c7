/*
 * Builds, combines, inverts and applies 4x4 transforms for column vectors, so translation sits in
 * the fourth column and the right-hand factor of a product acts first. TRS composes a transform
 * from position, rotation and scale; GetPosition, rotation and lossyScale read those parts back
 * from the columns. The determinant and the inverse share the minors computed by MatrixMinors.
 * Row, column and text access go through the flat indexer, which is the one place that maps an
 * index to a field.
 */
using System.Globalization;

namespace Engine.Mathematics;

/// <summary>A 4x4 matrix acting on column vectors; mRC is row R, column C.</summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    /// <summary>
    /// Declared row by row, whereas the flat indexer counts down the columns. Code that copies the
    /// raw fields in order therefore sees the transpose of this[0]..this[15].
    /// </summary>
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m01 = column1.x; m02 = column2.x; m03 = column3.x;
        m10 = column0.y; m11 = column1.y; m12 = column2.y; m13 = column3.y;
        m20 = column0.z; m21 = column1.z; m22 = column2.z; m23 = column3.z;
        m30 = column0.w; m31 = column1.w; m32 = column2.w; m33 = column3.w;
    }

    /// <summary>
    /// All elements are 0, including m33, so this is not a neutral transform; it is also what
    /// Inverse returns on failure.
    /// </summary>
    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    /// <summary>
    /// Row 1, column 2 becomes 1 + 2 * 4 = 9, which is m12. Keep both arguments in 0..3, since the
    /// range check applies to the combined index.
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    /// <summary>Column-major flat index: index = row + column * 4.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => m00,
            1 => m10,
            2 => m20,
            3 => m30,
            4 => m01,
            5 => m11,
            6 => m21,
            7 => m31,
            8 => m02,
            9 => m12,
            10 => m22,
            11 => m32,
            12 => m03,
            13 => m13,
            14 => m23,
            15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index " + index.ToString(CultureInfo.InvariantCulture)),
        };
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index " + index.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    public readonly bool isIdentity => this == identity;

    public readonly Matrix4x4 inverse => Inverse(this);

    public readonly Matrix4x4 transpose => Transpose(this);

    public readonly float determinant => Determinant(this);

    /// <summary>The rotation part, assuming no shear.</summary>
    public readonly Quaternion rotation
    {
        get
        {
            // In a matrix built by TRS each of the first three columns is a rotated axis times its
            // scale, so normalising removes the scale.
            Vector3 c0 = new Vector3(m00, m10, m20).normalized;
            Vector3 c1 = new Vector3(m01, m11, m21).normalized;
            Vector3 c2 = new Vector3(m02, m12, m22).normalized;
            // A negative determinant means the matrix mirrors, which no rotation can express;
            // flipping one column makes the basis a proper rotation. The mirrored axis can't be
            // recovered, so x is taken: scale (1,-1,1) without rotation reads back as a half turn
            // about z.
            if (Determinant(this) < 0f) c0 = -c0;
            return Quaternion.FromBasis(c0, c1, c2);
        }
    }

    /// <summary>
    /// Column lengths carry no sign, so a scale of (-2,1,1) reads back as (2,1,1).
    /// </summary>
    public readonly Vector3 lossyScale => new(
        new Vector3(m00, m10, m20).magnitude,
        new Vector3(m01, m11, m21).magnitude,
        new Vector3(m02, m12, m22).magnitude);

    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);

    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    public void SetColumn(int index, Vector4 column)
    {
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    public void SetRow(int index, Vector4 row)
    {
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>
    /// Replaces the whole matrix, including the bottom row, which becomes 0, 0, 0, 1.
    /// </summary>
    public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

    /// <summary>Projective transform of a point (divides by w).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
        float y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
        float z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
        float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        // With w = 1, as in affine matrices, dividing would change nothing. With w = 0 the point
        // has no finite image, and the undivided x, y, z are returned instead of infinities.
        if (w != 0f && w != 1f)
        {
            w = 1f / w;
            return new Vector3(x * w, y * w, z * w);
        }

        return new Vector3(x, y, z);
    }

    /// <summary>
    /// Leaves out the bottom row and the divide, so it agrees with MultiplyPoint when that row is
    /// 0, 0, 0, 1 and is not suited to a perspective matrix.
    /// </summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// <summary>
    /// Leaves out the fourth column, so a direction is rotated and scaled but not moved. Its length
    /// changes with the scale, and under non-uniform scale surface normals don't stay
    /// perpendicular.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    public static Matrix4x4 Translate(Vector3 v)
    {
        Matrix4x4 m = identity;
        m.m03 = v.x;
        m.m13 = v.y;
        m.m23 = v.z;
        return m;
    }

    /// <summary>
    /// m33 has to be set because new() starts from zeros; without it w would be 0 and translations
    /// would be lost in products.
    /// </summary>
    public static Matrix4x4 Scale(Vector3 v) => new() { m00 = v.x, m11 = v.y, m22 = v.z, m33 = 1f };

    /// <summary>
    /// Expects a unit quaternion and does not normalise it; another length would add scale or
    /// shear. For 90 degrees about z, z and w are about 0.7071, so zz and wz are 0.5: m00 = 0, m10
    /// = 1 and m01 = -1, which sends +x to +y.
    /// </summary>
    public static Matrix4x4 Rotate(Quaternion q)
    {
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
        float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z;
        float wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;
        return new Matrix4x4
        {
            m00 = 1f - 2f * (yy + zz),
            m01 = 2f * (xy - wz),
            m02 = 2f * (xz + wy),
            m10 = 2f * (xy + wz),
            m11 = 1f - 2f * (xx + zz),
            m12 = 2f * (yz - wx),
            m20 = 2f * (xz - wy),
            m21 = 2f * (yz + wx),
            m22 = 1f - 2f * (xx + yy),
            m33 = 1f,
        };
    }

    /// <summary>Translation * rotation * scale: scales first, then rotates, then moves.</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        Matrix4x4 m = Rotate(q);
        // Scaling whole columns equals Rotate(q) * Scale(s) without a full product. Scaling rows
        // instead would apply the scale after the rotation.
        m.m00 *= s.x; m.m10 *= s.x; m.m20 *= s.x;
        m.m01 *= s.y; m.m11 *= s.y; m.m21 *= s.y;
        m.m02 *= s.z; m.m12 *= s.z; m.m22 *= s.z;
        m.m03 = pos.x;
        m.m13 = pos.y;
        m.m23 = pos.z;
        return m;
    }

    /// <summary>
    /// Perspective projection for a camera looking along +z (left-handed view space);
    /// z in near..far maps to -1..1.
    /// </summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // Cotangent of half the vertical field of view, which is given in degrees: 90 gives 1, and
        // a narrower angle gives a larger value and so a larger image.
        float f = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        // m32 = 1 copies view z into w, so the divide in MultiplyPoint shrinks things with
        // distance. With near 1 and far 3, m22 = 2 and m23 = -3: z = 1 gives -1 / 1 = -1, and z =
        // 3 gives 3 / 3 = 1. near must not be 0 or equal far, and aspect must not be 0.
        return new Matrix4x4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (zFar + zNear) / (zFar - zNear),
            m23 = -2f * zFar * zNear / (zFar - zNear),
            m32 = 1f,
        };
    }

    /// <summary>Orthographic projection for a +z-looking view space; z in near..far maps to -1..1.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar) => new()
    {
        m00 = 2f / (right - left),
        m03 = -(right + left) / (right - left),
        m11 = 2f / (top - bottom),
        m13 = -(top + bottom) / (top - bottom),
        m22 = 2f / (zFar - zNear),
        m23 = -(zFar + zNear) / (zFar - zNear),
        m33 = 1f,
    };

    /// <summary>
    /// For a pure rotation this equals the inverse, at less cost; scale or translation breaks that.
    /// </summary>
    public static Matrix4x4 Transpose(Matrix4x4 m) => new()
    {
        m00 = m.m00,
        m01 = m.m10,
        m02 = m.m20,
        m03 = m.m30,
        m10 = m.m01,
        m11 = m.m11,
        m12 = m.m21,
        m13 = m.m31,
        m20 = m.m02,
        m21 = m.m12,
        m22 = m.m22,
        m23 = m.m32,
        m30 = m.m03,
        m31 = m.m13,
        m32 = m.m23,
        m33 = m.m33,
    };

    public static float Determinant(Matrix4x4 m) => new MatrixMinors(in m).Determinant;

    /// <summary>General inverse; a singular matrix gives the zero matrix.</summary>
    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        var k = new MatrixMinors(in m);
        float det = k.Determinant;
        // Dividing by a zero determinant would fill the result with infinities or NaN. The limit
        // is tiny because the determinant shrinks with the cube of a uniform scale: 0.001 already
        // gives 1e-9 and must still invert. Callers can recognise failure by the zero matrix.
        if (MathF.Abs(det) < 1e-30f) return zero;
        float inv = 1f / det;
        // Cofactors, transposed, divided by the determinant. Columns 0 and 1 use the bottom-row
        // minors c, columns 2 and 3 the top-row minors s, with signs alternating like a
        // chessboard. For Scale (2,4,5), c5 = 5 and the determinant is 40, so m00 = 4 * 5 / 40 =
        // 0.5.
        return new Matrix4x4
        {
            m00 = (m.m11 * k.c5 - m.m12 * k.c4 + m.m13 * k.c3) * inv,
            m01 = (-m.m01 * k.c5 + m.m02 * k.c4 - m.m03 * k.c3) * inv,
            m02 = (m.m31 * k.s5 - m.m32 * k.s4 + m.m33 * k.s3) * inv,
            m03 = (-m.m21 * k.s5 + m.m22 * k.s4 - m.m23 * k.s3) * inv,
            m10 = (-m.m10 * k.c5 + m.m12 * k.c2 - m.m13 * k.c1) * inv,
            m11 = (m.m00 * k.c5 - m.m02 * k.c2 + m.m03 * k.c1) * inv,
            m12 = (-m.m30 * k.s5 + m.m32 * k.s2 - m.m33 * k.s1) * inv,
            m13 = (m.m20 * k.s5 - m.m22 * k.s2 + m.m23 * k.s1) * inv,
            m20 = (m.m10 * k.c4 - m.m11 * k.c2 + m.m13 * k.c0) * inv,
            m21 = (-m.m00 * k.c4 + m.m01 * k.c2 - m.m03 * k.c0) * inv,
            m22 = (m.m30 * k.s4 - m.m31 * k.s2 + m.m33 * k.s0) * inv,
            m23 = (-m.m20 * k.s4 + m.m21 * k.s2 - m.m23 * k.s0) * inv,
            m30 = (-m.m10 * k.c3 + m.m11 * k.c1 - m.m12 * k.c0) * inv,
            m31 = (m.m00 * k.c3 - m.m01 * k.c1 + m.m02 * k.c0) * inv,
            m32 = (-m.m30 * k.s3 + m.m31 * k.s1 - m.m32 * k.s0) * inv,
            m33 = (m.m20 * k.s3 - m.m21 * k.s1 + m.m22 * k.s0) * inv,
        };
    }

    /// <summary>
    /// Rows of a times columns of b, so b acts first and order matters. With a move of 3 and a
    /// scale of 2 along x, Translate * Scale takes x = 1 to 2 and then 5, while Scale * Translate
    /// takes it to 4 and then 8.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => new()
    {
        m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30,
        m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31,
        m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32,
        m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33,
        m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30,
        m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31,
        m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32,
        m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33,
        m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30,
        m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31,
        m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32,
        m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33,
        m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30,
        m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31,
        m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32,
        m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33,
    };

    /// <summary>
    /// Keeps w and does not divide by it. Pass w = 1 for a point and w = 0 for a direction, which
    /// cancels the translation column.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>
    /// Compares columns with Vector4's operator, while Equals below uses Vector4.Equals; the
    /// meaning of each follows that type.
    /// </summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1) && a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1)) && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// Hashes the same four columns that Equals compares; keep the two in step so that equal
    /// matrices share a hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A missing format means five decimals, and a missing provider the invariant culture, so
        // the default text does not vary with the machine's locale.
        format ??= "F5";
        formatProvider ??= CultureInfo.InvariantCulture;
        var sb = new System.Text.StringBuilder();
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                if (c > 0) sb.Append('\t');
                sb.Append(this[r, c].ToString(format, formatProvider));
            }

            // The last row ends with a newline too, so the text is four complete lines of
            // tab-separated values.
            sb.Append('\n');
        }

        return sb.ToString();
    }
}
