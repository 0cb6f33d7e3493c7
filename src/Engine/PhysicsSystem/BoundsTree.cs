using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// A bounding-volume tree over item boxes, rebuilt as a whole when items change or refitted when they only move. Queries walk nearer
/// children first so a closest-hit visitor can prune the rest; the walk allocates nothing.
/// </summary>
internal sealed class BoundsTree
{
    private const int LeafSize = 4;

    private Vector3[] _nodeMin = new Vector3[16];
    private Vector3[] _nodeMax = new Vector3[16];
    // For inner nodes: index of the left child (the right one follows the left subtree); for leaves: first item slot.
    private int[] _nodeStart = new int[16];
    // Leaves hold a positive count; inner nodes hold -(index of the right child) - 1.
    private int[] _nodeInfo = new int[16];
    private int _nodeCount;

    private int[] _items = new int[16];
    private Vector3[] _itemMin = new Vector3[16];
    private Vector3[] _itemMax = new Vector3[16];
    private float[] _keys = new float[16];
    private int _itemCount;
    private int[] _stack = new int[64];

    public int ItemCount => _itemCount;

    public void Build(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, int count)
    {
        EnsureItems(count);
        _itemCount = count;
        for (int i = 0; i < count; i++)
        {
            _items[i] = i;
            _itemMin[i] = mins[i];
            _itemMax[i] = maxs[i];
        }
        _nodeCount = 0;
        if (count == 0) return;
        EnsureNodes(2 * count);
        BuildNode(0, count);
        if (_stack.Length < _nodeCount) _stack = new int[_nodeCount];
    }

    /// <summary>
    /// Takes new boxes for the same items and widens or shrinks the node boxes to fit, keeping the tree's shape:
    /// cheaper than a build, but the tree loosens as items wander from where it was built.
    /// </summary>
    public void Refit(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs)
    {
        for (int i = 0; i < _itemCount; i++)
        {
            _itemMin[i] = mins[i];
            _itemMax[i] = maxs[i];
        }
        // Children always come after their parent, so a backward pass sees them first.
        for (int node = _nodeCount - 1; node >= 0; node--)
        {
            int info = _nodeInfo[node];
            if (info > 0)
            {
                int start = _nodeStart[node];
                Vector3 min = _itemMin[_items[start]], max = _itemMax[_items[start]];
                for (int i = start + 1; i < start + info; i++)
                {
                    min = Vector3.Min(min, _itemMin[_items[i]]);
                    max = Vector3.Max(max, _itemMax[_items[i]]);
                }
                _nodeMin[node] = min;
                _nodeMax[node] = max;
            }
            else
            {
                int left = _nodeStart[node], right = -info - 1;
                _nodeMin[node] = Vector3.Min(_nodeMin[left], _nodeMin[right]);
                _nodeMax[node] = Vector3.Max(_nodeMax[left], _nodeMax[right]);
            }
        }
    }

    private int BuildNode(int start, int count)
    {
        int node = _nodeCount++;
        Vector3 min = _itemMin[_items[start]], max = _itemMax[_items[start]];
        Vector3 cmin = Centre(_items[start]), cmax = cmin;
        for (int i = start + 1; i < start + count; i++)
        {
            int item = _items[i];
            min = Vector3.Min(min, _itemMin[item]);
            max = Vector3.Max(max, _itemMax[item]);
            Vector3 c = Centre(item);
            cmin = Vector3.Min(cmin, c);
            cmax = Vector3.Max(cmax, c);
        }
        _nodeMin[node] = min;
        _nodeMax[node] = max;
        Vector3 spread = cmax - cmin;
        if (count <= LeafSize || (spread.x <= 0f && spread.y <= 0f && spread.z <= 0f))
        {
            _nodeStart[node] = start;
            _nodeInfo[node] = count;
            return node;
        }
        int axis = spread.x >= spread.y && spread.x >= spread.z ? 0 : spread.y >= spread.z ? 1 : 2;
        for (int i = start; i < start + count; i++) _keys[i] = Centre(_items[i])[axis];
        Array.Sort(_keys, _items, start, count);
        int half = count / 2;
        int left = BuildNode(start, half);
        int right = BuildNode(start + half, count - half);
        _nodeStart[node] = left;
        _nodeInfo[node] = -right - 1;
        return node;
    }

    /// <summary>Hands every item whose box the ray reaches within maxDistance to the visitor, nearer subtrees first.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayLeafVisitor
    {
        if (_nodeCount == 0) return;
        int top = 0;
        _stack[top++] = 0;
        while (top > 0)
        {
            int node = _stack[--top];
            if (!RayGeometry.RayBox(origin, direction, _nodeMin[node], _nodeMax[node], maxDistance, out _, out _, out _))
                continue;
            int info = _nodeInfo[node];
            if (info > 0)
            {
                int start = _nodeStart[node];
                for (int i = start; i < start + info; i++)
                {
                    int item = _items[i];
                    if (RayGeometry.RayBox(origin, direction, _itemMin[item], _itemMax[item], maxDistance, out _, out _, out _))
                        visitor.Visit(item, ref maxDistance);
                }
                continue;
            }
            int left = _nodeStart[node];
            int right = -info - 1;
            float dl = EntryDistance(left, origin, direction, maxDistance);
            float dr = EntryDistance(right, origin, direction, maxDistance);
            // Pushed last is walked first.
            if (dl <= dr)
            {
                if (dr <= maxDistance) _stack[top++] = right;
                if (dl <= maxDistance) _stack[top++] = left;
            }
            else
            {
                if (dl <= maxDistance) _stack[top++] = left;
                if (dr <= maxDistance) _stack[top++] = right;
            }
        }
    }

    private float EntryDistance(int node, Vector3 origin, Vector3 direction, float maxDistance) =>
        RayGeometry.RayBox(origin, direction, _nodeMin[node], _nodeMax[node], maxDistance, out float enter, out _, out _)
            ? MathF.Max(enter, 0f)
            : float.PositiveInfinity;

    private Vector3 Centre(int item) => (_itemMin[item] + _itemMax[item]) * 0.5f;

    private void EnsureItems(int count)
    {
        if (_items.Length >= count) return;
        int size = Math.Max(count, _items.Length * 2);
        _items = new int[size];
        _itemMin = new Vector3[size];
        _itemMax = new Vector3[size];
        _keys = new float[size];
    }

    private void EnsureNodes(int count)
    {
        if (_nodeMin.Length >= count) return;
        int size = Math.Max(count, _nodeMin.Length * 2);
        _nodeMin = new Vector3[size];
        _nodeMax = new Vector3[size];
        _nodeStart = new int[size];
        _nodeInfo = new int[size];
    }
}
