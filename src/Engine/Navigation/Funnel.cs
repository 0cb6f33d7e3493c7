using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// Pulls a path taut through the portals of a polygon corridor (in the ground plane): the corners are where the
/// funnel from the last corner closes, the portal ends it bends round.
/// </summary>
internal static class Funnel
{
    private const float SameSquared = 1e-8f;

    /// <summary>
    /// Writes up to corners.Length corners from start to end (start first) and returns their number; reachedEnd is
    /// false when the buffer filled up before the end. Corridor links give the portal into each polygon after the first.
    /// </summary>
    public static int Run(NavMeshData data, ReadOnlySpan<int> polygons, ReadOnlySpan<int> links, Vector3 start, Vector3 end,
        Span<Vector3> corners, out bool reachedEnd)
    {
        reachedEnd = false;
        if (corners.Length == 0) return 0;
        int count = 0;
        corners[count++] = start;
        int portals = polygons.Length; // portal i (1..n-1) enters polygon i; portal n is the end point
        Vector3 apex = start, left = start, right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i <= portals; i++)
        {
            Vector3 portalLeft, portalRight;
            if (i == portals)
            {
                portalLeft = end;
                portalRight = end;
            }
            else
            {
                Portal(data, polygons[i - 1], links[i], out portalLeft, out portalRight);
            }

            if (Cross(apex, right, portalRight) >= 0f)
            {
                if (Same(apex, right) || Cross(apex, left, portalRight) < 0f)
                {
                    right = portalRight;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    if (!Add(corners, ref count, apex)) return count;
                    right = apex;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(apex, left, portalLeft) <= 0f)
            {
                if (Same(apex, left) || Cross(apex, right, portalLeft) > 0f)
                {
                    left = portalLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    if (!Add(corners, ref count, apex)) return count;
                    left = apex;
                    leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }

        if (!Add(corners, ref count, end)) return count;
        reachedEnd = true;
        return count;
    }

    /// <summary>The ends of the portal from a polygon through a link, as seen walking through it: left, then right.</summary>
    public static void Portal(NavMeshData data, int polygon, int link, out Vector3 left, out Vector3 right)
    {
        data.PortalEnds(link, polygon, out Vector3 a, out Vector3 b);
        int side = data.linkSide[link];
        // Walking +x or -z the far end of the side lies to the left; walking -x or +z the near end does.
        if (side == 2 || side == 3)
        {
            left = b;
            right = a;
        }
        else
        {
            left = a;
            right = b;
        }
    }

    private static bool Add(Span<Vector3> corners, ref int count, Vector3 corner)
    {
        if (Same(corners[count - 1], corner)) return true;
        // A corner on the straight line between its neighbours (a portal end the line only touches) is no corner.
        if (count >= 2 && Between(corners[count - 2], corners[count - 1], corner))
        {
            corners[count - 1] = corner;
            return true;
        }

        if (count == corners.Length) return false;
        corners[count++] = corner;
        return true;
    }

    private static bool Between(Vector3 a, Vector3 b, Vector3 c)
    {
        float abx = b.x - a.x, abz = b.z - a.z, acx = c.x - a.x, acz = c.z - a.z;
        float ab = MathF.Sqrt(abx * abx + abz * abz), ac = MathF.Sqrt(acx * acx + acz * acz);
        if (ab <= 0f || ac <= ab || abx * acx + abz * acz <= 0f) return false;
        if (MathF.Abs(abx * acz - abz * acx) > 1e-4f * ab * ac) return false;
        // The height must lie on the line too, or the corner marks a change of slope.
        float expected = a.y + (c.y - a.y) * (ab / ac);
        return MathF.Abs(b.y - expected) <= 1e-3f;
    }

    private static bool Same(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return dx * dx + dz * dz < SameSquared;
    }

    /// <summary>Twice the signed area of (a, b, c) in the ground plane: positive when c lies left of a to b.</summary>
    private static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.x - a.x) * (c.z - a.z) - (b.z - a.z) * (c.x - a.x);
}
