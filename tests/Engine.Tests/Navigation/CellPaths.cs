using Engine.Mathematics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>Reference path lengths over a bake's floor cells, to judge the mesh's paths by.</summary>
internal static class CellPaths
{
    /// <summary>Whether a column holds a floor cell (any height when floorOnly is off).</summary>
    public static bool[] Walkable(NavCells cells)
    {
        bool[] open = new bool[cells.width * cells.depth];
        for (int c = 0; c < cells.count; c++) open[cells.x[c] + cells.z[c] * cells.width] = true;
        return open;
    }

    /// <summary>
    /// The shortest path in the plane through the walkable cells: a visibility graph over the start, the goal and
    /// every outward corner of a blocked cell, searched by Dijkstra.
    /// </summary>
    public static float Shortest(NavCells cells, Vector3 from, Vector3 to)
    {
        bool[] open = Walkable(cells);
        var points = new List<Vector2> { new(from.x, from.z), new(to.x, to.z) };
        for (int j = 1; j < cells.depth; j++)
        {
            for (int i = 1; i < cells.width; i++)
            {
                int n = (open[i - 1 + (j - 1) * cells.width] ? 1 : 0) + (open[i + (j - 1) * cells.width] ? 1 : 0)
                    + (open[i - 1 + j * cells.width] ? 1 : 0) + (open[i + j * cells.width] ? 1 : 0);
                if (n == 3) points.Add(new Vector2(cells.origin.x + i * cells.cellSize, cells.origin.z + j * cells.cellSize));
            }
        }

        float[] best = Enumerable.Repeat(float.PositiveInfinity, points.Count).ToArray();
        bool[] done = new bool[points.Count];
        best[0] = 0f;
        for (int round = 0; round < points.Count; round++)
        {
            int u = -1;
            for (int k = 0; k < points.Count; k++)
                if (!done[k] && (u < 0 || best[k] < best[u])) u = k;
            if (u < 0 || float.IsInfinity(best[u])) break;
            done[u] = true;
            if (u == 1) return best[1];
            for (int k = 0; k < points.Count; k++)
            {
                if (done[k]) continue;
                float d = (points[k] - points[u]).magnitude;
                if (best[u] + d < best[k] && Visible(cells, open, points[u], points[k])) best[k] = best[u] + d;
            }
        }

        return best[1];
    }

    /// <summary>
    /// Length of the shortest 8-neighbour path between the cells of two points over the walkable cells (a diagonal
    /// step needs both side cells), plus the two points' distances to their cell centres.
    /// </summary>
    public static float GridLength(NavCells cells, Vector3 from, Vector3 to)
    {
        bool[] open = Walkable(cells);
        int w = cells.width;
        int start = Cell(cells, from), goal = Cell(cells, to);
        float[] dist = Enumerable.Repeat(float.PositiveInfinity, open.Length).ToArray();
        var queue = new PriorityQueue<int, float>();
        dist[start] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out int c, out float d))
        {
            if (d > dist[c]) continue;
            if (c == goal) break;
            int cx = c % w, cz = c / w;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (nx < 0 || nz < 0 || nx >= w || nz >= cells.depth || !open[nx + nz * w]) continue;
                    if (dx != 0 && dz != 0 && (!open[cx + dx + cz * w] || !open[cx + (cz + dz) * w])) continue;
                    float nd = d + cells.cellSize * (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f);
                    if (nd >= dist[nx + nz * w]) continue;
                    dist[nx + nz * w] = nd;
                    queue.Enqueue(nx + nz * w, nd);
                }
            }
        }

        return dist[goal] + Vector2.Distance(Centre(cells, start), new Vector2(from.x, from.z)) + Vector2.Distance(Centre(cells, goal), new Vector2(to.x, to.z));
    }

    /// <summary>Whether a segment stays on walkable cells (touching their borders is allowed).</summary>
    public static bool Visible(NavCells cells, bool[] open, Vector2 a, Vector2 b)
    {
        float length = (b - a).magnitude;
        int steps = Math.Max(1, (int)(length / 0.01f));
        for (int s = 0; s <= steps; s++)
        {
            var p = Vector2.Lerp(a, b, s / (float)steps);
            if (!OnCells(cells, open, p)) return false;
        }

        return true;
    }

    public static bool OnCells(NavCells cells, bool[] open, Vector2 p)
    {
        const float e = 1e-3f;
        for (int k = 0; k < 4; k++)
        {
            int x = (int)MathF.Floor((p.x + ((k & 1) == 0 ? -e : e) - cells.origin.x) / cells.cellSize);
            int z = (int)MathF.Floor((p.y + ((k & 2) == 0 ? -e : e) - cells.origin.z) / cells.cellSize);
            if (x >= 0 && z >= 0 && x < cells.width && z < cells.depth && open[x + z * cells.width]) return true;
        }

        return false;
    }

    private static int Cell(NavCells cells, Vector3 p) =>
        (int)MathF.Floor((p.x - cells.origin.x) / cells.cellSize) + (int)MathF.Floor((p.z - cells.origin.z) / cells.cellSize) * cells.width;

    private static Vector2 Centre(NavCells cells, int c) =>
        new(cells.origin.x + (c % cells.width + 0.5f) * cells.cellSize, cells.origin.z + (c / cells.width + 0.5f) * cells.cellSize);
}
