using Engine.Mathematics;
using Engine.Navigation;

namespace Benchmarks.EngineNavigation;

/// <summary>
/// The comparison for mesh paths: A* over a flat array of a bake's walkable columns, eight neighbours (a diagonal
/// needs both side cells free), octile heuristic, the standard library's priority queue. Arrays are reused and
/// stamped, so a search allocates nothing once the queue has grown.
/// </summary>
internal sealed class GridAStar
{
    private const float Diagonal = 1.41421356f;

    private readonly int width;
    private readonly int depth;
    private readonly Vector3 origin;
    private readonly float cell;
    private readonly bool[] open;
    private readonly float[] cost;
    private readonly int[] stamp;
    private readonly bool[] closed;
    private readonly PriorityQueue<int, float> queue = new();
    private int current;

    public GridAStar(NavCells cells)
    {
        width = cells.width;
        depth = cells.depth;
        origin = cells.origin;
        cell = cells.cellSize;
        open = new bool[width * depth];
        for (int c = 0; c < cells.count; c++) open[cells.x[c] + cells.z[c] * width] = true;
        cost = new float[open.Length];
        stamp = new int[open.Length];
        closed = new bool[open.Length];
    }

    /// <summary>The length of the grid path between the cells of two points, or -1 when there is none.</summary>
    public float Find(Vector3 from, Vector3 to)
    {
        int start = Cell(from), goal = Cell(to);
        if (start < 0 || goal < 0 || !open[start] || !open[goal]) return -1f;
        current++;
        queue.Clear();
        int gx = goal % width, gz = goal / width;
        Touch(start, 0f);
        queue.Enqueue(start, Heuristic(start % width, start / width, gx, gz));
        while (queue.TryDequeue(out int c, out _))
        {
            if (closed[c]) continue;
            closed[c] = true;
            if (c == goal) return cost[c] * cell;
            int cx = c % width, cz = c / width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                    int n = nx + nz * width;
                    if (!open[n]) continue;
                    bool diagonal = dx != 0 && dz != 0;
                    if (diagonal && (!open[cx + dx + cz * width] || !open[cx + (cz + dz) * width])) continue;
                    float g = cost[c] + (diagonal ? Diagonal : 1f);
                    if (stamp[n] == current && (closed[n] || g >= cost[n])) continue;
                    Touch(n, g);
                    queue.Enqueue(n, g + Heuristic(nx, nz, gx, gz));
                }
            }
        }

        return -1f;
    }

    private void Touch(int c, float g)
    {
        if (stamp[c] != current)
        {
            stamp[c] = current;
            closed[c] = false;
        }

        cost[c] = g;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private int Cell(Vector3 p)
    {
        int x = (int)MathF.Floor((p.x - origin.x) / cell), z = (int)MathF.Floor((p.z - origin.z) / cell);
        return x < 0 || z < 0 || x >= width || z >= depth ? -1 : x + z * width;
    }
}
