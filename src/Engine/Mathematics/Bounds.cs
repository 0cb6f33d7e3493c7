/*
 * Stores an axis-aligned box as a centre and half-size, and answers containment, overlap,
 * nearest-point and ray queries on it. The corners and the full size are computed from those two
 * fields when read; changes stated as corners go through SetMinMax, which converts them back. The
 * tests compare axis by axis with inclusive limits, so a touching face counts as inside or
 * overlapping. The extents are expected to be non-negative: a negative one puts min above max, and
 * Contains then rejects all points.
 */
using System.Globalization;

namespace Engine.Mathematics;

/// <summary>An axis-aligned box given by centre and extents (half size).</summary>
public struct Bounds : IEquatable<Bounds>
{
    private Vector3 center_;
    private Vector3 extents_;

    public Bounds(Vector3 center, Vector3 size)
    {
        center_ = center;
        extents_ = size * 0.5f;
    }

    public Vector3 center
    {
        readonly get => center_;
        set => center_ = value;
    }

    public Vector3 size
    {
        readonly get => extents_ * 2f;
        set => extents_ = value * 0.5f;
    }

    public Vector3 extents
    {
        readonly get => extents_;
        set => extents_ = value;
    }

    public Vector3 min
    {
        readonly get => center_ - extents_;
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center_ + extents_;
        set => SetMinMax(min, value);
    }

    /// <summary>
    /// Corners (0,0,0) and (4,2,2) give extents (2,1,1) and centre (2,1,1). The extents must be set
    /// first, because the centre is derived from them.
    /// </summary>
    public void SetMinMax(Vector3 newMin, Vector3 newMax)
    {
        extents_ = (newMax - newMin) * 0.5f;
        center_ = newMin + extents_;
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one from default keeps the origin inside
    /// it.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.min);
        Encapsulate(bounds.max);
    }

    /// <summary>
    /// The amount is added to the full size, so Expand(2) moves each face outwards by 1.
    /// </summary>
    public void Expand(float amount) => extents_ += new Vector3(amount, amount, amount) * 0.5f;

    public void Expand(Vector3 amount) => extents_ += amount * 0.5f;

    public readonly bool Contains(Vector3 point)
    {
        Vector3 lo = min;
        Vector3 hi = max;
        return point.x >= lo.x && point.x <= hi.x && point.y >= lo.y && point.y <= hi.y && point.z >= lo.z && point.z <= hi.z;
    }

    public readonly bool Intersects(Bounds other)
    {
        Vector3 lo = min, hi = max, olo = other.min, ohi = other.max;
        return lo.x <= ohi.x && hi.x >= olo.x && lo.y <= ohi.y && hi.y >= olo.y && lo.z <= ohi.z && hi.z >= olo.z;
    }

    /// <summary>
    /// Clamps the point to the box per axis; a point inside comes back unchanged, which makes
    /// SqrDistance 0 there.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>Slab test; distance is 0 when the ray starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        // Starting at 0 rejects boxes wholly behind the origin.
        float tMin = 0f;
        float tMax = float.PositiveInfinity;
        Vector3 lo = min, hi = max, o = ray.origin, d = ray.direction;
        for (int i = 0; i < 3; i++)
        {
            // A ray parallel to this slab never crosses its planes, so the origin must already lie
            // between them; dividing here would overflow or give NaN.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < lo[i] || o[i] > hi[i])
                {
                    distance = 0f;
                    return false;
                }
            }
            else
            {
                float inv = 1f / d[i];
                float t1 = (lo[i] - o[i]) * inv;
                float t2 = (hi[i] - o[i]) * inv;
                // A negative direction component meets the hi plane first, so the pair is put in
                // entry, exit order.
                if (t1 > t2) (t1, t2) = (t2, t1);
                tMin = MathF.Max(tMin, t1);
                tMax = MathF.Min(tMax, t2);
                if (tMin > tMax)
                {
                    distance = 0f;
                    return false;
                }
            }
        }

        // Measured in multiples of ray.direction: origin 0, direction 1 and a slab of 1..3 give 1.
        distance = tMin;
        return true;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.center_ == b.center_ && a.extents_ == b.extents_;

    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => center_.Equals(other.center_) && extents_.Equals(other.extents_);

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center_, extents_);

    public override readonly string ToString() =>
        "Center: " + center_.ToString(null, CultureInfo.InvariantCulture) + ", Extents: " + extents_.ToString(null, CultureInfo.InvariantCulture);
}
