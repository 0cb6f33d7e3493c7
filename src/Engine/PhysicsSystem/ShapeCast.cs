using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// Sweeps of a convex shape moved along a straight line, by conservative advancement: the distance of two convex
/// shapes is convex along the line, so stepping by distance ÷ closing speed never passes the first touch.
/// </summary>
internal static class ShapeCast
{
    public const int MaxIterations = 32;
    public const float Tolerance = 1e-4f;

    /// <summary>
    /// The fraction of the translation at which the moving shape comes within <paramref name="gap"/> of the target,
    /// with the target's surface normal (pointing at the moving shape) and point; false when it never does. A shape
    /// already that close counts only while it moves closer.
    /// </summary>
    public static bool Cast(in ConvexShape moving, Vector3 translation, in ConvexShape target, float gap,
        out float fraction, out Vector3 normal, out Vector3 point)
    {
        fraction = 0f;
        normal = default;
        point = default;
        float t = 0f;
        for (int iteration = 0; iteration < MaxIterations; iteration++)
        {
            ConvexShape at = moving.Translated(translation * t);
            ContactGeometry.Normal(in at, in target, out Vector3 n, out float separation, out _, out Vector3 pb);
            float closing = Vector3.Dot(translation, n);
            // Moving apart (or along): the distance only grows from here on.
            if (closing <= 1e-9f) return false;
            if (separation - gap <= Tolerance)
            {
                fraction = t;
                normal = -n;
                point = pb - n * target.Radius;
                return true;
            }
            t += (separation - gap) / closing;
            if (t > 1f) return false;
        }
        fraction = t;
        ConvexShape last = moving.Translated(translation * t);
        ContactGeometry.Normal(in last, in target, out Vector3 ln, out _, out _, out Vector3 lp);
        normal = -ln;
        point = lp - ln * target.Radius;
        return true;
    }
}
