/*
 * Spreads a 3D body's mass over its solid convex colliders by volume and stores the centre of
 * mass, inverse inertia and principal axes in its BodyState, in the body's unscaled frame. Compute
 * passes over the collider list for the total volume, the weighted centre and then the inertia
 * about that centre, as each pass needs the result of the one before. The collider list and the
 * world shapes must be current before the call.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>A 3D body's mass spread over the volumes of its solid convex colliders.</summary>
internal static class BodyMass
{
    /// <summary>The centre of mass and inertia from the volumes of the solid colliders; without any, or when they give no finite numbers, a unit inertia at the body's origin.</summary>
    public static void Compute(Rigidbody body)
    {
        BodyState s = body.state;
        // Cleared first, so every way out leaves it clear. BodyWorld.HoldUnsound sets it again for
        // an unsound body, which is how that body gets retried in each step.
        s.MassDirty = false;
        Transform t = body.transform;
        Vector3 origin = t.position;
        var toBody = Quaternion.Inverse(t.rotation);
        float mass = body.mass;
        float totalVolume = 0f;
        int solids = 0;
        foreach (Collider c in s.Colliders)
        {
            if (!IsSolid(c)) continue;
            totalVolume += Volume(in c.worldConvex);
            solids++;
        }
        if (solids == 0)
        {
            DefaultMass(s);
            s.Unsound = false;
            return;
        }
        Vector3 centre = default;
        foreach (Collider c in s.Colliders)
        {
            if (!IsSolid(c)) continue;
            // Volumes 3 and 1 give shares 0.75 and 0.25. When nothing has volume, two solids get
            // 0.5 each, which avoids dividing by zero.
            float share = totalVolume > 0f ? Volume(in c.worldConvex) / totalVolume : 1f / solids;
            centre += toBody * (c.worldConvex.Centre - origin) * share;
        }
        Matrix3x3 inertia = default;
        foreach (Collider c in s.Colliders)
        {
            if (!IsSolid(c)) continue;
            float share = totalVolume > 0f ? Volume(in c.worldConvex) / totalVolume : 1f / solids;
            float m = mass * share;
            Vector3 d = toBody * (c.worldConvex.Centre - origin) - centre;
            inertia += UnitInertia(in c.worldConvex, toBody) * m;
            // Parallel axis term, moving the inertia from the collider's centre to the body's: d =
            // (2, 0, 0) with m = 1 adds 0, 4, 4 on the diagonal.
            inertia += (Matrix3x3.Identity * d.sqrMagnitude + Matrix3x3.Outer(d, d, -1f)) * m;
        }
        Matrix3x3 inverse = inertia.Inverse();
        Vector3 moments = default;
        Quaternion axes = Quaternion.identity;
        bool sound = centre.IsFinite && inertia.IsFinite && inverse.IsFinite;
        if (sound)
        {
            inertia.Principal(out moments, out axes);
            // The quaternion's dot with itself is finite only when its four components are, so one
            // test covers them.
            sound = moments.IsFinite && float.IsFinite(Quaternion.Dot(axes, axes));
        }
        if (!sound)
        {
            DefaultMass(s);
            // An unsound body is worked out again every step, so the error is logged only when the
            // state is entered.
            if (!s.Unsound)
            {
                Log.Error("Rigidbody on '" + body.name + "': its mass or inertia is not a finite number (colliders too large); it sleeps until its colliders are sound.");
            }
            s.Unsound = true;
            return;
        }
        s.Unsound = false;
        s.LocalCentre = centre;
        s.InverseInertiaLocal = inverse;
        s.Principal = moments;
        s.PrincipalRotation = axes;
    }

    private static void DefaultMass(BodyState s)
    {
        s.LocalCentre = default;
        s.InverseInertiaLocal = Matrix3x3.Identity;
        s.Principal = new Vector3(1f, 1f, 1f);
        s.PrincipalRotation = Quaternion.identity;
    }

    /// <summary>A collider whose volume counts towards its body's mass.</summary>
    public static bool IsSolid(Collider c) => !c.ActsAsTrigger && c.IsConvex;

    /// <summary>
    /// Kinds other than these three weigh nothing. A box is eight times the triple product of its
    /// half axes, so perpendicular halves of 1, 2 and 3 give 48; the absolute value covers mirrored
    /// axes.
    /// </summary>
    private static float Volume(in ConvexShape s)
    {
        float r = s.Kind == ConvexKind.Box ? 0f : s.Radius;
        float sphere = 4f / 3f * MathF.PI * r * r * r;
        switch (s.Kind)
        {
            case ConvexKind.Point:
                return sphere;
            case ConvexKind.Segment:
                return sphere + MathF.PI * r * r * (s.P1 - s.P0).magnitude;
            case ConvexKind.Box:
                return 8f * MathF.Abs(Vector3.Dot(s.FullHalfAxis(s.P1), Vector3.Cross(s.FullHalfAxis(s.P2), s.FullHalfAxis(s.P3))));
            default:
                return 0f;
        }
    }

    /// <summary>Inertia per unit mass about the shape's own centre, in the body's frame.</summary>
    private static Matrix3x3 UnitInertia(in ConvexShape s, Quaternion toBody)
    {
        float r = s.Radius;
        switch (s.Kind)
        {
            case ConvexKind.Point:
                return Matrix3x3.Identity * (0.4f * r * r);
            case ConvexKind.Segment:
                {
                    Vector3 axis = toBody * (s.P1 - s.P0);
                    float h = axis.magnitude;
                    // With almost no length, along and across come out equal, so any unit axis
                    // serves.
                    Vector3 u = h > 1e-9f ? axis / h : new Vector3(0f, 1f, 0f);
                    float vc = MathF.PI * r * r * h, vs = 4f / 3f * MathF.PI * r * r * r;
                    float total = vc + vs;
                    float mc = total > 0f ? vc / total : 0f, ms = total > 0f ? vs / total : 1f;
                    float along = mc * r * r * 0.5f + ms * 0.4f * r * r;
                    // Cylinder plus two half spheres moved out to its ends. For r = 1 and h = 2
                    // the mass splits 0.6 to 0.4, along is 0.46 and across is 1.21.
                    float across = mc * (h * h / 12f + r * r / 4f) + ms * (0.4f * r * r + h * h / 4f + 3f * h * r / 8f);
                    return Matrix3x3.Identity * across + Matrix3x3.Outer(u, u, along - across);
                }
            case ConvexKind.Box:
                {
                    Vector3 ax = toBody * s.FullHalfAxis(s.P1), ay = toBody * s.FullHalfAxis(s.P2), az = toBody * s.FullHalfAxis(s.P3);
                    float hx = ax.sqrMagnitude, hy = ay.sqrMagnitude, hz = az.sqrMagnitude;
                    Matrix3x3 i = default;
                    // hx, hy and hz are squared half lengths. Dividing by hx makes the outer
                    // product that of a unit axis, and a zero axis is skipped because it has no
                    // direction. Halves 1, 2, 3 give (4 + 9) / 3 about the first.
                    if (hx > 0f) i += Matrix3x3.Outer(ax, ax, (hy + hz) / 3f / hx);
                    if (hy > 0f) i += Matrix3x3.Outer(ay, ay, (hx + hz) / 3f / hy);
                    if (hz > 0f) i += Matrix3x3.Outer(az, az, (hx + hy) / 3f / hz);
                    return i;
                }
            default:
                return default;
        }
    }
}
