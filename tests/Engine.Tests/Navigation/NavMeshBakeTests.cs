/*
 * Bakes small levels and checks the resulting mesh: its floor area, its islands, its heights, the
 * paths over it and what a refused bake leaves behind. Build sets up a level by name and returns
 * two points, the test bakes it and compares FloorArea and the path between the points with the
 * row in Levels. The expected areas follow from geometry, with cell-sized slack along the edges a
 * level adds. Tests of failing bakes read the logged error as well as the mesh, since BuildNavMesh
 * reports trouble by returning false and logging, not by throwing.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Tests.PhysicsSystem;

namespace Engine.Tests.Navigation;

public sealed class NavMeshBakeTests : IDisposable
{
    private readonly NavScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Level, expected floor area at floor height (within a cell along the boundaries the level adds), islands, and
    /// whether the left of the floor reaches the far point. The floor is 10 by 10 with an agent radius of 0.5.
    /// </summary>
    public static TheoryData<string, float, float, int, NavMeshPathStatus> Levels => new()
    {
        { "flat", 81f, 0f, 1, NavMeshPathStatus.PathComplete },
        // The crate's footprint grows by the radius: a 3 by 3 hole with rounded corners; its top is an island.
        { "box obstacle", 81f - 9f + 4f * (0.25f - MathF.PI / 16f), 12f, 2, NavMeshPathStatus.PathComplete },
        { "ramp under the slope", -1f, 0f, 1, NavMeshPathStatus.PathComplete },
        { "ramp over the slope", -1f, 0f, 2, NavMeshPathStatus.PathPartial },
        // A step the agent can climb is floor too: no radius round it.
        { "step under the height", 6.5f * 9f, 9f, 1, NavMeshPathStatus.PathComplete },
        { "step over the height", 6f * 9f, 9f, 2, NavMeshPathStatus.PathPartial },
        // Under a slab lower than the agent the floor goes, and the radius round it; the slab's top is an island.
        { "low ceiling", 2f * 3f * 9f, 18f, 3, NavMeshPathStatus.PathPartial },
        { "high ceiling", 81f, 0f, 2, NavMeshPathStatus.PathComplete },
        { "gap narrower than the agent", 2f * 3.75f * 9f, 18f, 2, NavMeshPathStatus.PathPartial },
        { "gap wider than the agent", 2f * 3.75f * 9f + 1.5f, 22f, 1, NavMeshPathStatus.PathComplete },
        { "area volume", 81f, 0f, 1, NavMeshPathStatus.PathComplete },
        { "removing volume", 2f * 3f * 9f, 18f, 2, NavMeshPathStatus.PathPartial },
    };

    /// <summary>
    /// For "low ceiling" the slab covers x from -1 to 1, and the radius widens that to 1.5 on both
    /// sides. Two strips of 3 by 9 remain, 54 in all, and their two new edges of 9 each make the 18
    /// units of boundary that set the tolerance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void ALevelBakesItsFloorIslandsAndPaths(string level, float floorArea, float boundary, int islands, NavMeshPathStatus status)
    {
        (Vector3 a, Vector3 b) = Build(level);
        NavMeshSurface surface = NavScene.Bake();
        NavMeshData data = NavScene.Data(surface);

        // A negative area means that the row does not check it, as with the ramps, whose lowest
        // cells are also near floor height and would be counted.
        if (floorArea >= 0f) Assert.InRange(FloorArea(data), floorArea - boundary * NavScene.Cell - 1e-3f, floorArea + boundary * NavScene.Cell + 1e-3f);
        Assert.Equal(islands, data.islandCount);
        // The ends stand on the mesh, at the height of their floor.
        Assert.True(NavMesh.SamplePosition(b + Vector3.up, out NavMeshHit hit, 2f, NavMesh.AllAreas));
        Assert.Equal(b.y, hit.position.y, 0.06f);
        Assert.True(NavScene.HorizontalDistance(hit.position, b) < 1e-3f, $"{b} sampled at {hit.position}");
        var path = new NavMeshPath();
        // CalculatePath also returns true for a partial path; only the status and the last corner
        // tell the two apart.
        Assert.True(NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path));
        Assert.Equal(status, path.status);
        Vector3 end = path.corners[^1];
        if (status == NavMeshPathStatus.PathComplete) Assert.True(NavScene.HorizontalDistance(end, b) < 1e-3f, $"ends at {end}");
        else Assert.True(NavScene.HorizontalDistance(end, b) > 0.5f, $"a partial path ends at {end}, by the goal");
    }

    [Fact]
    public void HeightsFollowARampBetweenTheCells()
    {
        NavScene.Floor(10f, 10f);
        // A ramp of 30 degrees that rises by 1 needs a run of 1 / tan 30° = 1.732, so it starts at
        // x = 0.268 and meets the platform's edge at x = 2.
        float run = 1f / MathF.Tan(30f * MathF.PI / 180f);
        NavScene.Box("Platform", new Vector3(3.5f, 0.5f, 0f), new Vector3(3f, 1f, 10f));
        NavScene.Ramp(2f - run, 2f, 1f, -2f, 2f);
        NavScene.Bake();

        // As the ramp rises by 1, t is both the fraction of the run and the height: t = 0.2 gives
        // x = 0.614 and y = 0.2. The limit of 0.85 lies between two steps, so the rounding of the
        // repeated 0.1 cannot change how many points are tried.
        for (float t = 0.2f; t < 0.85f; t += 0.1f)
        {
            var onRamp = new Vector3(2f - run + t * run, t, 0.3f);
            Assert.True(NavMesh.SamplePosition(onRamp, out NavMeshHit hit, 0.2f, NavMesh.AllAreas), $"nothing near {onRamp}");
            Assert.True(hit.distance < 0.03f, $"{onRamp} is {hit.distance} from the mesh");
            Assert.Equal(onRamp.x, hit.position.x, 0.03f);
        }
    }

    [Fact]
    public void AnAreaVolumeMarksItsPolygonsAndAMaskWithoutThatAreaGoesRoundThem()
    {
        NavScene.Floor(10f, 10f);
        NavMeshModifierVolume volume = new GameObject("Mud").AddComponent<NavMeshModifierVolume>();
        // The volume sits at the origin and covers x within 1 and z within 3. The floor is
        // walkable to 4.5, which leaves a way round at both ends.
        volume.size = new Vector3(2f, 2f, 6f);
        volume.area = 3;
        NavScene.Bake();
        var path = new NavMeshPath();

        Assert.True(NavMesh.SamplePosition(Vector3.zero, out NavMeshHit inside, 0.1f, NavMesh.AllAreas));
        // The hit's mask has the bit of the area it lies in, so area 3 reads as 8.
        Assert.Equal(1 << 3, inside.mask);
        Assert.True(NavMesh.CalculatePath(new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0f), NavMesh.AllAreas, path));
        // With all areas allowed the path goes straight through, so the marked polygons are no
        // obstacle and add no corners.
        Assert.Equal(2, path.corners.Length);
        Assert.True(NavMesh.CalculatePath(new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0f), ~(1 << 3), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // The two ends are at x = -4 and 4; the corners between them must be at or past the
        // volume's ends.
        Assert.All(path.corners, c => Assert.True(MathF.Abs(c.z) >= 3f || MathF.Abs(c.x) >= 4f, $"corner {c} in the mud"));
    }

    [Fact]
    public void TheSameCollidersInAnyOrderBakeTheSameBytes()
    {
        byte[] Bake(int seed)
        {
            // Bake runs four times in one scene, so what the last round built has to go first or
            // the levels would pile up.
            EngineFixtureReset();
            var builders = new List<Action>
            {
                () => NavScene.Floor(12f, 10f),
                () => NavScene.Box("Crate", new Vector3(1.3f, 0.6f, -0.7f), new Vector3(1.2f, 1.2f, 1.2f), yaw: 35f),
                () => NavScene.Box("Step", new Vector3(-3f, 0.15f, 2f), new Vector3(2f, 0.3f, 2f)),
                () => NavScene.Ramp(3f, 4.5f, 0.8f, 1f, 3f),
                () => PhysicsScene.Add<SphereCollider>("Ball", new Vector3(-1f, 0.5f, -3f)).radius = 0.7f,
                () => PhysicsScene.Add<CapsuleCollider>("Post", new Vector3(4f, 1f, -3f)),
                () =>
                {
                    NavMeshModifierVolume v = new GameObject("Mud").AddComponent<NavMeshModifierVolume>();
                    v.transform.position = new Vector3(-2f, 0f, -2f);
                    v.size = new Vector3(2f, 1f, 2f);
                    v.area = 4;
                },
            };
            // Seed 0 keeps the order as written, the others shuffle it by random keys. ToList
            // settles the order before the first object is made, and fixed seeds make a failure
            // repeatable.
            var random = new Random(seed);
            foreach (Action build in seed == 0 ? builders : builders.OrderBy(_ => random.Next()).ToList()) build();
            NavMeshSurface surface = NavScene.Bake();
            // Comparing the serialized bytes is stricter than comparing areas or paths: polygon
            // order and numbering have to match too, as far as they are written out.
            return NavScene.Data(surface).ToBytes();
        }

        byte[] first = Bake(0);
        Assert.Equal(first, Bake(1));
        Assert.Equal(first, Bake(2));
        Assert.Equal(first, Bake(3));
    }

    [Theory]
    [InlineData("cellSize", 0f)]
    [InlineData("cellHeight", -1f)]
    [InlineData("agentHeight", float.NaN)]
    [InlineData("maxSlope", 95f)]
    public void ABadSettingBakesNothingAndNamesTheObjectAndTheField(string field, float value)
    {
        NavScene.Floor(10f, 10f);
        var log = new CapturingLogSink();
        Log.Sink = log;
        NavMeshSurface surface = NavScene.Surface();
        // The field is set by name through reflection, so the same string can be looked for in the
        // message. A renamed field ends in a null reference here, not in a silent pass.
        typeof(NavMeshSurface).GetField(field)!.SetValue(surface, value);

        Assert.False(surface.BuildNavMesh());

        Assert.False(surface.hasNavMesh);
        Assert.False(NavMesh.SamplePosition(Vector3.zero, out _, 1f, NavMesh.AllAreas));
        string error = Assert.Single(log.Errors);
        Assert.Contains("'Surface'", error);
        // The value is formatted with the invariant culture, so that the check expects "cellHeight
        // -1" or "maxSlope 95" whatever the machine's settings.
        Assert.Contains(field + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture), error);
    }

    [Fact]
    public void ARebakeWithABadSettingKeepsTheMeshThereWas()
    {
        NavScene.Floor(10f, 10f);
        NavMeshSurface surface = NavScene.Bake();
        using ExpectedLog log = scene.ExpectErrors();

        // The surface already has a mesh, unlike in the test above. A refused bake must leave that
        // one in use and not clear it first.
        surface.cellSize = -1f;
        Assert.False(surface.BuildNavMesh());

        Assert.Single(log.Errors);
        Assert.True(surface.hasNavMesh);
        Assert.True(NavMesh.SamplePosition(Vector3.zero, out _, 0.1f, NavMesh.AllAreas));
    }

    [Fact]
    public void CellsTooSmallForTheLevelBakeNothingAndSayHowManyThereWouldBe()
    {
        NavScene.Floor(100f, 100f);
        using ExpectedLog log = scene.ExpectErrors();
        // The floor of 100 units at 0.01 a cell gives 10000 cells a side, a hundred million in
        // all. The message has to name both numbers, so that the setting to change is clear.
        NavMeshSurface surface = NavScene.Surface(cellSize: 0.01f);

        Assert.False(surface.BuildNavMesh());

        string error = Assert.Single(log.Errors);
        Assert.Contains("10000 by 10000 cells at cellSize 0.01", error);
    }

    [Fact]
    public void ABakeOverItsCellBoundIsRefusedAtOnceAndKeepsTheMeshThereWas()
    {
        BoxCollider floor = NavScene.Floor(10f, 10f);
        NavMeshSurface surface = NavScene.Surface(cellSize: 0.2f);
        Assert.True(surface.BuildNavMesh());
        // 600 by 600 columns fit the bound, the two spans each of them takes do not.
        floor.transform.localScale = new Vector3(12f, 1f, 12f);
        using ExpectedLog log = scene.ExpectErrors();

        Assert.False(surface.BuildNavMesh());

        string error = Assert.Single(log.Errors);
        Assert.Contains("'Surface'", error);
        // The collider is 10 wide and now scaled by 12, so 120 units at 0.2 a cell make 600 cells
        // a side.
        Assert.Contains("600 by 600 cells at cellSize 0.2", error);
        Assert.Contains("at most 786432 cells", error);
        // The first point is on the old floor, which is walkable to 4.5. The second would be on
        // the larger floor only, so missing it proves that the old mesh is still the one in use.
        Assert.True(NavMesh.SamplePosition(new Vector3(4f, 0f, 4f), out _, 0.1f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(6f, 0f, 6f), out _, 0.1f, NavMesh.AllAreas));
    }

    [Fact]
    public void AFieldTakesNoMoreSpansThanItsBoundAndSaysItIsFull()
    {
        // The triangle below has legs of 10 units and crosses far more than five columns, so the
        // bound is reached partway through it. Rasterizing must then stop adding and raise Full,
        // without throwing.
        var field = new Heightfield(10, 10, Vector3.zero, 1f, 0.1f, 20, maxFragments: 5);

        field.Rasterize(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 0f), true);
        field.Build();

        Assert.True(field.Full);
        Assert.Equal(5, field.spanCount);
    }

    private static void EngineFixtureReset()
    {
        // DestroyImmediate takes effect at once, which matters because the next level is built and
        // baked without a frame in between.
        foreach (GameObject root in Engine.Scenes.SceneManager.GetActiveScene().GetRootGameObjects()) EngineObject.DestroyImmediate(root);
    }

    /// <summary>
    /// Adds up the cells within 0.05 of height 0, which leaves out the tops of steps, crates and
    /// slabs, the lowest being 0.3. Cells, unlike polygons, are all the same size, so a count is
    /// enough.
    /// </summary>
    private static float FloorArea(NavMeshData data)
    {
        NavCells cells = data.cells;
        int count = 0;
        for (int c = 0; c < cells.count; c++)
            if (MathF.Abs(cells.top[c]) < 0.05f) count++;
        return count * cells.cellSize * cells.cellSize;
    }

    /// <summary>
    /// Makes the level on a fresh floor and returns start and goal. The goal's height is that of
    /// the surface it stands on, which the caller checks, so it changes with the platform or step.
    /// </summary>
    private static (Vector3 A, Vector3 B) Build(string level)
    {
        NavScene.Floor(10f, 10f);
        var left = new Vector3(-4f, 0f, 0f);
        var right = new Vector3(4f, 0f, 0f);
        switch (level)
        {
            case "flat":
                return (new Vector3(-4f, 0f, -4f), new Vector3(4f, 0f, 4f));
            case "box obstacle":
                NavScene.Box("Crate", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
                return (left, right);
            case "ramp under the slope":
            case "ramp over the slope":
                {
                    // At 60 degrees the run is only 1 / tan 60° = 0.577. In both cases the upper
                    // end meets the platform's edge at x = 2, so the slope alone decides whether
                    // the two connect.
                    float run = 1f / MathF.Tan((level == "ramp under the slope" ? 30f : 60f) * MathF.PI / 180f);
                    NavScene.Box("Platform", new Vector3(3.5f, 0.5f, 0f), new Vector3(3f, 1f, 10f));
                    NavScene.Ramp(2f - run, 2f, 1f, -2f, 2f);
                    return (left, new Vector3(3.5f, 1f, 0f));
                }

            case "step under the height":
            case "step over the height":
                {
                    float h = level == "step under the height" ? 0.3f : 0.6f;
                    // The centre is at half the height, so the step rests on the floor with its
                    // top at h.
                    NavScene.Box("Step", new Vector3(3.5f, h / 2f, 0f), new Vector3(3f, h, 10f));
                    return (left, new Vector3(3.5f, h, 0f));
                }

            case "low ceiling":
            case "high ceiling":
                {
                    // The agent's height lies between the two clearances: 1.5 is too low to pass
                    // under and 2.5 is enough.
                    float bottom = level == "low ceiling" ? 1.5f : 2.5f;
                    NavScene.Box("Slab", new Vector3(0f, bottom + 0.1f, 0f), new Vector3(2f, 0.2f, 10f));
                    return (left, right);
                }

            case "gap narrower than the agent":
            case "gap wider than the agent":
                {
                    // With a radius of 0.5 the agent needs a gap wider than 1, so 0.75 closes the
                    // way and 2 leaves a passage 1 wide. The walls are 0.5 thick, too thin for
                    // their tops to become islands.
                    float gap = level == "gap narrower than the agent" ? 0.75f : 2f;
                    float wall = (10f - gap) / 2f;
                    NavScene.Box("Wall A", new Vector3(0f, 1f, -5f + wall / 2f), new Vector3(0.5f, 2f, wall));
                    NavScene.Box("Wall B", new Vector3(0f, 1f, 5f - wall / 2f), new Vector3(0.5f, 2f, wall));
                    return (left, right);
                }

            case "area volume":
            case "removing volume":
                {
                    NavMeshModifierVolume volume = new GameObject("Volume").AddComponent<NavMeshModifierVolume>();
                    // At 10 long the volume spans the whole floor, so there is no way round it.
                    // Marking it as an area keeps one island, removing it leaves two.
                    volume.size = new Vector3(2f, 2f, 10f);
                    volume.area = level == "area volume" ? 3 : NavMesh.NotWalkableArea;
                    return (left, right);
                }

            default:
                // A row whose name matches no case fails loudly instead of testing a bare floor.
                throw new ArgumentException(level);
        }
    }
}
