/*
 * Finds the closest mesh point to a position within a distance limit. Build orders the polygon
 * numbers in items so that each node owns a contiguous range, splitting ranges at the median until
 * they are small, and stores nodes in depth-first order. Nearest then walks these arrays from node
 * 0 with an explicit stack. Build has to run after the polygons' bounds and heights are known, and
 * again if they change, because the boxes are copies.
 */
using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// A bounding-volume tree over a mesh's polygons, built once per bake. The nearest-point walk visits nearer
/// boxes first and drops those farther than the best point so far; it allocates nothing.
/// </summary>
internal sealed class PolygonTree
{
    /// <summary>
    /// Ranges above this size are halved, so a split leaf holds at least 2 polygons: 5 become 2 and
    /// 3.
    /// </summary>
    private const int LeafSize = 4;

    private Vector3[] nodeMin = Array.Empty<Vector3>();
    private Vector3[] nodeMax = Array.Empty<Vector3>();
    // Inner nodes: the left child follows at node + 1, nodeInfo holds -(right child) - 1; leaves: first item and count.
    private int[] nodeStart = Array.Empty<int>();
    private int[] nodeInfo = Array.Empty<int>();
    private int nodeCount;
    private int[] items = Array.Empty<int>();
    /// <summary>
    /// Scratch for Nearest, kept between calls to avoid allocation. Walks on one tree share it, so
    /// they must not overlap.
    /// </summary>
    private int[] stack = Array.Empty<int>();

    public void Build(NavMeshData data)
    {
        int count = data.polygonCount;
        items = new int[count];
        for (int i = 0; i < count; i++) items[i] = i;
        // A binary tree with at most count leaves has at most 2 * count - 1 nodes, so the arrays
        // need no growth.
        int capacity = Math.Max(1, 2 * count);
        nodeMin = new Vector3[capacity];
        nodeMax = new Vector3[capacity];
        nodeStart = new int[capacity];
        nodeInfo = new int[capacity];
        nodeCount = 0;
        if (count == 0) return;
        float[] keys = new float[count];
        BuildNode(data, 0, count, keys);
        // A walk pushes a node at most once, so this size cannot overflow.
        stack = new int[nodeCount + 1];
    }

    private int BuildNode(NavMeshData data, int start, int count, float[] keys)
    {
        // The number is taken before the children are built, which puts the left child at node + 1
        // and the root at 0.
        int node = nodeCount++;
        Vector3 min = Min(data, items[start]), max = Max(data, items[start]);
        for (int i = start + 1; i < start + count; i++)
        {
            min = Vector3.Min(min, Min(data, items[i]));
            max = Vector3.Max(max, Max(data, items[i]));
        }

        nodeMin[node] = min;
        nodeMax[node] = max;
        if (count <= LeafSize)
        {
            nodeStart[node] = start;
            nodeInfo[node] = count;
            return node;
        }

        Vector3 size = max - min;
        bool splitX = size.x >= size.z;
        for (int i = start; i < start + count; i++)
        {
            int p = items[i];
            // Minimum plus maximum is twice the centre; only the order matters, so it is not
            // halved.
            keys[i] = splitX ? data.minX[p] + data.maxX[p] : data.minZ[p] + data.maxZ[p];
        }

        // Polygon numbers break ties, so the tree is the same for the same polygons.
        SortByKey(keys, start, count);
        int half = count / 2;
        BuildNode(data, start, half, keys);
        int right = BuildNode(data, start + half, count - half, keys);
        nodeStart[node] = start;
        // A right child 5 is stored as -6 and read back as 6 - 1 = 5. The result is negative for
        // any child, while a leaf's count is positive, so the sign tells them apart.
        nodeInfo[node] = -right - 1;
        return node;
    }

    /// <summary>
    /// Tuples compare by key, then by item. Only items is reordered; keys may stay as they are,
    /// since each split refills its own range first.
    /// </summary>
    private void SortByKey(float[] keys, int start, int count)
    {
        var order = new (float Key, int Item)[count];
        for (int i = 0; i < count; i++) order[i] = (keys[start + i], items[start + i]);
        Array.Sort(order);
        for (int i = 0; i < count; i++) items[start + i] = order[i].Item;
    }

    private static Vector3 Min(NavMeshData data, int p) => new(data.minX[p], data.lowY[p], data.minZ[p]);

    private static Vector3 Max(NavMeshData data, int p) => new(data.maxX[p], data.highY[p], data.maxZ[p]);

    public bool Nearest(NavMeshData data, Vector3 point, float maxDistance, int areaMask, out int polygon, out Vector3 nearest, out float distance)
    {
        polygon = -1;
        nearest = default;
        distance = float.PositiveInfinity;
        // The negated comparison rejects NaN as well as negative limits. A failed search leaves
        // polygon at -1 and distance at infinity.
        if (nodeCount == 0 || !(maxDistance >= 0f)) return false;
        float best = maxDistance * maxDistance;
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int node = stack[--top];
            // Boxes are tested when popped, as best may have shrunk since the push. Those exactly
            // at best are still opened, since they may hold a tie with a lower number.
            if (BoxDistance(node, point) > best) continue;
            int info = nodeInfo[node];
            if (info > 0)
            {
                for (int i = nodeStart[node]; i < nodeStart[node] + info; i++)
                {
                    int p = items[i];
                    if (!data.InMask(p, areaMask)) continue;
                    Vector3 q = data.ClosestPoint(p, point);
                    float d = (q - point).sqrMagnitude;
                    // Ties go to the lower polygon number, so the answer does not depend on the walk.
                    if (d < best || (d == best && polygon >= 0 && p < polygon) || (d <= best && polygon < 0))
                    {
                        best = d;
                        polygon = p;
                        nearest = q;
                    }
                }

                continue;
            }

            int left = node + 1, right = -info - 1;
            float dl = BoxDistance(left, point), dr = BoxDistance(right, point);
            // Pushed last is walked first.
            if (dl <= dr)
            {
                stack[top++] = right;
                stack[top++] = left;
            }
            else
            {
                stack[top++] = left;
                stack[top++] = right;
            }
        }

        if (polygon < 0) return false;
        distance = MathF.Sqrt(best);
        return true;
    }

    /// <summary>
    /// Squared distance to the box, 0 inside it. For an x range of 0 to 4, a point at 6 gives dx 2
    /// and one at -1 gives dx 1.
    /// </summary>
    private float BoxDistance(int node, Vector3 p)
    {
        Vector3 min = nodeMin[node], max = nodeMax[node];
        float dx = MathF.Max(MathF.Max(min.x - p.x, 0f), p.x - max.x);
        float dy = MathF.Max(MathF.Max(min.y - p.y, 0f), p.y - max.y);
        float dz = MathF.Max(MathF.Max(min.z - p.z, 0f), p.z - max.z);
        return dx * dx + dy * dy + dz * dz;
    }
}
