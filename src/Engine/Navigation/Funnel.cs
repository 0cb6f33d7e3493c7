using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// Pulls a path taut through the portals of a polygon corridor (in the ground plane): the corners are where the
/// funnel from the last corner closes, the portal ends it bends round. Portal ends are worked out as the funnel
/// first reaches them and kept in the mesh's scratch arrays, so a funnel that stops after a few corners only
/// looks at the start of a long corridor.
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
        // Portal i (1..n-1) enters polygon i; portal n is the end point; portal 0 is the start.
        int portals = polygons.Length;
        data.EnsureFunnel(portals + 1);
        float[] leftX = data.funnelLeftX, leftZ = data.funnelLeftZ, rightX = data.funnelRightX, rightZ = data.funnelRightZ;
        int count = 0;
        corners[count++] = start;
        leftX[0] = rightX[0] = start.x;
        leftZ[0] = rightZ[0] = start.z;
        int known = 0;
        float apexX = start.x, apexZ = start.z, lx = apexX, lz = apexZ, rx = apexX, rz = apexZ;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i <= portals; i++)
        {
            if (i > known)
            {
                Prepare(data, links, end, i, portals);
                known = i;
            }

            float plx = leftX[i], plz = leftZ[i], prx = rightX[i], prz = rightZ[i];
            if (Cross(apexX, apexZ, rx, rz, prx, prz) >= 0f)
            {
                if (Same(apexX, apexZ, rx, rz) || Cross(apexX, apexZ, lx, lz, prx, prz) < 0f)
                {
                    rx = prx;
                    rz = prz;
                    rightIndex = i;
                }
                else
                {
                    apexX = lx;
                    apexZ = lz;
                    apexIndex = leftIndex;
                    if (!Add(corners, ref count, Corner(data, polygons, links, start, end, apexIndex, portals, apexX, apexZ))) return count;
                    rx = apexX;
                    rz = apexZ;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(apexX, apexZ, lx, lz, plx, plz) <= 0f)
            {
                if (Same(apexX, apexZ, lx, lz) || Cross(apexX, apexZ, rx, rz, plx, plz) > 0f)
                {
                    lx = plx;
                    lz = plz;
                    leftIndex = i;
                }
                else
                {
                    apexX = rx;
                    apexZ = rz;
                    apexIndex = rightIndex;
                    if (!Add(corners, ref count, Corner(data, polygons, links, start, end, apexIndex, portals, apexX, apexZ))) return count;
                    lx = apexX;
                    lz = apexZ;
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
        if (FarEndIsLeft(data.linkSide[link]))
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

    // Walking +x or -z the far end of the side lies to the left; walking -x or +z the near end does.
    private static bool FarEndIsLeft(int side) => side == 2 || side == 3;

    private static void Prepare(NavMeshData data, ReadOnlySpan<int> links, Vector3 end, int i, int portals)
    {
        if (i == portals)
        {
            data.funnelLeftX[i] = data.funnelRightX[i] = end.x;
            data.funnelLeftZ[i] = data.funnelRightZ[i] = end.z;
            return;
        }

        int link = links[i];
        int side = data.linkSide[link];
        float at = data.linkFixed[link], from = data.linkFrom[link], to = data.linkTo[link];
        float ax, az, bx, bz;
        if (side == 0 || side == 2)
        {
            ax = bx = at;
            az = from;
            bz = to;
        }
        else
        {
            az = bz = at;
            ax = from;
            bx = to;
        }

        bool farLeft = FarEndIsLeft(side);
        data.funnelLeftX[i] = farLeft ? bx : ax;
        data.funnelLeftZ[i] = farLeft ? bz : az;
        data.funnelRightX[i] = farLeft ? ax : bx;
        data.funnelRightZ[i] = farLeft ? az : bz;
    }

    /// <summary>A corner at a portal end, with the mean height of the two polygons the portal joins.</summary>
    private static Vector3 Corner(NavMeshData data, ReadOnlySpan<int> polygons, ReadOnlySpan<int> links, Vector3 start, Vector3 end, int index, int portals,
        float x, float z)
    {
        if (index == 0) return start;
        if (index >= portals) return end;
        int polygon = polygons[index - 1], link = links[index];
        return new Vector3(x, 0.5f * (data.Height(polygon, x, z) + data.Height(data.linkTarget[link], x, z)), z);
    }

    private static bool Add(Span<Vector3> corners, ref int count, Vector3 corner)
    {
        if (Same(corners[count - 1].x, corners[count - 1].z, corner.x, corner.z)) return true;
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

    private static bool Same(float ax, float az, float bx, float bz)
    {
        float dx = ax - bx, dz = az - bz;
        return dx * dx + dz * dz < SameSquared;
    }

    /// <summary>Twice the signed area of (a, b, c) in the ground plane: positive when c lies left of a to b.</summary>
    private static float Cross(float ax, float az, float bx, float bz, float cx, float cz) => (bx - ax) * (cz - az) - (bz - az) * (cx - ax);
}
