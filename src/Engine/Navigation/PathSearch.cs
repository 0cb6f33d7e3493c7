using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// A* over a mesh's polygons: a polygon is entered at a point of the portal crossed (see Entry), costs are straight
/// distances between those points and the heuristic is the straight distance to the goal. The node arrays and the
/// heap are sized at bake; a search stamps the nodes it touches, so nothing is cleared and nothing allocated.
/// </summary>
internal sealed class PathSearch
{
    private readonly float[] cost;
    private readonly float[] total;
    private readonly int[] parent;
    private readonly int[] parentLink;
    private readonly int[] stamp;
    private readonly bool[] closed;
    private readonly int[] heapIndex;
    private readonly int[] heap;
    private readonly Vector3[] position;
    private int heapCount;
    private int currentStamp;

    public PathSearch(int polygons)
    {
        cost = new float[polygons];
        total = new float[polygons];
        parent = new int[polygons];
        parentLink = new int[polygons];
        stamp = new int[polygons];
        closed = new bool[polygons];
        heapIndex = new int[polygons];
        heap = new int[polygons];
        position = new Vector3[polygons];
        corridor = new int[polygons];
        corridorLinks = new int[polygons];
    }

    /// <summary>The polygons of the last search from start to the polygon reached, with the link entering each (-1 for the first).</summary>
    public readonly int[] corridor;
    public readonly int[] corridorLinks;
    public int corridorCount;

    /// <summary>Polygons taken off the open list by the last search; for tests and benchmarks.</summary>
    public int expanded;

    /// <summary>
    /// Searches from a point on the start polygon to a point on the goal polygon. True when the goal was reached;
    /// otherwise the corridor ends at the reached polygon nearest to the goal point.
    /// </summary>
    public bool Run(NavMeshData data, int start, Vector3 from, int goal, Vector3 to, int areaMask)
    {
        NextStamp();
        heapCount = 0;
        expanded = 0;
        Visit(start, from, 0f, Heuristic(from, to), -1, -1);
        Push(start);
        int best = start;
        float bestDistance = (data.ClosestPoint(start, to) - to).sqrMagnitude;
        bool reached = false;
        while (heapCount > 0)
        {
            int p = Pop();
            closed[p] = true;
            expanded++;
            if (p == goal)
            {
                best = p;
                reached = true;
                break;
            }

            int end = data.linkStart[p] + data.linkCount[p];
            for (int l = data.linkStart[p]; l < end; l++)
            {
                int q = data.linkTarget[l];
                if (q == parent[p] || !data.InMask(q, areaMask)) continue;
                bool seen = stamp[q] == currentStamp;
                if (seen && closed[q]) continue;
                Vector3 entry = Entry(data, l, p, position[p], to);
                float g = cost[p] + Vector3.Distance(position[p], entry);
                float h;
                if (q == goal)
                {
                    g += Vector3.Distance(entry, to);
                    h = 0f;
                }
                else
                {
                    h = Heuristic(entry, to);
                }

                if (seen)
                {
                    // A way in through another portal moves the entry point, so ways are compared by cost plus the
                    // straight distance left: a cheap entry far from the goal is no better.
                    if (g + h >= total[q]) continue;
                    position[q] = entry;
                    cost[q] = g;
                    total[q] = g + h;
                    parent[q] = p;
                    parentLink[q] = l;
                    Up(heapIndex[q]);
                    continue;
                }

                Visit(q, entry, g, g + h, p, l);
                Push(q);
                float d = (data.ClosestPoint(q, to) - to).sqrMagnitude;
                if (d < bestDistance || (d == bestDistance && g < cost[best]))
                {
                    best = q;
                    bestDistance = d;
                }
            }
        }

        int count = 0;
        for (int p = best; p >= 0; p = parent[p]) count++;
        corridorCount = count;
        for (int p = best; p >= 0; p = parent[p])
        {
            count--;
            corridor[count] = p;
            corridorLinks[count] = parentLink[p];
        }

        return reached;
    }

    private static float Heuristic(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>
    /// Where the search enters a polygon: the point of the portal on the straight line from the current node to
    /// the goal, or the portal end nearest that line. Closer to the real path than the portal's midpoint, so long
    /// portals do not mislead the search.
    /// </summary>
    private static Vector3 Entry(NavMeshData data, int link, int polygon, Vector3 from, Vector3 to)
    {
        data.PortalEnds(link, polygon, out Vector3 a, out Vector3 b);
        int side = data.linkSide[link];
        bool alongZ = side == 0 || side == 2;
        float fixedFrom = alongZ ? from.x : from.z, fixedTo = alongZ ? to.x : to.z, fixedAt = alongZ ? a.x : a.z;
        float alongFrom = alongZ ? from.z : from.x, alongTo = alongZ ? to.z : to.x;
        float low = alongZ ? a.z : a.x, high = alongZ ? b.z : b.x;
        float span = fixedTo - fixedFrom;
        float along = MathF.Abs(span) > 1e-6f ? alongFrom + (alongTo - alongFrom) * Math.Clamp((fixedAt - fixedFrom) / span, 0f, 1f) : alongTo;
        float t = high > low ? Math.Clamp((along - low) / (high - low), 0f, 1f) : 0.5f;
        return Vector3.LerpUnclamped(a, b, t);
    }

    private void Visit(int p, Vector3 at, float g, float f, int from, int link)
    {
        stamp[p] = currentStamp;
        closed[p] = false;
        position[p] = at;
        cost[p] = g;
        total[p] = f;
        parent[p] = from;
        parentLink[p] = link;
    }

    private void NextStamp()
    {
        if (currentStamp == int.MaxValue)
        {
            Array.Clear(stamp);
            currentStamp = 0;
        }

        currentStamp++;
    }

    private bool Before(int a, int b) => total[a] < total[b] || (total[a] == total[b] && a < b);

    private void Push(int p)
    {
        heap[heapCount] = p;
        heapIndex[p] = heapCount;
        heapCount++;
        Up(heapCount - 1);
    }

    private int Pop()
    {
        int top = heap[0];
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapIndex[heap[0]] = 0;
            Down(0);
        }

        return top;
    }

    private void Up(int i)
    {
        int item = heap[i];
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (!Before(item, heap[up])) break;
            heap[i] = heap[up];
            heapIndex[heap[i]] = i;
            i = up;
        }

        heap[i] = item;
        heapIndex[item] = i;
    }

    private void Down(int i)
    {
        int item = heap[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], item)) break;
            heap[i] = heap[child];
            heapIndex[heap[i]] = i;
            i = child;
        }

        heap[i] = item;
        heapIndex[item] = i;
    }
}
