/*
 * Checks the static NavMesh queries, SamplePosition and CalculatePath, on one small floor with a
 * strip of another area. The constructor only builds the colliders and the strip; each test adds
 * its own obstacles and then bakes, so nothing can be queried before that. Results are compared
 * with points worked out by hand or with CellPaths, which measures the shortest way over the baked
 * cells. The last test repeats the queries and counts allocations.
 */
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;

namespace Engine.Tests.Navigation;

public sealed class NavMeshQueryTests : IDisposable
{
    private readonly NavScene scene = new();

    public NavMeshQueryTests()
    {
        // A 10 by 10 floor (walkable to ±4.5) with a strip of area 3 across its middle.
        NavScene.Floor(10f, 10f);
        NavMeshModifierVolume mud = new GameObject("Mud").AddComponent<NavMeshModifierVolume>();
        // Centred on the origin, the strip covers x within 1 and z within 3, which the masked
        // samples rely on: from x = 0.5 the nearest point outside it is x = 1.
        mud.size = new Vector3(2f, 2f, 6f);
        mud.area = 3;
    }

    public void Dispose() => scene.Dispose();

    public static TheoryData<string, Vector3, float, int, Vector3?> Samples => new()
    {
        { "above the floor", new Vector3(3f, 0.5f, 2f), 1f, NavMesh.AllAreas, new Vector3(3f, 0f, 2f) },
        { "in the floor", new Vector3(-2f, -0.3f, -3.5f), 1f, NavMesh.AllAreas, new Vector3(-2f, 0f, -3.5f) },
        { "near an edge", new Vector3(4.8f, 0f, 1f), 1f, NavMesh.AllAreas, new Vector3(4.5f, 0f, 1f) },
        { "near a corner", new Vector3(5f, 0f, -5f), 1f, NavMesh.AllAreas, new Vector3(4.5f, 0f, -4.5f) },
        { "too far", new Vector3(6f, 0f, 0f), 1f, NavMesh.AllAreas, null },
        { "too high", new Vector3(0f, 3f, 0f), 2f, NavMesh.AllAreas, null },
        { "masked out", new Vector3(0f, 0f, 0f), 0.5f, ~(1 << 3), null },
        { "masked out, the nearest other area", new Vector3(0.5f, 0f, 0f), 1.5f, ~(1 << 3), new Vector3(1f, 0f, 0f) },
        { "in the mask", new Vector3(0.5f, 0.2f, 0f), 0.5f, 1 << 3, new Vector3(0.5f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplePositionFindsTheNearestPointOfTheAreasWithinTheDistance(string place, Vector3 point, float distance, int mask, Vector3? expected)
    {
        // A row without an expected point must find nothing. From (6, 0, 0) the mesh edge at 4.5
        // is 1.5 away, more than the 1 allowed, while the corner case is 0.71 away and is found.
        NavScene.Bake();

        bool found = NavMesh.SamplePosition(point, out NavMeshHit hit, distance, mask);

        Assert.True(found == expected.HasValue, place);
        Assert.Equal(found, hit.hit);
        if (expected is { } e)
        {
            Assert.True(Vector3.Distance(e, hit.position) < 1e-3f, $"{place}: {hit.position}");
            // The distance is measured in three dimensions, so a point 0.5 above the floor reports
            // 0.5 although it moves nowhere sideways.
            Assert.Equal(Vector3.Distance(point, e), hit.distance, 1e-3f);
            Assert.Equal(Vector3.up, hit.normal);
        }
        else
        {
            // A miss sets the position to infinity, so it cannot be mistaken for a point near the
            // origin.
            Assert.Equal(Vector3.positiveInfinity, hit.position);
        }
    }

    [Fact]
    public void AStraightPathHasItsTwoEndsOnly()
    {
        NavScene.Bake();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-4f, 0f, -4f), new Vector3(4f, 0.3f, 4f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // The line runs through the strip, yet the area border adds no corner. The goal's height
        // of 0.3 is brought down to the mesh.
        Assert.Equal([new Vector3(-4f, 0f, -4f), new Vector3(4f, 0f, 4f)], path.corners);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(35f, 0.4f)]
    [InlineData(10f, -1.3f)]
    public void APathRoundAnObstacleIsWithinACellOfTheShortest(float yaw, float offset)
    {
        NavScene.Box("Crate", new Vector3(offset, 1f, 0.3f), new Vector3(2f, 2f, 3f), yaw);
        NavMeshData data = NavScene.Data(NavScene.Bake());
        var path = new NavMeshPath();
        var from = new Vector3(-4f, 0f, 0.2f);
        var to = new Vector3(4f, 0f, 0.7f);

        Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        float shortest = CellPaths.Shortest(data.cells, from, to);
        // The lower bound lets through only rounding, since a path shorter than the shortest would
        // cut the obstacle. The upper one allows a cell's width of detour.
        Assert.InRange(NavScene.Length(path), shortest - 0.01f, shortest + NavScene.Cell);
        Assert.All(path.corners, c => Assert.True(NavScene.OnMesh(c), $"corner {c} off the mesh"));
    }

    [Fact]
    public void AnUnreachableTargetGivesAPartialPathToTheNearestReachablePoint()
    {
        // A wall across the floor: the far half is an island of its own.
        NavScene.Box("Wall", new Vector3(2f, 1f, 0f), new Vector3(0.5f, 2f, 10f));
        NavMeshData data = NavScene.Data(NavScene.Bake());
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-4f, 0f, -3f), new Vector3(4f, 0f, 2f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Vector3 end = path.corners[^1];
        // The wall's near face is at 1.75 and the radius takes another 0.5, so the mesh ends at
        // 1.25. The path stops there at the goal's own z of 2, the point closest to it.
        Assert.Equal(1.25f, end.x, 1e-3f);
        Assert.Equal(2f, end.z, 1e-3f);
        // Start and goal are on different islands, so the search need not visit every polygon to
        // learn that the goal is out of reach.
        Assert.True(data.search.expanded < data.polygonCount, "the island told the search where to stop");
    }

    [Fact]
    public void AMaskThatSplitsAnIslandGivesAPartialPathFromTheSearch()
    {
        NavMeshModifierVolume wall = new GameObject("Mud wall").AddComponent<NavMeshModifierVolume>();
        wall.size = new Vector3(1f, 2f, 10f);
        wall.transform.position = new Vector3(2.5f, 0f, 0f);
        // A marked area does not split the island, so here it is the mask alone that blocks the
        // way, and the search has to find that out.
        wall.area = 5;
        NavScene.Bake();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0f), ~(1 << 5), path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        // The path ends right at the volume's edge, 2.5 - 0.5 = 2. No radius is taken off as it is
        // at a wall.
        Assert.Equal(2f, path.corners[^1].x, 1e-3f);
    }

    [Theory]
    [InlineData(20f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 3f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 30f, 0f, 0f)]
    public void APathFromOrToAPointOffTheMeshIsInvalid(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        NavScene.Bake();
        var path = new NavMeshPath();
        // The path object is filled first, so the failing call below has an old result to clear
        // away.
        Assert.True(NavMesh.CalculatePath(Vector3.zero, Vector3.one, NavMesh.AllAreas, path));

        Assert.False(NavMesh.CalculatePath(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.Empty(path.corners);
    }

    [Fact]
    public void QueriesAllocateNothingOnceThePathHasRoom()
    {
        NavScene.Box("Crate", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        NavScene.Bake();
        var path = new NavMeshPath();
        var corners = new Vector3[16];
        // One round before counting lets the path and the search grow their buffers to the size
        // needed.
        Query(path, corners);

        int total = 0;
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            // The sum starts over inside the window, so it stays right if the action is run more
            // than once.
            total = 0;
            for (int i = 0; i < 50; i++) total += Query(path, corners);
        }));
        // Each round has to give 5, which shows that the queries really found their paths while
        // nothing was allocated.
        Assert.Equal(50 * 5, total);
    }

    private static int Query(NavMeshPath path, Vector3[] corners)
    {
        NavMesh.SamplePosition(new Vector3(3f, 1f, 3f), out _, 2f, NavMesh.AllAreas);
        NavMesh.CalculatePath(new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0.5f), NavMesh.AllAreas, path);
        // The operands are evaluated from left to right, so the corners of the first path are
        // counted before the second call overwrites the same object.
        return path.GetCornersNonAlloc(corners) + (NavMesh.CalculatePath(Vector3.zero, Vector3.zero, NavMesh.AllAreas, path) ? 1 : 0);
    }
}
