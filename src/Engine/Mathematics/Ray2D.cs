/*
 * Pairs a 2D origin with a direction that is normalised on each write, so the distance passed to
 * GetPoint is a length along the line.
 */
using System.Globalization;

namespace Engine.Mathematics;

/// <summary>A 2D half line; the direction is always stored normalised.</summary>
public struct Ray2D
{
    private Vector2 direction_;

    public Ray2D(Vector2 origin, Vector2 direction)
    {
        this.origin = origin;
        direction_ = direction.normalized;
    }

    public Vector2 origin;

    public Vector2 direction
    {
        readonly get => direction_;
        // A vector no longer than Vector2.kEpsilon is stored as zero, and GetPoint then returns
        // the origin.
        set => direction_ = value.normalized;
    }

    public readonly Vector2 GetPoint(float distance) => origin + direction_ * distance;

    public override readonly string ToString() =>
        "Origin: " + origin.ToString(null, CultureInfo.InvariantCulture) + ", Dir: " + direction_.ToString(null, CultureInfo.InvariantCulture);
}
