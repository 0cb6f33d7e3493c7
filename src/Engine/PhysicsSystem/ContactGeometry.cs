using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// Contact points between two convex shapes: the normal comes from the distance of the cores (<see cref="Gjk"/>) or,
/// when they overlap, from their penetration (<see cref="Epa"/>); the points from clipping one shape's feature along
/// that normal against the other's. Points farther apart than the margin are left out (a margin above zero keeps
/// approaching contacts: speculative ones).
/// </summary>
internal static class ContactGeometry
{
    public const int MaxPoints = 4;

    /// <summary>Fills up to <see cref="MaxPoints"/> points (point, normal from A to B, separation); returns how many.</summary>
    public static int Collide(in ConvexShape a, in ConvexShape b, float margin, Span<ManifoldPoint> output)
    {
        if (!Normal(in a, in b, out Vector3 n, out float separation, out Vector3 pa, out Vector3 pb)) return 0;
        if (separation > margin) return 0;

        Span<Vector3> fa = stackalloc Vector3[4];
        Span<Vector3> fb = stackalloc Vector3[4];
        int na = a.Feature(n, fa);
        int nb = b.Feature(-n, fb);
        float radii = a.Radius + b.Radius;
        if (na >= 2 && nb >= 2)
        {
            int count = Clip(fa, na, fb, nb, n, radii, a.Radius, b.Radius, margin, output);
            if (count > 0) return count;
        }
        // A corner against anything: the closest points are the contact.
        output[0] = default;
        output[0].Normal = n;
        output[0].Separation = separation;
        output[0].Point = (pa + n * a.Radius + pb - n * b.Radius) * 0.5f;
        return 1;
    }

    /// <summary>Whether the two shapes overlap at all (touching counts).</summary>
    public static bool Overlap(in ConvexShape a, in ConvexShape b)
    {
        Span<Double3> sw = stackalloc Double3[4];
        Span<Vector3> sa = stackalloc Vector3[4];
        Span<Vector3> sb = stackalloc Vector3[4];
        var simplex = new Gjk.Simplex(sw, sa, sb);
        if (!Gjk.Distance(in a, in b, ref simplex, out _, out _, out float distance, out _)) return true;
        return distance <= a.Radius + b.Radius;
    }

    /// <summary>
    /// The contact normal (from A to B) and separation of the shapes, with the closest (or deepest) core points.
    /// False only for degenerate input.
    /// </summary>
    public static bool Normal(in ConvexShape a, in ConvexShape b, out Vector3 n, out float separation, out Vector3 pa, out Vector3 pb)
    {
        Span<Double3> sw = stackalloc Double3[4];
        Span<Vector3> sa = stackalloc Vector3[4];
        Span<Vector3> sb = stackalloc Vector3[4];
        var simplex = new Gjk.Simplex(sw, sa, sb);
        float radii = a.Radius + b.Radius;
        if (Gjk.Distance(in a, in b, ref simplex, out pa, out pb, out float distance, out n) && distance > 1e-6f)
        {
            separation = distance - radii;
            return true;
        }

        // The cores overlap. Two solids have a volume to expand into; flat cores are pushed along a face normal.
        if ((a.Kind == ConvexKind.Box || b.Kind == ConvexKind.Box)
            && Epa.Penetration(in a, in b, ref simplex, out n, out float depth, out pa, out pb) && n.sqrMagnitude > 0.5f)
        {
            separation = -depth - radii;
            return true;
        }
        Vector3 ca = a.Centre, cb = b.Centre;
        if (a.Kind == ConvexKind.Triangle || b.Kind == ConvexKind.Triangle)
        {
            ConvexShape t = a.Kind == ConvexKind.Triangle ? a : b;
            n = Vector3.Cross(t.P1 - t.P0, t.P2 - t.P0).normalized;
            if (Vector3.Dot(n, cb - ca) < 0f) n = -n;
        }
        else
        {
            n = cb - ca;
            n = n.sqrMagnitude > 1e-12f ? n.normalized : Vector3.up;
        }
        if (n.sqrMagnitude < 0.5f) n = Vector3.up;
        pa = a.Support(n);
        pb = b.Support(-n);
        separation = Vector3.Dot(pb - pa, n) - radii;
        return true;
    }

    /// <summary>Clips the incident feature against the reference one (the one with more corners, A on a tie).</summary>
    private static int Clip(Span<Vector3> fa, int na, Span<Vector3> fb, int nb, Vector3 n, float radii, float ra, float rb,
        float margin, Span<ManifoldPoint> output)
    {
        bool referenceIsA = na >= nb;
        Span<Vector3> reference = referenceIsA ? fa[..na] : fb[..nb];
        Span<Vector3> incident = referenceIsA ? fb[..nb] : fa[..na];
        Span<Vector3> bufferA = stackalloc Vector3[16];
        Span<Vector3> bufferB = stackalloc Vector3[16];
        incident.CopyTo(bufferA);
        int count = incident.Length;
        Span<Vector3> current = bufferA, next = bufferB;

        if (reference.Length >= 3)
        {
            Vector3 centroid = default;
            foreach (Vector3 p in reference) centroid += p;
            centroid /= reference.Length;
            for (int e = 0; e < reference.Length && count > 0; e++)
            {
                Vector3 r0 = reference[e], r1 = reference[(e + 1) % reference.Length];
                var plane = Vector3.Cross(n, r1 - r0);
                if (Vector3.Dot(plane, centroid - r0) < 0f) plane = -plane;
                count = ClipPlane(current, count, plane, r0, next);
                Span<Vector3> swap = current;
                current = next;
                next = swap;
            }
        }
        else
        {
            Vector3 r0 = reference[0], r1 = reference[1];
            count = ClipPlane(current, count, r1 - r0, r0, next);
            Span<Vector3> swap = current;
            current = next;
            next = swap;
            count = ClipPlane(current, count, r0 - r1, r1, next);
            current = next;
        }

        Span<ManifoldPoint> found = stackalloc ManifoldPoint[16];
        int kept = 0;
        // Gaps are measured from the reference face's own plane: along the query normal they would grow with the
        // distance from its first corner whenever the two differ by a little.
        Vector3 plane0 = reference[0];
        Vector3 towards = referenceIsA ? n : -n;
        if (reference.Length >= 3)
        {
            var face = Vector3.Cross(reference[1] - reference[0], reference[2] - reference[0]);
            float length = face.magnitude;
            if (length > 1e-12f)
            {
                face /= length;
                towards = Vector3.Dot(face, towards) >= 0f ? face : -face;
            }
        }
        Vector3 normal = referenceIsA ? towards : -towards;
        for (int i = 0; i < count; i++)
        {
            Vector3 p = current[i];
            float separation = Vector3.Dot(p - plane0, towards) - radii;
            if (separation > margin) continue;
            ref ManifoldPoint m = ref found[kept++];
            m = default;
            m.Normal = normal;
            m.Separation = separation;
            // Halfway between the surfaces: the incident core point moved back by its radius and half the gap.
            m.Point = p - towards * ((referenceIsA ? rb : ra) + separation * 0.5f);
        }
        return Reduce(found, kept, output);
    }

    /// <summary>Sutherland–Hodgman against one plane: keeps what lies on the side the plane's normal points to.</summary>
    private static int ClipPlane(Span<Vector3> input, int count, Vector3 normal, Vector3 origin, Span<Vector3> output)
    {
        if (count == 1)
        {
            if (Vector3.Dot(normal, input[0] - origin) >= 0f) { output[0] = input[0]; return 1; }
            return 0;
        }
        int written = 0;
        int edges = count == 2 ? 1 : count;
        for (int i = 0; i < edges; i++)
        {
            Vector3 p = input[i], q = input[(i + 1) % count];
            float dp = Vector3.Dot(normal, p - origin), dq = Vector3.Dot(normal, q - origin);
            if (dp >= 0f && written < output.Length) output[written++] = p;
            if ((dp >= 0f) != (dq >= 0f) && written < output.Length) output[written++] = p + (q - p) * (dp / (dp - dq));
        }
        // A segment keeps its far end too when it is inside.
        if (count == 2 && Vector3.Dot(normal, input[1] - origin) >= 0f && written < output.Length) output[written++] = input[1];
        return written;
    }

    /// <summary>Keeps at most four points: the deepest, the one farthest from it, then the ones spanning the most area.</summary>
    public static int Reduce(Span<ManifoldPoint> points, int count, Span<ManifoldPoint> output)
    {
        if (count <= MaxPoints)
        {
            points[..count].CopyTo(output);
            return count;
        }
        int first = 0;
        for (int i = 1; i < count; i++)
        {
            if (points[i].Separation < points[first].Separation) first = i;
        }
        Vector3 p0 = points[first].Point;
        int second = -1;
        float best = -1f;
        for (int i = 0; i < count; i++)
        {
            float d = (points[i].Point - p0).sqrMagnitude;
            if (i != first && d > best) { best = d; second = i; }
        }
        Vector3 p1 = points[second].Point;
        int third = -1;
        best = -1f;
        for (int i = 0; i < count; i++)
        {
            if (i == first || i == second) continue;
            float area = Vector3.Cross(p1 - p0, points[i].Point - p0).sqrMagnitude;
            if (area > best) { best = area; third = i; }
        }
        Vector3 p2 = points[third].Point;
        var normal = Vector3.Cross(p1 - p0, p2 - p0);
        int fourth = -1;
        best = 0f;
        for (int i = 0; i < count; i++)
        {
            if (i == first || i == second || i == third) continue;
            Vector3 q = points[i].Point;
            // Area added outside the triangle: the largest triangle the point makes with an edge it lies beyond.
            float gain = MathF.Max(Beyond(p0, p1, q, normal), MathF.Max(Beyond(p1, p2, q, normal), Beyond(p2, p0, q, normal)));
            if (gain > best) { best = gain; fourth = i; }
        }
        output[0] = points[first];
        output[1] = points[second];
        output[2] = points[third];
        if (fourth < 0) return 3;
        output[3] = points[fourth];
        return 4;
    }

    private static float Beyond(Vector3 a, Vector3 b, Vector3 q, Vector3 normal)
    {
        float signed = Vector3.Dot(Vector3.Cross(b - a, q - a), normal);
        return signed < 0f ? -signed : 0f;
    }
}
