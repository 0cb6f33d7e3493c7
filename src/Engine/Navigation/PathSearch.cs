using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// A* over a mesh's polygons: a polygon is entered at a point of the portal crossed (see Entry), costs are straight
/// distances between those points and the heuristic is the larger of the straight distance to the goal and the
/// landmarks' bound (see <see cref="Landmarks"/>). The node arrays and the
/// heap are sized at bake; a search stamps the nodes it touches, so nothing is cleared and nothing allocated.
/// </summary>
internal sealed class PathSearch
{
    private readonly Node[] nodes;
    private readonly HeapEntry[] heap;
    private int heapCount;
    private int currentStamp;

    public PathSearch(int polygons)
    {
        nodes = new Node[polygons];
        heap = new HeapEntry[polygons];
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
    /// otherwise the corridor ends at the reached polygon nearest to the goal point. Costs are measured in the
    /// ground plane.
    /// </summary>
    public bool Run(NavMeshData data, int start, Vector3 from, int goal, Vector3 to, int areaMask)
    {
        NextStamp();
        heapCount = 0;
        expanded = 0;
        float tx = to.x, tz = to.z;
        Node[] node = nodes;
        Visit(start, from.x, from.z, 0f, Distance(from.x, from.z, tx, tz), -1, -1);
        Push(start);
        int best = start;
        float bestDistance = RectangleDistance(data, start, tx, tz);
        bool reached = false;
        SearchLink[] links = data.searchLinks;
        int[] linkStart = data.linkStart;
        byte[] area = data.area;
        int open = currentStamp << 1, shut = open | 1;
        // Landmark distances of the goal: with them the heuristic also knows the detours walls force.
        Landmarks marks = data.landmarks;
        int landmarks = marks.landmarks;
        Span<float> goalDistance = stackalloc float[Landmarks.Count];
        float goalReach = 0f;
        if (goal >= 0 && landmarks > 0)
        {
            goalReach = marks.reach[goal];
            for (int k = 0; k < landmarks; k++)
            {
                goalDistance[k] = marks.distance[goal * Landmarks.Count + k];
                if (float.IsInfinity(goalDistance[k])) landmarks = 0;
            }
        }

        float[] markDistance = marks.distance;
        float[] markReach = marks.reach;
        while (heapCount > 0)
        {
            int p = Pop();
            ref Node current = ref node[p];
            current.state = shut;
            expanded++;
            if (p == goal)
            {
                best = p;
                reached = true;
                break;
            }

            float x = current.x, z = current.z, g0 = current.cost;
            int came = current.parent;
            int end = linkStart[p + 1];
            for (int l = linkStart[p]; l < end; l++)
            {
                ref SearchLink link = ref links[l];
                int q = link.target;
                if (q == came || (areaMask & (1 << area[q])) == 0) continue;
                ref Node next = ref node[q];
                if (next.state == shut) continue;
                bool seen = next.state == open;
                // The entry: where the line to the goal crosses the portal, kept within its ends.
                float ex, ez;
                if (link.alongZ)
                {
                    float span = tx - x;
                    float along = MathF.Abs(span) > 1e-6f ? z + (tz - z) * Math.Clamp((link.at - x) / span, 0f, 1f) : tz;
                    ex = link.at;
                    ez = Math.Clamp(along, link.from, link.to);
                }
                else
                {
                    float span = tz - z;
                    float along = MathF.Abs(span) > 1e-6f ? x + (tx - x) * Math.Clamp((link.at - z) / span, 0f, 1f) : tx;
                    ez = link.at;
                    ex = Math.Clamp(along, link.from, link.to);
                }

                float g = g0 + Distance(x, z, ex, ez);
                float h = Distance(ex, ez, tx, tz);
                if (q == goal)
                {
                    g += h;
                    h = 0f;
                }
                else if (landmarks > 0)
                {
                    int row = q * Landmarks.Count;
                    float slack = markReach[q] + goalReach;
                    for (int k = 0; k < landmarks; k++)
                    {
                        float bound = MathF.Abs(goalDistance[k] - markDistance[row + k]) - slack;
                        if (bound > h) h = bound;
                    }
                }

                if (seen)
                {
                    // A way in through another portal moves the entry point, so ways are compared by cost plus the
                    // straight distance left: a cheap entry far from the goal is no better.
                    if (g + h >= next.total) continue;
                    next.x = ex;
                    next.z = ez;
                    next.cost = g;
                    next.total = g + h;
                    next.parent = p;
                    next.link = l;
                    heap[next.heapIndex].key = g + h;
                    Up(next.heapIndex);
                    continue;
                }

                Visit(q, ex, ez, g, g + h, p, l);
                Push(q);
                float d = RectangleDistance(data, q, tx, tz);
                if (d < bestDistance || (d == bestDistance && g < node[best].cost))
                {
                    best = q;
                    bestDistance = d;
                }
            }
        }

        int count = 0;
        for (int p = best; p >= 0; p = node[p].parent) count++;
        corridorCount = count;
        for (int p = best; p >= 0; p = node[p].parent)
        {
            count--;
            corridor[count] = p;
            corridorLinks[count] = node[p].link;
        }

        return reached;
    }

    private static float Distance(float ax, float az, float bx, float bz)
    {
        float dx = bx - ax, dz = bz - az;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Squared distance in the plane from a point to a polygon's rectangle.</summary>
    private static float RectangleDistance(NavMeshData data, int p, float x, float z)
    {
        float dx = MathF.Max(MathF.Max(data.minX[p] - x, 0f), x - data.maxX[p]);
        float dz = MathF.Max(MathF.Max(data.minZ[p] - z, 0f), z - data.maxZ[p]);
        return dx * dx + dz * dz;
    }

    private void Visit(int p, float x, float z, float g, float f, int from, int link)
    {
        ref Node n = ref nodes[p];
        n.state = currentStamp << 1;
        n.x = x;
        n.z = z;
        n.cost = g;
        n.total = f;
        n.parent = from;
        n.link = link;
    }

    private void NextStamp()
    {
        // Stamps leave the low bit for the closed mark.
        if (currentStamp >= int.MaxValue >> 1)
        {
            for (int i = 0; i < nodes.Length; i++) nodes[i].state = 0;
            currentStamp = 0;
        }

        currentStamp++;
    }

    private static bool Before(in HeapEntry a, in HeapEntry b) => a.key < b.key || (a.key == b.key && a.item < b.item);

    private void Push(int p)
    {
        heap[heapCount] = new HeapEntry { key = nodes[p].total, item = p };
        nodes[p].heapIndex = heapCount;
        heapCount++;
        Up(heapCount - 1);
    }

    private int Pop()
    {
        int top = heap[0].item;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            nodes[heap[0].item].heapIndex = 0;
            Down(0);
        }

        return top;
    }

    private void Up(int i)
    {
        HeapEntry entry = heap[i];
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (!Before(entry, heap[up])) break;
            heap[i] = heap[up];
            nodes[heap[i].item].heapIndex = i;
            i = up;
        }

        heap[i] = entry;
        nodes[entry.item].heapIndex = i;
    }

    private void Down(int i)
    {
        HeapEntry entry = heap[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], entry)) break;
            heap[i] = heap[child];
            nodes[heap[i].item].heapIndex = i;
            i = child;
        }

        heap[i] = entry;
        nodes[entry.item].heapIndex = i;
    }

    private struct Node
    {
        public float cost;
        public float total;
        public float x;
        public float z;
        public int parent;
        public int link;
        public int heapIndex;

        /// <summary>The search's stamp times two, plus one once closed; older stamps mean untouched.</summary>
        public int state;
    }

    private struct HeapEntry
    {
        public float key;
        public int item;
    }
}
