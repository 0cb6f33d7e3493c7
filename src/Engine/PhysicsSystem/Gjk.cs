using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// Distance between the cores of two convex shapes by the Gilbert–Johnson–Keerthi iteration over their
/// difference A − B, worked in double precision. The simplex it ends with is handed to <see cref="Epa"/> when the
/// cores overlap.
/// </summary>
internal static class Gjk
{
    public const int MaxIterations = 48;
    // Squared distance below which the cores count as touching.
    public const double OverlapSq = 1e-16;
    private const double RelativeTolerance = 1e-10;

    /// <summary>The simplex: differences W = A − B with the support points on A and B that made them.</summary>
    public ref struct Simplex
    {
        public Span<Double3> W;
        public Span<Vector3> A;
        public Span<Vector3> B;
        public int Count;

        public Simplex(Span<Double3> w, Span<Vector3> a, Span<Vector3> b)
        {
            W = w;
            A = a;
            B = b;
            Count = 0;
        }
    }

    /// <summary>
    /// Closest points of the two cores, their distance and the unit direction from A to B; false when they overlap
    /// (then the simplex encloses or touches the origin).
    /// </summary>
    public static bool Distance(in ConvexShape a, in ConvexShape b, ref Simplex s, out Vector3 pa, out Vector3 pb, out float distance, out Vector3 direction)
    {
        Vector3 d = b.Centre - a.Centre;
        if (d.sqrMagnitude < 1e-12f) d = new Vector3(1f, 0f, 0f);
        s.Count = 0;
        Add(ref s, a.Support(-d), b.Support(d));
        Span<double> weights = stackalloc double[4];
        weights[0] = 1.0;
        Double3 v = s.W[0];
        double previous = double.PositiveInfinity;
        bool overlap = false;
        for (int iteration = 0; iteration < MaxIterations; iteration++)
        {
            double vv = v.LengthSquared;
            if (vv < OverlapSq)
            {
                overlap = true;
                break;
            }
            var search = v.ToVector3();
            Vector3 sa = a.Support(-search), sb = b.Support(search);
            var w = new Double3(sa - sb);
            // No support point farther along −v than the simplex already reaches: v is the closest point.
            if (vv - Double3.Dot(v, w) <= RelativeTolerance * vv) break;
            if (Contains(ref s, w)) break;
            Add(ref s, sa, sb);
            v = Closest(ref s, weights);
            if (s.Count == 4)
            {
                overlap = true;
                break;
            }
            double nv = v.LengthSquared;
            // Progress has stalled at the precision.
            if (nv >= previous) break;
            previous = nv;
        }

        pa = default;
        pb = default;
        for (int i = 0; i < s.Count; i++)
        {
            pa += s.A[i] * (float)weights[i];
            pb += s.B[i] * (float)weights[i];
        }
        double length = overlap ? 0.0 : v.Length;
        distance = (float)length;
        // The direction comes from v itself: the closest points are sums over far corners and lose precision first.
        direction = overlap || length <= 0.0 ? default : (-v / length).ToVector3();
        return !overlap;
    }

    private static void Add(ref Simplex s, Vector3 a, Vector3 b)
    {
        s.W[s.Count] = new Double3(a - b);
        s.A[s.Count] = a;
        s.B[s.Count] = b;
        s.Count++;
    }

    private static bool Contains(ref Simplex s, Double3 w)
    {
        for (int i = 0; i < s.Count; i++)
        {
            if ((s.W[i] - w).LengthSquared < 1e-20) return true;
        }
        return false;
    }

    /// <summary>The simplex point closest to the origin; drops the corners it does not need and leaves their weights.</summary>
    private static Double3 Closest(ref Simplex s, scoped Span<double> weights)
    {
        Span<double> bary = stackalloc double[4];
        Double3 p;
        switch (s.Count)
        {
            case 2:
                p = Segment(s.W[0], s.W[1], bary);
                break;
            case 3:
                p = Triangle(s.W[0], s.W[1], s.W[2], bary);
                break;
            default:
                if (!Tetrahedron(ref s, bary, out p))
                {
                    // The origin is inside: all four corners stay.
                    bary.CopyTo(weights);
                    return default;
                }
                break;
        }
        Compact(ref s, bary, weights);
        return p;
    }

    private static Double3 Segment(Double3 a, Double3 b, Span<double> bary)
    {
        Double3 ab = b - a;
        double t = -Double3.Dot(a, ab);
        double len = ab.LengthSquared;
        bary[2] = 0.0;
        bary[3] = 0.0;
        if (t <= 0.0 || len <= 0.0)
        {
            bary[0] = 1.0;
            bary[1] = 0.0;
            return a;
        }
        if (t >= len)
        {
            bary[0] = 0.0;
            bary[1] = 1.0;
            return b;
        }
        t /= len;
        bary[0] = 1.0 - t;
        bary[1] = t;
        return a + ab * t;
    }

    /// <summary>Closest point of a triangle to the origin by its Voronoi regions, with barycentric weights.</summary>
    private static Double3 Triangle(Double3 a, Double3 b, Double3 c, Span<double> bary)
    {
        bary[3] = 0.0;
        Double3 ab = b - a, ac = c - a, ap = -a;
        double d1 = Double3.Dot(ab, ap), d2 = Double3.Dot(ac, ap);
        if (d1 <= 0.0 && d2 <= 0.0) return Weights(bary, 1.0, 0.0, 0.0, a);
        Double3 bp = -b;
        double d3 = Double3.Dot(ab, bp), d4 = Double3.Dot(ac, bp);
        if (d3 >= 0.0 && d4 <= d3) return Weights(bary, 0.0, 1.0, 0.0, b);
        double vc = d1 * d4 - d3 * d2;
        if (vc <= 0.0 && d1 >= 0.0 && d3 <= 0.0)
        {
            double t = d1 / (d1 - d3);
            return Weights(bary, 1.0 - t, t, 0.0, a + ab * t);
        }
        Double3 cp = -c;
        double d5 = Double3.Dot(ab, cp), d6 = Double3.Dot(ac, cp);
        if (d6 >= 0.0 && d5 <= d6) return Weights(bary, 0.0, 0.0, 1.0, c);
        double vb = d5 * d2 - d1 * d6;
        if (vb <= 0.0 && d2 >= 0.0 && d6 <= 0.0)
        {
            double t = d2 / (d2 - d6);
            return Weights(bary, 1.0 - t, 0.0, t, a + ac * t);
        }
        double va = d3 * d6 - d5 * d4;
        if (va <= 0.0 && d4 - d3 >= 0.0 && d5 - d6 >= 0.0)
        {
            double t = (d4 - d3) / ((d4 - d3) + (d5 - d6));
            return Weights(bary, 0.0, 1.0 - t, t, b + (c - b) * t);
        }
        double sum = va + vb + vc;
        if (!(sum > 0.0))
        {
            // A flat triangle: the nearest of its edges stands in.
            Span<double> e = stackalloc double[4];
            Double3 best = Segment(a, b, e);
            Weights(bary, e[0], e[1], 0.0, best);
            Double3 p = Segment(a, c, e);
            if (p.LengthSquared < best.LengthSquared) { best = p; Weights(bary, e[0], 0.0, e[1], p); }
            p = Segment(b, c, e);
            if (p.LengthSquared < best.LengthSquared) { best = p; Weights(bary, 0.0, e[0], e[1], p); }
            return best;
        }
        double denom = 1.0 / sum;
        double v = vb * denom, w = vc * denom;
        return Weights(bary, 1.0 - v - w, v, w, a + ab * v + ac * w);
    }

    private static Double3 Weights(Span<double> bary, double u, double v, double w, Double3 point)
    {
        bary[0] = u;
        bary[1] = v;
        bary[2] = w;
        return point;
    }

    /// <summary>False when the origin lies inside the tetrahedron; otherwise its closest point on the nearest face.</summary>
    private static bool Tetrahedron(ref Simplex s, scoped Span<double> bary, out Double3 closest)
    {
        Span<double> trial = stackalloc double[4];
        closest = default;
        double bestDistance = double.PositiveInfinity;
        bool outside = false;
        for (int f = 0; f < 4; f++)
        {
            // Face f leaves out corner f.
            int i = f == 0 ? 1 : 0, j = f <= 1 ? 2 : 1, k = f <= 2 ? 3 : 2;
            Double3 a = s.W[i];
            var n = Double3.Cross(s.W[j] - a, s.W[k] - a);
            double side = Double3.Dot(n, -a), opposite = Double3.Dot(n, s.W[f] - a);
            // The origin on the far side of this face from the fourth corner.
            if (side * opposite > 0.0 || (opposite == 0.0 && side == 0.0)) continue;
            outside = true;
            Double3 p = Triangle(s.W[i], s.W[j], s.W[k], trial);
            double dd = p.LengthSquared;
            if (dd >= bestDistance) continue;
            bestDistance = dd;
            closest = p;
            bary[0] = bary[1] = bary[2] = bary[3] = 0.0;
            bary[i] = trial[0];
            bary[j] = trial[1];
            bary[k] = trial[2];
        }
        if (!outside)
        {
            bary[0] = bary[1] = bary[2] = bary[3] = 0.25;
            return false;
        }
        return true;
    }

    /// <summary>Drops the corners without weight, keeping the order of the others and their weights.</summary>
    private static void Compact(ref Simplex s, scoped Span<double> bary, scoped Span<double> weights)
    {
        int n = 0;
        for (int i = 0; i < s.Count; i++)
        {
            if (bary[i] <= 0.0) continue;
            s.W[n] = s.W[i];
            s.A[n] = s.A[i];
            s.B[n] = s.B[i];
            weights[n] = bary[i];
            n++;
        }
        if (n == 0)
        {
            weights[0] = 1.0;
            n = 1;
        }
        s.Count = n;
    }
}
