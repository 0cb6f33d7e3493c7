/*
 * Pairs an origin with a direction that is normalised on each write, so the distance passed to
 * GetPoint is a length along the line.
 */
using System.Globalization;

namespace Engine.Mathematics;

/// <summary>A half line; the direction is always stored normalised.</summary>
public struct Ray
{
    private Vector3 direction_;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        direction_ = direction.normalized;
    }

    public Vector3 origin;

    public Vector3 direction
    {
        readonly get => direction_;
        // A vector no longer than Vector3.kEpsilon is stored as zero, and GetPoint then returns
        // the origin.
        set => direction_ = value.normalized;
    }

    public readonly Vector3 GetPoint(float distance) => origin + direction_ * distance;

    public override readonly string ToString() =>
        "Origin: " + origin.ToString(null, CultureInfo.InvariantCulture) + ", Dir: " + direction_.ToString(null, CultureInfo.InvariantCulture);
}
