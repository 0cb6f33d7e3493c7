using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// Geometry of convex 2D shapes (circles and boxes, as cores grown by a radius): separating-axis overlap and distance,
/// contact manifolds by clipping, and conservative advancement to tell whether moving shapes meet within a step.
/// </summary>
internal static class ConvexToolkit2D
{
    /// <summary>Points closer than this to a reference face count as on it; also the tie margin between faces.</summary>
    public const float LinearSlop = 0.005f;

    private const int MaxAdvanceIterations = 20;

    /// <summary>Gap between the surfaces: positive apart, zero or below when they overlap (then only its sign is exact).</summary>
    public static float Distance(in ConvexShape2D a, in ConvexShape2D b)
    {
        if (a.Count == 0 || b.Count == 0) return float.PositiveInfinity;
        return CoreDistance(a, b) - a.Radius - b.Radius;
    }

    public static bool Overlaps(in ConvexShape2D a, in ConvexShape2D b) => Distance(a, b) < 0f;

    private static float CoreDistance(in ConvexShape2D a, in ConvexShape2D b)
    {
        if (a.Count == 1 && b.Count == 1) return (b.Points[0] - a.Points[0]).magnitude;
        if (a.Count == 1) return PointDistance(b, a.Points[0]);
        if (b.Count == 1) return PointDistance(a, b.Points[0]);
        float separation = MathF.Max(FaceSeparation(a, b, out _), FaceSeparation(b, a, out _));
        if (separation <= 0f) return separation;
        // Apart, the nearest points are a corner of one and an edge of the other.
        float best = float.PositiveInfinity;
        for (int i = 0; i < a.Count; i++) best = MathF.Min(best, PointDistance(b, a.Points[i]));
        for (int i = 0; i < b.Count; i++) best = MathF.Min(best, PointDistance(a, b.Points[i]));
        return best;
    }

    /// <summary>Distance from a point to a polygon core; at or below zero inside (the depth to the nearest face, negated).</summary>
    private static float PointDistance(in ConvexShape2D polygon, Vector2 p)
    {
        float inside = float.NegativeInfinity;
        for (int i = 0; i < polygon.Count; i++) inside = MathF.Max(inside, Vector2.Dot(polygon.Normals[i], p - polygon.Points[i]));
        if (inside <= 0f) return inside;
        float best = float.PositiveInfinity;
        for (int i = 0; i < polygon.Count; i++)
            best = MathF.Min(best, SegmentDistanceSquared(p, polygon.Points[i], polygon.Points[(i + 1) % polygon.Count]));
        return MathF.Sqrt(best);
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.sqrMagnitude;
        float t = lengthSquared > 0f ? Mathf.Clamp01(Vector2.Dot(p - a, ab) / lengthSquared) : 0f;
        return (a + ab * t - p).sqrMagnitude;
    }

    /// <summary>The face of a whose plane b's core lies farthest out from (negative: the least deep), and that distance.</summary>
    private static float FaceSeparation(in ConvexShape2D a, in ConvexShape2D b, out int face)
    {
        float best = float.NegativeInfinity;
        face = 0;
        for (int i = 0; i < a.Count; i++)
        {
            Vector2 n = a.Normals[i], v = a.Points[i];
            float deepest = float.PositiveInfinity;
            for (int j = 0; j < b.Count; j++) deepest = MathF.Min(deepest, Vector2.Dot(n, b.Points[j] - v));
            if (deepest > best)
            {
                best = deepest;
                face = i;
            }
        }

        return best;
    }

    /// <summary>
    /// The contact of a and b, normal from a to b, with every point whose separation is at most maxSeparation (a positive
    /// value keeps speculative points of shapes still apart). No points when they are farther apart than that.
    /// </summary>
    public static void Collide(in ConvexShape2D a, in ConvexShape2D b, float maxSeparation, out Manifold2D manifold)
    {
        manifold = default;
        if (a.Count == 0 || b.Count == 0) return;
        if (a.Count == 1 && b.Count == 1)
        {
            CollideCircles(a, b, maxSeparation, ref manifold);
        }
        else if (b.Count == 1)
        {
            CollidePolygonCircle(a, b, maxSeparation, ref manifold);
        }
        else if (a.Count == 1)
        {
            CollidePolygonCircle(b, a, maxSeparation, ref manifold);
            manifold.Normal = -manifold.Normal;
        }
        else
        {
            CollidePolygons(a, b, maxSeparation, ref manifold);
        }
    }

    private static void CollideCircles(in ConvexShape2D a, in ConvexShape2D b, float maxSeparation, ref Manifold2D m)
    {
        Vector2 ca = a.Points[0], cb = b.Points[0];
        Vector2 d = cb - ca;
        float distance = d.magnitude;
        float separation = distance - a.Radius - b.Radius;
        if (separation > maxSeparation) return;
        Vector2 n = distance > 0f ? d / distance : Vector2.up;
        m.Normal = n;
        Vector2 pa = ca + n * a.Radius, pb = cb - n * b.Radius;
        m.Add((pa + pb) * 0.5f, separation, 0);
    }

    private static void CollidePolygonCircle(in ConvexShape2D polygon, in ConvexShape2D circle, float maxSeparation, ref Manifold2D m)
    {
        Vector2 c = circle.Points[0];
        float r = circle.Radius;
        float separation = float.NegativeInfinity;
        int face = 0;
        for (int i = 0; i < polygon.Count; i++)
        {
            float s = Vector2.Dot(polygon.Normals[i], c - polygon.Points[i]);
            if (s - r > maxSeparation) return;
            if (s > separation)
            {
                separation = s;
                face = i;
            }
        }

        Vector2 v1 = polygon.Points[face], v2 = polygon.Points[(face + 1) % polygon.Count];
        Vector2 normal = polygon.Normals[face];
        Vector2 onPolygon;
        int id = face;
        if (separation > 0f && Vector2.Dot(c - v1, v2 - v1) <= 0f)
        {
            // Beyond the face's first corner: the corner is nearest.
            if (!CornerContact(c, v1, r, maxSeparation, ref normal)) return;
            onPolygon = v1;
            id = 8 + face;
        }
        else if (separation > 0f && Vector2.Dot(c - v2, v1 - v2) <= 0f)
        {
            int next = (face + 1) % polygon.Count;
            if (!CornerContact(c, v2, r, maxSeparation, ref normal)) return;
            onPolygon = v2;
            id = 8 + next;
        }
        else
        {
            onPolygon = c - normal * separation;
        }

        m.Normal = normal;
        Vector2 onCircle = c - normal * r;
        m.Add((onPolygon + onCircle) * 0.5f, Vector2.Dot(c - onPolygon, normal) - r, id);
    }

    private static bool CornerContact(Vector2 c, Vector2 corner, float r, float maxSeparation, ref Vector2 normal)
    {
        Vector2 d = c - corner;
        float distance = d.magnitude;
        if (distance - r > maxSeparation) return false;
        if (distance > 0f) normal = d / distance;
        return true;
    }

    private static void CollidePolygons(in ConvexShape2D a, in ConvexShape2D b, float maxSeparation, ref Manifold2D m)
    {
        float separationA = FaceSeparation(a, b, out int faceA);
        if (separationA > maxSeparation) return;
        float separationB = FaceSeparation(b, a, out int faceB);
        if (separationB > maxSeparation) return;

        // A small bias keeps the reference face from flickering between two nearly equal choices.
        bool flip = separationB > separationA + 0.1f * LinearSlop;
        ref readonly ConvexShape2D reference = ref flip ? ref b : ref a;
        ref readonly ConvexShape2D incident = ref flip ? ref a : ref b;
        int face = flip ? faceB : faceA;
        Vector2 n = reference.Normals[face];

        int incidentFace = 0;
        float mostOpposed = float.PositiveInfinity;
        for (int i = 0; i < incident.Count; i++)
        {
            float d = Vector2.Dot(n, incident.Normals[i]);
            if (d < mostOpposed)
            {
                mostOpposed = d;
                incidentFace = i;
            }
        }

        int next = (incidentFace + 1) % incident.Count;
        Vector2 c0 = incident.Points[incidentFace], c1 = incident.Points[next];
        int id0 = incidentFace, id1 = next;
        Vector2 v1 = reference.Points[face], v2 = reference.Points[(face + 1) % reference.Count];
        Vector2 tangent = (v2 - v1).normalized;
        int referenceFeature = face << 4;
        // Clip the incident edge to the reference face's side planes.
        if (!Clip(ref c0, ref c1, ref id0, ref id1, -tangent, -Vector2.Dot(tangent, v1), referenceFeature | 0x100)) return;
        if (!Clip(ref c0, ref c1, ref id0, ref id1, tangent, Vector2.Dot(tangent, v2), referenceFeature | 0x200)) return;

        float front = Vector2.Dot(n, v1);
        int flipBit = flip ? 0x1000 : 0;
        m.Normal = flip ? -n : n;
        float s0 = Vector2.Dot(n, c0) - front;
        if (s0 <= maxSeparation) m.Add(c0 - n * (0.5f * s0), s0, referenceFeature | id0 | flipBit);
        float s1 = Vector2.Dot(n, c1) - front;
        if (s1 <= maxSeparation) m.Add(c1 - n * (0.5f * s1), s1, referenceFeature | id1 | flipBit);
    }

    /// <summary>Keeps the part of the segment on the inner side of the plane; false when nothing is left.</summary>
    private static bool Clip(ref Vector2 p0, ref Vector2 p1, ref int id0, ref int id1, Vector2 normal, float offset, int clipId)
    {
        float d0 = Vector2.Dot(normal, p0) - offset;
        float d1 = Vector2.Dot(normal, p1) - offset;
        if (d0 > 0f && d1 > 0f) return false;
        if (d0 > 0f)
        {
            p0 += (p1 - p0) * (d0 / (d0 - d1));
            id0 = clipId;
        }
        else if (d1 > 0f)
        {
            p1 = p0 + (p1 - p0) * (d0 / (d0 - d1));
            id1 = clipId;
        }

        return true;
    }

    /// <summary>
    /// Conservative advancement: whether a and b, each turning about its pivot and moving at constant rates over the
    /// time, come within the given gap. Each step advances by the time the gap needs to close at the fastest approach
    /// the motions allow, so the answer never misses a meeting.
    /// </summary>
    public static bool WillMeet(in ConvexShape2D a, in ShapeMotion2D ma, in ConvexShape2D b, in ShapeMotion2D mb, float time, float gap)
    {
        float approach = (mb.Velocity - ma.Velocity).magnitude + MathF.Abs(ma.AngularVelocity) * ma.Reach
            + MathF.Abs(mb.AngularVelocity) * mb.Reach;
        float distance = Distance(a, b);
        if (distance <= gap) return true;
        if (!(approach > 0f)) return false;
        float t = 0f;
        for (int i = 0; i < MaxAdvanceIterations; i++)
        {
            t += (distance - 0.5f * gap) / approach;
            if (t >= time) return false;
            ConvexShape2D at = a.Moved(ma.Pivot, ma.AngularVelocity * t, ma.Velocity * t);
            ConvexShape2D bt = b.Moved(mb.Pivot, mb.AngularVelocity * t, mb.Velocity * t);
            distance = Distance(at, bt);
            if (distance <= gap) return true;
        }

        // Still closing in after many advances: keep the contact rather than risk a miss.
        return true;
    }
}
