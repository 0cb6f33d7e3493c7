using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// Moves a point across a mesh's polygons in the ground plane: through portals into neighbours, and along a
/// border (the part of the move across it dropped) where there is none. The point never leaves the mesh.
/// </summary>
internal static class SurfaceWalk
{
    private const int MaxSteps = 64;
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Moves from a point on the start polygon towards target and returns the polygon it ends on. The polygons
    /// passed through go into visited (start first) with the link entering each; returns their count in visitedCount.
    /// </summary>
    public static int Move(NavMeshData data, int start, Vector3 from, Vector3 target, int areaMask,
        Span<int> visited, Span<int> visitedLinks, out int visitedCount, out Vector3 result)
    {
        int p = start;
        float x = Math.Clamp(from.x, data.minX[p], data.maxX[p]);
        float z = Math.Clamp(from.z, data.minZ[p], data.maxZ[p]);
        float dx = target.x - x, dz = target.z - z;
        int count = 0;
        visited[count] = p;
        visitedLinks[count] = -1;
        count++;
        for (int step = 0; step < MaxSteps; step++)
        {
            if (MathF.Abs(dx) < 1e-7f && MathF.Abs(dz) < 1e-7f) break;
            float tx = dx > 0f ? (data.maxX[p] - x) / dx : dx < 0f ? (data.minX[p] - x) / dx : float.PositiveInfinity;
            float tz = dz > 0f ? (data.maxZ[p] - z) / dz : dz < 0f ? (data.minZ[p] - z) / dz : float.PositiveInfinity;
            tx = MathF.Max(tx, 0f);
            tz = MathF.Max(tz, 0f);
            if (tx >= 1f && tz >= 1f)
            {
                x += dx;
                z += dz;
                break;
            }

            bool acrossX = tx <= tz;
            float t = acrossX ? tx : tz;
            if (acrossX)
            {
                x = dx > 0f ? data.maxX[p] : data.minX[p];
                z = Math.Clamp(z + dz * t, data.minZ[p], data.maxZ[p]);
            }
            else
            {
                z = dz > 0f ? data.maxZ[p] : data.minZ[p];
                x = Math.Clamp(x + dx * t, data.minX[p], data.maxX[p]);
            }

            int side = acrossX ? (dx > 0f ? 2 : 0) : (dz > 0f ? 1 : 3);
            dx *= 1f - t;
            dz *= 1f - t;
            int link = count < visited.Length ? data.FindLink(p, side, acrossX ? z : x, areaMask, Tolerance) : -1;
            if (link >= 0)
            {
                p = data.linkTarget[link];
                visited[count] = p;
                visitedLinks[count] = link;
                count++;
                x = Math.Clamp(x, data.minX[p], data.maxX[p]);
                z = Math.Clamp(z, data.minZ[p], data.maxZ[p]);
                continue;
            }

            // A wall: keep the part of the move along it.
            if (acrossX) dx = 0f;
            else dz = 0f;
        }

        x = Math.Clamp(x, data.minX[p], data.maxX[p]);
        z = Math.Clamp(z, data.minZ[p], data.maxZ[p]);
        result = new Vector3(x, data.Height(p, x, z), z);
        visitedCount = count;
        return p;
    }
}
