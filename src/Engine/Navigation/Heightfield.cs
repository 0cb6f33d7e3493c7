using Engine.Collections;
using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// Solid columns of a grid of cells on the ground plane. Triangles are clipped to every cell they cover and
/// leave a fragment (the height range they fill there); fragments are then sorted per column and merged into
/// spans, so the result depends only on the set of triangles, never on their order.
/// </summary>
internal sealed class Heightfield
{
    /// <summary>A span top this many height steps below another still takes its walkable flag when they merge.</summary>
    private const int MergeThreshold = 1;

    private const int MaxSpanHeight = (1 << 24) - 1;

    private readonly float[] polyIn = new float[36];
    private readonly float[] polyRow = new float[36];
    private readonly float[] polyRest = new float[36];
    private readonly float[] polyCell = new float[36];
    private readonly float[] polyRowRest = new float[36];

    public readonly int width;
    public readonly int depth;
    public readonly Vector3 origin;
    public readonly float cellSize;
    public readonly float cellHeight;
    private readonly int heightSteps;
    private readonly int maxFragments;

    private int fragmentCount;
    private int[] fragColumn = new int[1024];
    private int[] fragMin = new int[1024];
    private int[] fragMax = new int[1024];
    private bool[] fragWalkable = new bool[1024];
    private float[] fragTop = new float[1024];
    private float[] fragSlopeX = new float[1024];
    private float[] fragSlopeZ = new float[1024];


    // Spans after Build: per column a run in the span arrays, bottom to top.
    public int[] columnStart = Array.Empty<int>();
    public int spanCount;
    public int[] spanMin = Array.Empty<int>();
    public int[] spanMax = Array.Empty<int>();
    public bool[] spanWalkable = Array.Empty<bool>();
    public float[] spanTop = Array.Empty<float>();
    public float[] spanSlopeX = Array.Empty<float>();
    public float[] spanSlopeZ = Array.Empty<float>();

    public Heightfield(int width, int depth, Vector3 origin, float cellSize, float cellHeight, int heightSteps, int maxFragments = int.MaxValue)
    {
        this.width = width;
        this.depth = depth;
        this.origin = origin;
        this.cellSize = cellSize;
        this.cellHeight = cellHeight;
        this.heightSteps = Math.Min(heightSteps, MaxSpanHeight);
        this.maxFragments = maxFragments;
    }

    /// <summary>The fragments the triangles left so far, each a span or part of one.</summary>
    public int FragmentCount => fragmentCount;

    /// <summary>The triangles cut into more fragments than the bake may hold; what was left over is not in the field.</summary>
    public bool Full { get; private set; }

    /// <summary>
    /// Adds the cells a triangle covers. A walkable triangle also records, per cell, the exact height of its plane
    /// at the cell centre and its slope, which the mesh keeps for its heights.
    /// </summary>
    public void Rasterize(Vector3 a, Vector3 b, Vector3 c, bool walkable)
    {
        float minX = MathF.Min(a.x, MathF.Min(b.x, c.x)), maxX = MathF.Max(a.x, MathF.Max(b.x, c.x));
        float minY = MathF.Min(a.y, MathF.Min(b.y, c.y)), maxY = MathF.Max(a.y, MathF.Max(b.y, c.y));
        float minZ = MathF.Min(a.z, MathF.Min(b.z, c.z)), maxZ = MathF.Max(a.z, MathF.Max(b.z, c.z));
        float topY = origin.y + heightSteps * cellHeight;
        float endX = origin.x + width * cellSize, endZ = origin.z + depth * cellSize;
        if (maxX < origin.x || minX > endX || maxZ < origin.z || minZ > endZ || maxY < origin.y || minY > topY) return;

        var normal = Vector3.Cross(b - a, c - a);
        float slopeX = 0f, slopeZ = 0f;
        bool hasPlane = walkable && MathF.Abs(normal.y) > 1e-12f;
        if (hasPlane)
        {
            slopeX = -normal.x / normal.y;
            slopeZ = -normal.z / normal.y;
        }

        float inverse = 1f / cellSize;
        int z0 = Math.Clamp((int)MathF.Floor((minZ - origin.z) * inverse), -1, depth - 1);
        int z1 = Math.Clamp((int)MathF.Floor((maxZ - origin.z) * inverse), 0, depth - 1);
        float[] current = polyIn, rest = polyRest;
        Set(current, 0, a);
        Set(current, 1, b);
        Set(current, 2, c);
        int currentCount = 3;
        for (int z = z0; z <= z1; z++)
        {
            float cellZ = origin.z + z * cellSize;
            int rowCount = Slice(ref current, ref rest, ref currentCount, polyRow, cellZ + cellSize, 2);
            if (rowCount < 3 || z < 0) continue;

            Extent(polyRow, rowCount, 0, out float rowMinX, out float rowMaxX);

            int x0 = Math.Clamp((int)MathF.Floor((rowMinX - origin.x) * inverse), -1, width - 1);
            int x1 = Math.Clamp((int)MathF.Floor((rowMaxX - origin.x) * inverse), 0, width - 1);
            float[] row = polyRow, rowRest = polyRowRest;
            int remaining = rowCount;
            for (int x = x0; x <= x1; x++)
            {
                float cellX = origin.x + x * cellSize;
                int cellCount = Slice(ref row, ref rowRest, ref remaining, polyCell, cellX + cellSize, 0);
                if (cellCount < 3 || x < 0) continue;

                Extent(polyCell, cellCount, 1, out float low, out float high);

                low -= origin.y;
                high -= origin.y;
                if (high < 0f || low > heightSteps * cellHeight) continue;
                int stepMin = Math.Clamp((int)MathF.Floor(MathF.Max(low, 0f) / cellHeight), 0, heightSteps);
                int stepMax = Math.Clamp((int)MathF.Ceiling(MathF.Min(high, heightSteps * cellHeight) / cellHeight), stepMin + 1, heightSteps);
                float top = high + origin.y;
                if (hasPlane)
                {
                    float centreX = cellX + 0.5f * cellSize, centreZ = cellZ + 0.5f * cellSize;
                    float planeY = a.y + slopeX * (centreX - a.x) + slopeZ * (centreZ - a.z);
                    top = Math.Clamp(planeY, low + origin.y, high + origin.y);
                }

                AddFragment(x + z * width, stepMin, stepMax, walkable, top, slopeX, slopeZ);
                if (Full) return;
            }
        }
    }

    /// <summary>Sorts the fragments of each column and merges the overlapping ones into spans.</summary>
    public void Build()
    {
        int columns = width * depth;
        columnStart = new int[columns + 1];
        for (int i = 0; i < fragmentCount; i++) columnStart[fragColumn[i] + 1]++;
        for (int i = 0; i < columns; i++) columnStart[i + 1] += columnStart[i];
        int[] order = new int[fragmentCount];
        int[] fill = (int[])columnStart.Clone();
        for (int i = 0; i < fragmentCount; i++) order[fill[fragColumn[i]]++] = i;

        EnsureSpans(fragmentCount);
        int spans = 0;
        int[] start = new int[columns + 1];
        for (int column = 0; column < columns; column++)
        {
            start[column] = spans;
            int from = columnStart[column], to = columnStart[column + 1];
            if (from == to) continue;
            SortColumn(order, from, to);
            int current = -1;
            for (int k = from; k < to; k++)
            {
                int f = order[k];
                if (current >= 0 && fragMin[f] <= spanMax[current])
                {
                    MergeInto(current, f);
                    continue;
                }

                current = spans++;
                spanMin[current] = fragMin[f];
                spanMax[current] = fragMax[f];
                spanWalkable[current] = fragWalkable[f];
                spanTop[current] = fragTop[f];
                spanSlopeX[current] = fragSlopeX[f];
                spanSlopeZ[current] = fragSlopeZ[f];
            }
        }

        start[columns] = spans;
        columnStart = start;
        spanCount = spans;
    }

    private void MergeInto(int span, int f)
    {
        int max = spanMax[span];
        if (fragMax[f] > max)
        {
            if (fragMax[f] - max <= MergeThreshold && spanWalkable[span])
            {
                // A walkable top just below the new one still counts: a step a cell high is part of the floor.
                if (fragWalkable[f]) TakeTop(span, f);
            }
            else
            {
                spanWalkable[span] = fragWalkable[f];
                TakeTop(span, f);
            }

            spanMax[span] = fragMax[f];
        }
        else if (max - fragMax[f] <= MergeThreshold && fragWalkable[f])
        {
            if (!spanWalkable[span] || fragTop[f] > spanTop[span]) TakeTop(span, f);
            spanWalkable[span] = true;
        }
    }

    private void TakeTop(int span, int f)
    {
        spanTop[span] = fragTop[f];
        spanSlopeX[span] = fragSlopeX[f];
        spanSlopeZ[span] = fragSlopeZ[f];
    }

    // Columns hold a handful of fragments; an insertion sort on every field gives one order for equal sets.
    private void SortColumn(int[] order, int from, int to) =>
        InsertionSort.Sort(order.AsSpan(from, to - from), new FragmentOrder(this));

    private readonly struct FragmentOrder : IItemOrder<int>
    {
        private readonly Heightfield field;

        public FragmentOrder(Heightfield field) => this.field = field;

        public bool Before(in int a, in int b) => field.Compare(b, a) > 0;
    }

    private int Compare(int a, int b)
    {
        int c = fragMin[a].CompareTo(fragMin[b]);
        if (c != 0) return c;
        c = fragMax[a].CompareTo(fragMax[b]);
        if (c != 0) return c;
        c = fragWalkable[a].CompareTo(fragWalkable[b]);
        if (c != 0) return c;
        c = fragTop[a].CompareTo(fragTop[b]);
        if (c != 0) return c;
        c = fragSlopeX[a].CompareTo(fragSlopeX[b]);
        return c != 0 ? c : fragSlopeZ[a].CompareTo(fragSlopeZ[b]);
    }

    private void AddFragment(int column, int min, int max, bool walkable, float top, float slopeX, float slopeZ)
    {
        if (fragmentCount == maxFragments)
        {
            Full = true;
            return;
        }

        if (fragmentCount == fragColumn.Length)
        {
            int size = (int)Math.Min(fragColumn.Length * 2L, maxFragments);
            Array.Resize(ref fragColumn, size);
            Array.Resize(ref fragMin, size);
            Array.Resize(ref fragMax, size);
            Array.Resize(ref fragWalkable, size);
            Array.Resize(ref fragTop, size);
            Array.Resize(ref fragSlopeX, size);
            Array.Resize(ref fragSlopeZ, size);
        }

        int i = fragmentCount++;
        fragColumn[i] = column;
        fragMin[i] = min;
        fragMax[i] = max;
        fragWalkable[i] = walkable;
        fragTop[i] = top;
        fragSlopeX[i] = slopeX;
        fragSlopeZ[i] = slopeZ;
    }

    private void EnsureSpans(int count)
    {
        spanMin = new int[count];
        spanMax = new int[count];
        spanWalkable = new bool[count];
        spanTop = new float[count];
        spanSlopeX = new float[count];
        spanSlopeZ = new float[count];
    }

    private static void Set(float[] poly, int index, Vector3 v)
    {
        poly[index * 3] = v.x;
        poly[index * 3 + 1] = v.y;
        poly[index * 3 + 2] = v.z;
    }

    /// <summary>
    /// Cuts the part of the polygon at or below coordinate[axis] = at into the slice and returns its corner count;
    /// the polygon becomes the rest, its buffer swapped with the rest buffer.
    /// </summary>
    private static int Slice(ref float[] polygon, ref float[] rest, ref int count, float[] slice, float at, int axis)
    {
        Divide(polygon, count, slice, out int sliceCount, rest, out int restCount, at, axis);
        (polygon, rest) = (rest, polygon);
        count = restCount;
        return sliceCount;
    }

    /// <summary>The smallest and largest coordinate[axis] of the polygon's corners.</summary>
    private static void Extent(float[] polygon, int count, int axis, out float min, out float max)
    {
        min = max = polygon[axis];
        for (int i = 1; i < count; i++)
        {
            min = MathF.Min(min, polygon[i * 3 + axis]);
            max = MathF.Max(max, polygon[i * 3 + axis]);
        }
    }

    /// <summary>Splits a convex polygon by the plane coordinate[axis] = at: the part at or below goes to below.</summary>
    private static void Divide(float[] input, int count, float[] below, out int belowCount, float[] above, out int aboveCount, float at, int axis)
    {
        Span<float> d = stackalloc float[12];
        for (int i = 0; i < count; i++) d[i] = at - input[i * 3 + axis];
        int m = 0, n = 0;
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            bool inA = d[j] >= 0f, inB = d[i] >= 0f;
            if (inA != inB)
            {
                float s = d[j] / (d[j] - d[i]);
                for (int k = 0; k < 3; k++)
                {
                    float v = input[j * 3 + k] + (input[i * 3 + k] - input[j * 3 + k]) * s;
                    below[m * 3 + k] = v;
                    above[n * 3 + k] = v;
                }

                m++;
                n++;
                // A point on the dividing line was just added to both sides.
                if (d[i] > 0f)
                {
                    Copy(input, i, below, m++);
                }
                else if (d[i] < 0f)
                {
                    Copy(input, i, above, n++);
                }
            }
            else
            {
                if (d[i] >= 0f)
                {
                    Copy(input, i, below, m++);
                    if (d[i] != 0f) continue;
                }

                Copy(input, i, above, n++);
            }
        }

        belowCount = m;
        aboveCount = n;
    }

    private static void Copy(float[] from, int i, float[] to, int j)
    {
        to[j * 3] = from[i * 3];
        to[j * 3 + 1] = from[i * 3 + 1];
        to[j * 3 + 2] = from[i * 3 + 2];
    }
}
