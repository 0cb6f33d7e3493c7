/*
 * Checks the ray functions of RayGeometry and the ray walk of BoundsTree on plain numbers, without
 * a scene or colliders. Most theories compare hit or miss first, with NaN as the expected distance
 * of a miss, and look at distance and normal only after a hit. The tree test walks 200 boxes
 * through the Collecting visitor, whose changes to the maximum distance decide how far the walk
 * goes.
 */
using Engine.Mathematics;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

public class PhysicsGeometryTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The box spans -1 to 1 on each axis, so a start 5 away meets its face after 4. The missing
    /// rows pass above it at y = 2, point away from it, or start at its centre.
    /// </summary>
    [Theory]
    // origin, direction, expected distance (NaN: miss), expected normal axis sign
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, 4f, -1f, 0f, 0f)]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 4f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 5f, 0f, 0f, -1f, 4f, 0f, 0f, 1f)]
    [InlineData(-5f, 2f, 0f, 1f, 0f, 0f, float.NaN, 0f, 0f, 0f)]
    [InlineData(-5f, 0f, 0f, -1f, 0f, 0f, float.NaN, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, float.NaN, 0f, 0f, 0f)]
    public void BoxHitsTheOutsideFaceAndNotFromInside(float ox, float oy, float oz, float dx, float dy, float dz,
        float expected, float nx, float ny, float nz)
    {
        bool hit = RayGeometry.RayBoxSurface(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), -Vector3.one, Vector3.one,
            100f, out float t, out Vector3 normal);
        Assert.Equal(!float.IsNaN(expected), hit);
        if (!hit) return;
        Assert.Equal(expected, t, Tolerance);
        Assert.Equal(new Vector3(nx, ny, nz), normal);
    }

    [Fact]
    public void BoxBeyondTheLengthIsMissed()
    {
        // The face at x = -1 lies exactly 4 from the start: 3.9 falls short and 4 still counts, so
        // the length limit is inclusive.
        Assert.False(RayGeometry.RayBoxSurface(new Vector3(-5f, 0f, 0f), Vector3.right, -Vector3.one, Vector3.one, 3.9f, out _, out _));
        Assert.True(RayGeometry.RayBoxSurface(new Vector3(-5f, 0f, 0f), Vector3.right, -Vector3.one, Vector3.one, 4f, out _, out _));
    }

    /// <summary>
    /// At height 0.6 the ray enters the unit sphere at x = -√(1 - 0.36) = -0.8, so after 4.2. The
    /// last two rows start at the centre and past the sphere.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 1f, 0f, 4f)]
    [InlineData(-5f, 0.6f, 1f, 0f, 4.2f)]
    [InlineData(-5f, 1.01f, 1f, 0f, float.NaN)]
    [InlineData(0f, 0f, 1f, 0f, float.NaN)]
    [InlineData(5f, 0f, 1f, 0f, float.NaN)]
    public void SphereEntryDistance(float ox, float oy, float dx, float dy, float expected)
    {
        bool hit = RayGeometry.RaySphere(new Vector3(ox, oy, 0f), new Vector3(dx, dy, 0f), Vector3.zero, 1f, 100f, out float t);
        Assert.Equal(!float.IsNaN(expected), hit);
        if (hit) Assert.Equal(expected, t, 1e-3f);
    }

    /// <summary>
    /// For the shoulder row, y = 1.3 is 0.3 above the cap's centre, so the entry is at x = -√(0.25
    /// - 0.09) = -0.4, distance 4.6, and the normal is (-0.4, 0.3) / 0.5.
    /// </summary>
    [Theory]
    // capsule from (0,-1,0) to (0,1,0), radius 0.5
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, 4.5f, -1f, 0f, 0f)] // side
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 3.5f, 0f, 1f, 0f)] // top cap
    [InlineData(-5f, 1.3f, 0f, 1f, 0f, 0f, 4.6f, -0.8f, 0.6f, 0f)] // on the cap's shoulder
    [InlineData(-5f, 1.6f, 0f, 1f, 0f, 0f, float.NaN, 0f, 0f, 0f)] // above it
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, float.NaN, 0f, 0f, 0f)] // from inside
    public void CapsuleSideAndCaps(float ox, float oy, float oz, float dx, float dy, float dz, float expected,
        float nx, float ny, float nz)
    {
        bool hit = RayGeometry.RayCapsule(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), new Vector3(0f, -1f, 0f),
            new Vector3(0f, 1f, 0f), 0.5f, 100f, out float t, out Vector3 normal);
        Assert.Equal(!float.IsNaN(expected), hit);
        if (!hit) return;
        Assert.Equal(expected, t, 1e-3f);
        Assert.Equal(nx, normal.x, 1e-3f);
        Assert.Equal(ny, normal.y, 1e-3f);
        Assert.Equal(nz, normal.z, 1e-3f);
    }

    [Theory]
    [InlineData(0.2f, 0.2f, 1f, true)]
    [InlineData(0.2f, 0.2f, -1f, true)]
    [InlineData(0.6f, 0.6f, 1f, false)]
    public void TriangleIsHitFromBothSidesWithTheNormalFacingTheRay(float x, float y, float side, bool expected)
    {
        // Starting 3 before the plane on either side keeps the expected distance the same for both
        // signs.
        var origin = new Vector3(x, y, -3f * side);
        bool hit = RayGeometry.RayTriangle(origin, new Vector3(0f, 0f, side), Vector3.zero, Vector3.up, Vector3.right, 100f,
            out float t, out Vector3 normal);
        Assert.Equal(expected, hit);
        if (!hit) return;
        Assert.Equal(3f, t, Tolerance);
        // A negative dot product means the normal points against the ray, whichever way the
        // corners wind.
        Assert.True(Vector3.Dot(normal, new Vector3(0f, 0f, side)) < 0f);
    }

    /// <summary>
    /// Unlike the box, a start inside the rectangle counts as a hit, with distance 0 and a zero
    /// normal.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 1f, 0f, 4f, -1f, 0f)]
    [InlineData(0f, -5f, 0f, 1f, 4.5f, 0f, -1f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, 0f)]
    public void RectangleEntryAndAStartInside(float ox, float oy, float dx, float dy, float expected, float nx, float ny)
    {
        Assert.True(RayGeometry.RayRect(ox, oy, dx, dy, -1f, -0.5f, 1f, 0.5f, 100f, out float t, out float rx, out float ry));
        Assert.Equal(expected, t, Tolerance);
        Assert.Equal(nx, rx);
        Assert.Equal(ny, ry);
    }

    [Fact]
    public void BoundsTreeHandsEveryReachedItemToTheVisitorNearestFirst()
    {
        const int count = 200;
        var mins = new Vector3[count];
        var maxs = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // A row of unit boxes along x and a second row beside it that the ray never reaches.
            var c = new Vector3(i % 100 * 2f, i < 100 ? 0f : 10f, 0f);
            mins[i] = c - Vector3.one * 0.5f;
            maxs[i] = c + Vector3.one * 0.5f;
        }
        var tree = new BoundsTree();
        tree.Build(mins, maxs, count);

        var all = new Collecting(false);
        tree.Raycast(new Vector3(-5f, 0f, 0f), Vector3.right, 1000f, ref all);
        // Sorting drops the visiting order; equality still demands each box of the first row
        // exactly once and none of the second.
        Assert.Equal(Enumerable.Range(0, 100), all.Items.Order());

        var nearest = new Collecting(true);
        tree.Raycast(new Vector3(-5f, 0f, 0f), Vector3.right, 1000f, ref nearest);
        Assert.Equal(0, nearest.Items[0]);
        Assert.True(nearest.Items.Count < 10, "pruning should stop the walk near the first hit");
    }

    private struct Collecting : IRayLeafVisitor
    {
        private readonly bool pruneValue;
        public readonly List<int> Items;

        public Collecting(bool prune)
        {
            pruneValue = prune;
            Items = new List<int>();
        }

        public void Visit(int item, ref float maxDistance)
        {
            Items.Add(item);
            // Box i has its near face at x = 2i - 0.5, which is 2i + 4.5 from the start at -5.
            // After item 0 the limit is 4.5, short of box 1 at 6.5; Min keeps a later, farther
            // item from raising it again.
            if (pruneValue) maxDistance = MathF.Min(maxDistance, item * 2f + 4.5f);
        }
    }
}
