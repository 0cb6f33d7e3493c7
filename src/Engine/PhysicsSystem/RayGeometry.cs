using System.Runtime.CompilerServices;
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>Exact ray tests against primitive shapes. Directions need not be unit length: results are ray parameters.</summary>
internal static class RayGeometry
{
    private const float ParallelEpsilon = 1e-12f;

    /// <summary>Slab test of a ray against an axis-aligned box, returning the entry and exit parameters.</summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxT,
        out float tEnter, out float tExit, out int enterAxis) =>
        new BoxRay(origin, direction).Hits(min, max, maxT, out tEnter, out tExit, out enterAxis);

    /// <summary>Hit of a ray on the outside of a box; a ray starting inside does not hit.</summary>
    public static bool RayBoxSurface(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxT,
        out float t, out Vector3 normal)
    {
        normal = default;
        t = 0f;
        if (!RayBox(origin, direction, min, max, maxT, out float tEnter, out _, out int axis)) return false;
        if (tEnter < 0f || axis < 0) return false;
        t = tEnter;
        float d = axis == 0 ? direction.x : axis == 1 ? direction.y : direction.z;
        float s = d > 0f ? -1f : 1f;
        normal = new Vector3(axis == 0 ? s : 0f, axis == 1 ? s : 0f, axis == 2 ? s : 0f);
        return true;
    }

    /// <summary>Hit of a ray on the outside of a sphere; a ray starting inside does not hit.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxT, out float t)
    {
        t = 0f;
        float a = Dot(direction, direction);
        if (a < ParallelEpsilon) return false;
        Vector3 oc = origin - center;
        float b = Dot(oc, direction);
        float c = Dot(oc, oc) - radius * radius;
        if (c <= 0f) return false;
        if (b > 0f) return false;
        float disc = b * b - a * c;
        if (disc < 0f) return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        return t >= 0f && t <= maxT;
    }

    /// <summary>Hit of a ray on the outside of a capsule around the segment p0..p1.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 p0, Vector3 p1, float radius, float maxT,
        out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        Vector3 axis = p1 - p0;
        float axisLengthSq = Dot(axis, axis);
        if (axisLengthSq < ParallelEpsilon)
        {
            if (!RaySphere(origin, direction, p0, radius, maxT, out t)) return false;
            normal = (origin + direction * t - p0).normalized;
            return true;
        }
        if (SegmentDistanceSq(origin, p0, p1, axisLengthSq) <= radius * radius) return false;

        float best = float.PositiveInfinity;
        Vector3 bestNormal = default;

        // Side of the cylinder, kept only where the foot of the hit lies between the caps.
        Vector3 oc = origin - p0;
        float dAxis = Dot(direction, axis);
        float oAxis = Dot(oc, axis);
        float a = axisLengthSq * Dot(direction, direction) - dAxis * dAxis;
        if (a > ParallelEpsilon)
        {
            float b = axisLengthSq * Dot(oc, direction) - oAxis * dAxis;
            float c = axisLengthSq * Dot(oc, oc) - oAxis * oAxis - radius * radius * axisLengthSq;
            float disc = b * b - a * c;
            if (disc >= 0f)
            {
                float tc = (-b - MathF.Sqrt(disc)) / a;
                float along = oAxis + tc * dAxis;
                if (tc >= 0f && along >= 0f && along <= axisLengthSq)
                {
                    best = tc;
                    Vector3 foot = p0 + axis * (along / axisLengthSq);
                    bestNormal = (origin + direction * tc - foot).normalized;
                }
            }
        }
        if (RaySphere(origin, direction, p0, radius, maxT, out float t0) && t0 < best)
        {
            best = t0;
            bestNormal = (origin + direction * t0 - p0).normalized;
        }
        if (RaySphere(origin, direction, p1, radius, maxT, out float t1) && t1 < best)
        {
            best = t1;
            bestNormal = (origin + direction * t1 - p1).normalized;
        }
        if (best > maxT) return false;
        t = best;
        normal = bestNormal;
        return true;
    }

    /// <summary>Two-sided ray and triangle test; the normal returned faces the ray's origin.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxT,
        out float t, out Vector3 faceNormal)
    {
        t = 0f;
        Vector3 e1 = b - a;
        Vector3 e2 = c - a;
        faceNormal = Cross(e1, e2);
        Vector3 p = Cross(direction, e2);
        float det = Dot(e1, p);
        if (MathF.Abs(det) < ParallelEpsilon) return false;
        float inv = 1f / det;
        Vector3 s = origin - a;
        float u = Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        Vector3 q = Cross(s, e1);
        float v = Dot(direction, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Dot(e2, q) * inv;
        if (t < 0f || t > maxT) return false;
        if (Dot(faceNormal, direction) > 0f) faceNormal = -faceNormal;
        return true;
    }

    /// <summary>Entry of a 2D ray into a rectangle; a ray starting inside reports parameter 0.</summary>
    public static bool RayRect(float ox, float oy, float dx, float dy, float minX, float minY, float maxX, float maxY,
        float maxT, out float t, out float nx, out float ny)
    {
        t = 0f;
        nx = 0f;
        ny = 0f;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int axis = -1;
        if (!Slab(ox, dx, minX, maxX, 0, ref tEnter, ref tExit, ref axis)) return false;
        if (!Slab(oy, dy, minY, maxY, 1, ref tEnter, ref tExit, ref axis)) return false;
        if (tExit < 0f || tEnter > maxT) return false;
        if (tEnter <= 0f || axis < 0)
        {
            t = 0f;
            return true;
        }
        t = tEnter;
        if (axis == 0) nx = dx > 0f ? -1f : 1f;
        else ny = dy > 0f ? -1f : 1f;
        return true;
    }

    /// <summary>Entry of a 2D ray into a circle; a ray starting inside reports parameter 0.</summary>
    public static bool RayCircle(float ox, float oy, float dx, float dy, float cx, float cy, float radius, float maxT, out float t)
    {
        t = 0f;
        float px = ox - cx, py = oy - cy;
        float c = px * px + py * py - radius * radius;
        if (c <= 0f) return true;
        float a = dx * dx + dy * dy;
        if (a < ParallelEpsilon) return false;
        float b = px * dx + py * dy;
        if (b > 0f) return false;
        float disc = b * b - a * c;
        if (disc < 0f) return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        return t <= maxT;
    }

    private static bool Slab(float o, float d, float lo, float hi, int axisIndex, ref float tEnter, ref float tExit, ref int axis)
    {
        if (IsParallel(d)) return o >= lo && o <= hi;
        return Span(o, 1f / d, lo, hi, axisIndex, ref tEnter, ref tExit, ref axis);
    }

    /// <summary>A direction component too small to divide by: the ray runs along that axis's slab.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool IsParallel(float d) => MathF.Abs(d) < ParallelEpsilon;

    /// <summary>Narrows the entry and exit parameters to one axis's slab, given the reciprocal of the direction along it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool Span(float o, float inv, float lo, float hi, int axisIndex, ref float tEnter, ref float tExit, ref int axis)
    {
        float t0 = (lo - o) * inv;
        float t1 = (hi - o) * inv;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > tEnter) { tEnter = t0; axis = axisIndex; }
        if (t1 < tExit) tExit = t1;
        return tEnter <= tExit;
    }

    private static float SegmentDistanceSq(Vector3 p, Vector3 a, Vector3 b, float abLengthSq)
    {
        Vector3 ab = b - a;
        float s = Mathf.Clamp01(Dot(p - a, ab) / abLengthSq);
        Vector3 d = p - (a + ab * s);
        return Dot(d, d);
    }

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
}
