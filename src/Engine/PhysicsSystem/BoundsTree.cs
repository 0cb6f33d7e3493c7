using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// A bounding-volume tree over item boxes, rebuilt as a whole when items change; an item that only moved has its
/// leaf and the leaf's ancestors refitted. Queries walk nearer
/// children first so a closest-hit visitor can prune the rest; the walk allocates nothing.
/// </summary>
internal sealed class BoundsTree
{
    private const int LeafSize = 4;

    private Vector3[] nodeMin = new Vector3[16];
    private Vector3[] nodeMax = new Vector3[16];
    // For inner nodes: index of the left child (the right one follows the left subtree); for leaves: first item slot.
    private int[] nodeStart = new int[16];
    // Leaves hold a positive count; inner nodes hold -(index of the right child) - 1.
    private int[] nodeInfo = new int[16];
    private int[] nodeParent = new int[16];
    private int nodeCount;

    private int[] itemsValue = new int[16];
    private int[] itemLeaf = new int[16];
    private Vector3[] itemMin = new Vector3[16];
    private Vector3[] itemMax = new Vector3[16];
    private float[] keys = new float[16];
    private int itemCount;
    private int[] stack = new int[64];

    public int ItemCount => itemCount;

    public void Build(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, int count)
    {
        EnsureItems(count);
        itemCount = count;
        for (int i = 0; i < count; i++)
        {
            itemsValue[i] = i;
            itemMin[i] = mins[i];
            itemMax[i] = maxs[i];
        }
        nodeCount = 0;
        if (count == 0) return;
        EnsureNodes(2 * count);
        BuildNode(0, count);
        nodeParent[0] = -1;
        if (stack.Length < nodeCount) stack = new int[nodeCount];
    }

    /// <summary>
    /// Takes a new box for one item and fits the boxes of its leaf and the leaf's ancestors to it, keeping the
    /// tree's shape: O(depth), but the tree loosens as items wander from where it was built.
    /// </summary>
    public void Update(int item, Vector3 min, Vector3 max)
    {
        itemMin[item] = min;
        itemMax[item] = max;
        int node = itemLeaf[item];
        int start = nodeStart[node], end = start + nodeInfo[node];
        Vector3 lo = itemMin[itemsValue[start]], hi = itemMax[itemsValue[start]];
        for (int i = start + 1; i < end; i++)
        {
            lo = Vector3.Min(lo, itemMin[itemsValue[i]]);
            hi = Vector3.Max(hi, itemMax[itemsValue[i]]);
        }
        while (true)
        {
            // Boxes above an unchanged box are unchanged too.
            if (nodeMin[node].Equals(lo) && nodeMax[node].Equals(hi)) return;
            nodeMin[node] = lo;
            nodeMax[node] = hi;
            node = nodeParent[node];
            if (node < 0) return;
            int left = nodeStart[node], right = -nodeInfo[node] - 1;
            lo = Vector3.Min(nodeMin[left], nodeMin[right]);
            hi = Vector3.Max(nodeMax[left], nodeMax[right]);
        }
    }

    private int BuildNode(int start, int count)
    {
        int node = nodeCount++;
        Vector3 min = itemMin[itemsValue[start]], max = itemMax[itemsValue[start]];
        Vector3 cmin = Centre(itemsValue[start]), cmax = cmin;
        for (int i = start + 1; i < start + count; i++)
        {
            int item = itemsValue[i];
            min = Vector3.Min(min, itemMin[item]);
            max = Vector3.Max(max, itemMax[item]);
            Vector3 c = Centre(item);
            cmin = Vector3.Min(cmin, c);
            cmax = Vector3.Max(cmax, c);
        }
        nodeMin[node] = min;
        nodeMax[node] = max;
        Vector3 spread = cmax - cmin;
        if (count <= LeafSize || (spread.x <= 0f && spread.y <= 0f && spread.z <= 0f))
        {
            nodeStart[node] = start;
            nodeInfo[node] = count;
            for (int i = start; i < start + count; i++) itemLeaf[itemsValue[i]] = node;
            return node;
        }
        int axis = spread.x >= spread.y && spread.x >= spread.z ? 0 : spread.y >= spread.z ? 1 : 2;
        for (int i = start; i < start + count; i++) keys[i] = Centre(itemsValue[i])[axis];
        Array.Sort(keys, itemsValue, start, count);
        int half = count / 2;
        int left = BuildNode(start, half);
        int right = BuildNode(start + half, count - half);
        nodeStart[node] = left;
        nodeInfo[node] = -right - 1;
        nodeParent[left] = node;
        nodeParent[right] = node;
        return node;
    }

    /// <summary>Hands every item whose box the ray reaches within maxDistance to the visitor, nearer subtrees first.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayLeafVisitor
    {
        if (nodeCount == 0) return;
        var ray = new BoxRay(origin, direction);
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int node = stack[--top];
            if (!ray.Hits(nodeMin[node], nodeMax[node], maxDistance)) continue;
            int info = nodeInfo[node];
            if (info > 0)
            {
                int start = nodeStart[node];
                for (int i = start; i < start + info; i++)
                {
                    int item = itemsValue[i];
                    if (ray.Hits(itemMin[item], itemMax[item], maxDistance)) visitor.Visit(item, ref maxDistance);
                }
                continue;
            }
            int left = nodeStart[node];
            int right = -info - 1;
            float dl = EntryDistance(left, in ray, maxDistance);
            float dr = EntryDistance(right, in ray, maxDistance);
            // Pushed last is walked first.
            if (dl <= dr)
            {
                if (dr <= maxDistance) stack[top++] = right;
                if (dl <= maxDistance) stack[top++] = left;
            }
            else
            {
                if (dl <= maxDistance) stack[top++] = left;
                if (dr <= maxDistance) stack[top++] = right;
            }
        }
    }

    /// <summary>Adds every item whose box overlaps the given box to the results.</summary>
    public void Overlap(Vector3 min, Vector3 max, List<int> results)
    {
        if (nodeCount == 0) return;
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int node = stack[--top];
            if (!Overlaps(nodeMin[node], nodeMax[node], min, max)) continue;
            int info = nodeInfo[node];
            if (info > 0)
            {
                int start = nodeStart[node];
                for (int i = start; i < start + info; i++)
                {
                    int item = itemsValue[i];
                    if (Overlaps(itemMin[item], itemMax[item], min, max)) results.Add(item);
                }
                continue;
            }
            stack[top++] = nodeStart[node];
            stack[top++] = -info - 1;
        }
    }

    public static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.x <= bMax.x && aMax.x >= bMin.x && aMin.y <= bMax.y && aMax.y >= bMin.y && aMin.z <= bMax.z && aMax.z >= bMin.z;

    private float EntryDistance(int node, in BoxRay ray, float maxDistance) =>
        ray.Hits(nodeMin[node], nodeMax[node], maxDistance, out float enter, out _, out _)
            ? MathF.Max(enter, 0f)
            : float.PositiveInfinity;

    private Vector3 Centre(int item) => (itemMin[item] + itemMax[item]) * 0.5f;

    private void EnsureItems(int count)
    {
        if (itemsValue.Length >= count) return;
        int size = Math.Max(count, itemsValue.Length * 2);
        itemsValue = new int[size];
        itemLeaf = new int[size];
        itemMin = new Vector3[size];
        itemMax = new Vector3[size];
        keys = new float[size];
    }

    private void EnsureNodes(int count)
    {
        if (nodeMin.Length >= count) return;
        int size = Math.Max(count, nodeMin.Length * 2);
        nodeMin = new Vector3[size];
        nodeMax = new Vector3[size];
        nodeStart = new int[size];
        nodeInfo = new int[size];
        nodeParent = new int[size];
    }
}
