/*
 * Finds how deep two overlapping cores reach into each other, along which direction and at which
 * points. Penetration copies the simplex, has BlowUp fill it out to four corners with volume, then
 * repeats: take the live face nearest the origin, ask both shapes for support points along its
 * normal, and replace the faces that see the new point with a fan joined to it. The search settles
 * when that point lies hardly farther out than the face. Work is done in stack buffers, so no
 * state outlives a call, but the simplex must already have been filled by a GJK run.
 */
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// Penetration of two overlapping cores by the expanding polytope: starting from the simplex that
/// <see cref="Gjk"/> ended with, the hull of A − B grows towards the face nearest the origin. That face's normal
/// is the direction from A to B and its distance the depth.
/// </summary>
internal static class Epa
{
    /// <summary>
    /// Also the sizes of the stack buffers. The hull starts with 4 vertices and gains at most one
    /// per iteration, so 4 + 48 = 52 fit in the 64 slots.
    /// </summary>
    private const int MaxVertices = 64;
    private const int MaxFaces = 128;
    private const int MaxIterations = 48;

    private struct Face
    {
        /// <summary>
        /// Indices into the vertex spans, wound to agree with the outward normal; Rim relies on
        /// neighbouring faces running their shared edge in opposite directions.
        /// </summary>
        public int I, J, K;
        public Double3 Normal;
        /// <summary>
        /// Signed distance of the face's plane from the origin along Normal; infinity marks a
        /// sliver.
        /// </summary>
        public double Distance;
        public bool Live;
    }

    /// <summary>Normal (from A to B), depth and the deepest points on each core; false when no volume could be found.</summary>
    public static bool Penetration(in ConvexShape a, in ConvexShape b, ref Gjk.Simplex simplex,
        out Vector3 normal, out float depth, out Vector3 pa, out Vector3 pb)
    {
        normal = default;
        depth = 0f;
        pa = default;
        pb = default;
        // Three parallel arrays: w[i] = va[i] - vb[i], so every write must fill the same index in
        // each of them.
        Span<Double3> w = stackalloc Double3[MaxVertices];
        Span<Vector3> va = stackalloc Vector3[MaxVertices];
        Span<Vector3> vb = stackalloc Vector3[MaxVertices];
        int count = Math.Min(simplex.Count, 4);
        for (int i = 0; i < count; i++)
        {
            w[i] = simplex.W[i];
            va[i] = simplex.A[i];
            vb[i] = simplex.B[i];
        }
        if (!BlowUp(in a, in b, w, va, vb, ref count)) return false;

        // The centroid of the first tetrahedron stays inside as the hull only grows, so it can
        // tell AddFace which side is outward throughout.
        Double3 inner = (w[0] + w[1] + w[2] + w[3]) * 0.25;
        Span<Face> faces = stackalloc Face[MaxFaces];
        int faceCount = 0;
        AddFace(faces, ref faceCount, w, 0, 1, 2, inner);
        AddFace(faces, ref faceCount, w, 0, 3, 1, inner);
        AddFace(faces, ref faceCount, w, 0, 2, 3, inner);
        AddFace(faces, ref faceCount, w, 1, 3, 2, inner);
        // Three edges per face, two indices per edge.
        Span<int> edges = stackalloc int[MaxFaces * 3 * 2];

        int nearest = -1;
        for (int iteration = 0; iteration < MaxIterations; iteration++)
        {
            nearest = -1;
            double best = double.PositiveInfinity;
            for (int f = 0; f < faceCount; f++)
            {
                if (faces[f].Live && faces[f].Distance < best)
                {
                    best = faces[f].Distance;
                    nearest = f;
                }
            }
            // Happens when only slivers are left, as their infinite distance never beats best.
            if (nearest < 0) return false;
            var n = faces[nearest].Normal.ToVector3();
            // The point of A − B farthest along n is A's farthest along n minus B's farthest along
            // -n.
            Vector3 sa = a.Support(n), sb = b.Support(-n);
            var p = new Double3(sa - sb);
            double reach = Double3.Dot(p, faces[nearest].Normal);
            // The true depth lies between best and reach, so a small gap means the face is on the
            // boundary. With best = 2 the tolerance is 3e-6: a reach of 2.000002 stops the search,
            // 2.00001 expands the hull.
            if (reach - best <= 1e-6 + 1e-6 * Math.Abs(best) || count == MaxVertices) break;

            // Faces that see the new point go; the rim of the hole they leave is joined to it.
            int edgeCount = 0;
            bool removed = false;
            for (int f = 0; f < faceCount; f++)
            {
                if (!faces[f].Live) continue;
                ref Face face = ref faces[f];
                // Positive when p is in front of the face's plane; the small margin keeps faces
                // nearly coplanar with p. A sliver's zero normal gives 0, so it stays.
                if (Double3.Dot(face.Normal, p - w[face.I]) <= 1e-10) continue;
                face.Live = false;
                removed = true;
                Rim(edges, ref edgeCount, face.I, face.J);
                Rim(edges, ref edgeCount, face.J, face.K);
                Rim(edges, ref edgeCount, face.K, face.I);
            }
            // Each rim edge takes two ints and becomes one new face, hence edgeCount / 2. Dead
            // faces still count here, which makes the limit cautious.
            if (!removed || faceCount + edgeCount / 2 > MaxFaces)
            {
                // Leaving before the list is compacted keeps nearest pointing at the face chosen
                // above, whose plane is intact even if it was just marked dead.
                break;
            }
            w[count] = p;
            va[count] = sa;
            vb[count] = sb;
            int added = count++;
            // Reuse dead slots so the face list stays short.
            int write = 0;
            for (int f = 0; f < faceCount; f++)
            {
                if (faces[f].Live) faces[write++] = faces[f];
            }
            faceCount = write;
            for (int e = 0; e < edgeCount; e += 2) AddFace(faces, ref faceCount, w, edges[e], edges[e + 1], added, inner);
        }
        if (nearest < 0) return false;

        Face found = faces[nearest];
        normal = found.Normal.ToVector3();
        // Rounding can put the origin slightly outside the face, so a negative distance becomes
        // zero depth.
        depth = (float)Math.Max(found.Distance, 0.0);
        // Normal times distance is the origin's projection onto the face. Its weights over the
        // three corners, applied to the stored support points, give the matching point on each
        // core.
        Barycentric(found.Normal * found.Distance, w[found.I], w[found.J], w[found.K], out double u, out double v, out double t);
        pa = va[found.I] * (float)u + va[found.J] * (float)v + va[found.K] * (float)t;
        pb = vb[found.I] * (float)u + vb[found.J] * (float)v + vb[found.K] * (float)t;
        return true;
    }

    /// <summary>Grows a point, segment or triangle simplex into a tetrahedron with volume.</summary>
    private static bool BlowUp(in ConvexShape a, in ConvexShape b, Span<Double3> w, Span<Vector3> va, Span<Vector3> vb, ref int count)
    {
        Span<Vector3> axes = stackalloc Vector3[6]
        {
            new Vector3(1f, 0f, 0f), new Vector3(-1f, 0f, 0f), new Vector3(0f, 1f, 0f),
            new Vector3(0f, -1f, 0f), new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, -1f),
        };
        // The stages fall through, so a single point passes all three. A rejected candidate is
        // undone by resetting count, and the next attempt overwrites its slot.
        if (count == 1)
        {
            for (int i = 0; i < 6 && count == 1; i++)
            {
                if (Try(in a, in b, axes[i], w, va, vb, ref count) && (w[1] - w[0]).LengthSquared < 1e-14) count = 1;
            }
            if (count == 1) return false;
        }
        if (count == 2)
        {
            Vector3 d = (w[1] - w[0]).ToVector3().normalized;
            // Crossing with an axis far from parallel to d avoids a near-zero result: if |d.x| is
            // at least 0.6, |d.y| is at most 0.8, so the y axis will do.
            Vector3 side = Vector3.Cross(d, MathF.Abs(d.x) < 0.6f ? new Vector3(1f, 0f, 0f) : new Vector3(0f, 1f, 0f)).normalized;
            var other = Vector3.Cross(d, side);
            for (int i = 0; i < 6 && count == 2; i++)
            {
                // Six directions 60 degrees apart around the segment; a point is kept only if it
                // forms a triangle with area.
                float angle = i * (MathF.PI / 3f);
                Vector3 dir = side * MathF.Cos(angle) + other * MathF.Sin(angle);
                if (Try(in a, in b, dir, w, va, vb, ref count) && Double3.Cross(w[1] - w[0], w[2] - w[0]).LengthSquared < 1e-16) count = 2;
            }
            if (count == 2) return false;
        }
        if (count == 3)
        {
            var n = Double3.Cross(w[1] - w[0], w[2] - w[0]);
            double nl = n.Length;
            if (nl <= 0.0) return false;
            n /= nl;
            // The fourth corner may lie on either side of the triangle, so the opposite normal is
            // tried when the first yields a point in its plane.
            if (!Try(in a, in b, n.ToVector3(), w, va, vb, ref count) || Math.Abs(Double3.Dot(w[3] - w[0], n)) < 1e-9)
            {
                count = 3;
                if (!Try(in a, in b, (-n).ToVector3(), w, va, vb, ref count) || Math.Abs(Double3.Dot(w[3] - w[0], n)) < 1e-9) return false;
            }
        }
        // A flat tetrahedron encloses nothing.
        double volume = Double3.Dot(w[1] - w[0], Double3.Cross(w[2] - w[0], w[3] - w[0]));
        return Math.Abs(volume) > 1e-15;
    }

    /// <summary>
    /// Appends the support point of A − B along dir and always returns true; the callers judge
    /// whether it adds anything and roll count back if not.
    /// </summary>
    private static bool Try(in ConvexShape a, in ConvexShape b, Vector3 dir, Span<Double3> w, Span<Vector3> va, Span<Vector3> vb, ref int count)
    {
        Vector3 sa = a.Support(dir), sb = b.Support(-dir);
        w[count] = new Double3(sa - sb);
        va[count] = sa;
        vb[count] = sb;
        count++;
        return true;
    }

    /// <summary>
    /// Appends a face with its normal turned away from inner. The caller must make sure there is
    /// room.
    /// </summary>
    private static void AddFace(Span<Face> faces, ref int count, Span<Double3> w, int i, int j, int k, Double3 inner)
    {
        var n = Double3.Cross(w[j] - w[i], w[k] - w[i]);
        double length = n.Length;
        ref Face f = ref faces[count++];
        if (length < 1e-18)
        {
            // A sliver: kept in the hull, never chosen.
            f = new Face { I = i, J = j, K = k, Normal = default, Distance = double.PositiveInfinity, Live = true };
            return;
        }
        n /= length;
        if (Double3.Dot(n, w[i] - inner) < 0.0)
        {
            // Swapping two corners along with the normal keeps winding and normal in step. Without
            // it, shared edges would not cancel in Rim.
            n = -n;
            (j, k) = (k, j);
        }
        f = new Face { I = i, J = j, K = k, Normal = n, Distance = Double3.Dot(n, w[i]), Live = true };
    }

    /// <summary>An edge of a removed face: shared with another removed face it cancels out, else it is on the rim.</summary>
    private static void Rim(Span<int> edges, ref int count, int from, int to)
    {
        for (int e = 0; e < count; e += 2)
        {
            // Two removed neighbours list their common edge as (1, 2) and (2, 1). The match is
            // deleted by moving the last edge into its place, so order is not kept.
            if (edges[e] == to && edges[e + 1] == from)
            {
                edges[e] = edges[count - 2];
                edges[e + 1] = edges[count - 1];
                count -= 2;
                return;
            }
        }
        edges[count++] = from;
        edges[count++] = to;
    }

    /// <summary>
    /// Solves p = u·a + v·b + w·c for a point in the triangle's plane by Cramer's rule on the edge
    /// dot products; the weights sum to 1.
    /// </summary>
    private static void Barycentric(Double3 p, Double3 a, Double3 b, Double3 c, out double u, out double v, out double w)
    {
        Double3 v0 = b - a, v1 = c - a, v2 = p - a;
        double d00 = Double3.Dot(v0, v0), d01 = Double3.Dot(v0, v1), d11 = Double3.Dot(v1, v1);
        double d20 = Double3.Dot(v2, v0), d21 = Double3.Dot(v2, v1);
        double denom = d00 * d11 - d01 * d01;
        // A triangle with almost no area has no stable solution, so corner a takes the full
        // weight.
        if (Math.Abs(denom) < 1e-30)
        {
            u = 1.0;
            v = 0.0;
            w = 0.0;
            return;
        }
        v = (d11 * d20 - d01 * d21) / denom;
        w = (d00 * d21 - d01 * d20) / denom;
        u = 1.0 - v - w;
    }
}
