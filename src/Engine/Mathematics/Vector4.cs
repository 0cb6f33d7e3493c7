/*
 * Provides 4D float arithmetic in which w is treated like the other components: it counts in
 * lengths, dot products, interpolation and equality. Lengths derive from Dot, and Normalize,
 * Distance and MoveTowards derive from those lengths. Implicit conversions fill missing components
 * with zero when widening and drop the extra ones when narrowing. As with the smaller float
 * vectors, == has a tolerance while Equals and GetHashCode are exact.
 */
using System.Globalization;

namespace Engine.Mathematics;

/// <summary>A 4-component vector.</summary>
public struct Vector4 : IEquatable<Vector4>, IFormattable
{
    /// <summary>
    /// Used as a length in Normalize and squared in ==, so a change affects both.
    /// </summary>
    public const float kEpsilon = 1e-5f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>
    /// Leaves w at 0, the same result as converting from a Vector3; use the four-argument
    /// constructor when w must differ.
    /// </summary>
    public Vector4(float x, float y, float z)
        : this(x, y, z, 0f)
    {
    }

    public static Vector4 zero => new(0f, 0f, 0f, 0f);
    public static Vector4 one => new(1f, 1f, 1f, 1f);

    public float this[int index]
    {
        // Indices 0 to 3 map to x, y, z and w; other values throw.
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Invalid Vector4 index " + index.ToString(CultureInfo.InvariantCulture)),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector4 index " + index.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>
    /// Includes w, so (0, 3, 4, 0) has length 5 but (0, 3, 4, 12) has length 13.
    /// </summary>
    public readonly float magnitude => MathF.Sqrt(Dot(this, this));

    public readonly float sqrMagnitude => Dot(this, this);

    public readonly Vector4 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ, float newW) => this = new Vector4(newX, newY, newZ, newW);

    public void Normalize() => this = Normalize(this);

    public static Vector4 Normalize(Vector4 value)
    {
        float mag = value.magnitude;
        // Divides all four components by the 4D length, so the xyz part alone has unit length only
        // when w is 0. Lengths up to kEpsilon give zero instead of a division by almost nothing.
        return mag > kEpsilon ? value / mag : zero;
    }

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static float Distance(Vector4 a, Vector4 b) => (a - b).magnitude;

    /// <summary>
    /// Limits t to the range from a to b before handing over to LerpUnclamped, which extrapolates.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);

    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        Vector4 delta = target - current;
        float dist = delta.magnitude;
        // Ends exactly on target when the step reaches it. The zero test covers a negative step
        // with current already at target, which would otherwise divide by zero.
        if (dist <= maxDistanceDelta || dist == 0f) return target;
        return current + delta / dist * maxDistanceDelta;
    }

    /// <summary>
    /// Component-wise product; this type has no vector-by-vector * operator, so use this method for
    /// it.
    /// </summary>
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);

    public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);

    public static Vector4 operator *(float d, Vector4 a) => a * d;

    public static Vector4 operator /(Vector4 a, float d) => new(a.x / d, a.y / d, a.z / d, a.w / d);

    /// <summary>
    /// True when the 4D distance is below 1e-5, so a small difference in w counts as much as one in
    /// x. Any NaN difference makes it false.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).sqrMagnitude < kEpsilon * kEpsilon;

    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0f);

    /// <summary>
    /// Only drops w and does not divide by it: (2, 4, 6, 2) becomes (2, 4, 6). Homogeneous
    /// coordinates need that division done by the caller.
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);

    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0f, 0f);

    public static implicit operator Vector2(Vector4 v) => new(v.x, v.y);

    /// <summary>
    /// Uses float.Equals, so NaN matches NaN and a vector holding it can still be found in a hashed
    /// collection.
    /// </summary>
    public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Defaults are filled in here, so the other two overloads can pass a null format through.
        format ??= "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", " + z.ToString(format, formatProvider) + ", " + w.ToString(format, formatProvider) + ")";
    }
}
