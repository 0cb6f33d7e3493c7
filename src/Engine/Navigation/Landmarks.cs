using Engine.Collections;

namespace Engine.Navigation;

/// <summary>
/// Distances over the portal graph from a few far-apart polygons of the largest island, worked out at bake. The
/// difference of two polygons' distances to one landmark bounds the way between them from below (less the
/// polygons' own size), far better than a straight line where walls force long detours, as in a maze.
/// </summary>
internal sealed class Landmarks
{
    public const int Count = 8;

    /// <summary>Per polygon its distance to each landmark (Count values in a row); infinity where unreachable.</summary>
    public float[] distance = Array.Empty<float>();

    /// <summary>Half the diagonal of each polygon: how far a point in it may lie from its centre.</summary>
    public float[] reach = Array.Empty<float>();

    public int landmarks;

    public void Build(NavMeshData data)
    {
        int n = data.polygonCount;
        distance = new float[n * Count];
        ArrayFill.All(distance, float.PositiveInfinity);
        reach = new float[n];
        for (int p = 0; p < n; p++)
        {
            float w = data.maxX[p] - data.minX[p], d = data.maxZ[p] - data.minZ[p];
            reach[p] = 0.5f * MathF.Sqrt(w * w + d * d);
        }

        landmarks = 0;
        if (n == 0) return;
        int largest = 0;
        for (int i = 1; i < data.islandCount; i++)
            if (Size(data, i) > Size(data, largest)) largest = i;

        // Farthest-point choice: each landmark is the polygon farthest from those chosen so far.
        float[] scratch = new float[n];
        float[] nearest = new float[n];
        ArrayFill.All(nearest, float.PositiveInfinity);
        int seed = data.islandPolygons[data.islandStart[largest]];
        Dijkstra(data, seed, scratch);
        int next = Farthest(data, largest, scratch);
        while (landmarks < Count && next >= 0)
        {
            Dijkstra(data, next, scratch);
            for (int p = 0; p < n; p++)
            {
                distance[p * Count + landmarks] = scratch[p];
                nearest[p] = MathF.Min(nearest[p], scratch[p]);
            }

            landmarks++;
            next = Farthest(data, largest, nearest);
            if (next >= 0 && nearest[next] <= 0f) break;
        }
    }

    private static int Size(NavMeshData data, int island) => data.islandStart[island + 1] - data.islandStart[island];

    private static int Farthest(NavMeshData data, int island, float[] from)
    {
        int best = -1;
        for (int i = data.islandStart[island]; i < data.islandStart[island + 1]; i++)
        {
            int p = data.islandPolygons[i];
            if (float.IsInfinity(from[p])) continue;
            if (best < 0 || from[p] > from[best]) best = p;
        }

        return best;
    }

    /// <summary>Distances from one polygon's centre to every other's, through the midpoints of the portals crossed.</summary>
    private static void Dijkstra(NavMeshData data, int source, float[] result)
    {
        ArrayFill.All(result, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        result[source] = 0f;
        queue.Enqueue(source, 0f);
        while (queue.TryDequeue(out int p, out float d))
        {
            if (d > result[p]) continue;
            float cx = 0.5f * (data.minX[p] + data.maxX[p]), cz = 0.5f * (data.minZ[p] + data.maxZ[p]);
            for (int l = data.linkStart[p]; l < data.linkStart[p + 1]; l++)
            {
                SearchLink link = data.searchLinks[l];
                int q = link.target;
                float mid = 0.5f * (link.from + link.to);
                float mx = link.alongZ ? link.at : mid, mz = link.alongZ ? mid : link.at;
                float qx = 0.5f * (data.minX[q] + data.maxX[q]), qz = 0.5f * (data.minZ[q] + data.maxZ[q]);
                float nd = d + Length(mx - cx, mz - cz) + Length(qx - mx, qz - mz);
                if (nd >= result[q]) continue;
                result[q] = nd;
                queue.Enqueue(q, nd);
            }
        }
    }

    private static float Length(float x, float z) => MathF.Sqrt(x * x + z * z);
}
