/*
 * Checks that a navigation mesh follows the scene file it comes from: the fields read from JSON,
 * baking during the load, the bound on bake work, area volumes, unloading and the cache on disk. A
 * test writes a scene file into the project folder of its NavScene, loads it by name through
 * SceneManager, then inspects the live objects, NavMesh queries, the raw cells or the captured
 * log. Objects are found by name after the load, so the names in the JSON and in the code must
 * agree. A file has to be written before the load that reads it, and a log capture opened before
 * the load that reports.
 */
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

public sealed class NavMeshSceneTests : IDisposable
{
    /// <summary>
    /// The ground's top lies at y = -0.5 + 0.5 = 0, the floor height the tests query. The masks are
    /// complements of one bit: -257 is all but bit 8 (256), the crate's layer, and -17 is all but
    /// bit 4 (16), the mud's area. Several tests derive variants with Replace on exact fragments
    /// such as "size": [10, 1, 10], and a fragment that no longer matches leaves the text unchanged
    /// without an error, so keep spacing and numbers in step with those calls.
    /// </summary>
    private const string Yard = """
        { "objects": [
          { "name": "Ground", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "fields": { "size": [10, 1, 10] } } ] },
          { "name": "Hidden crate", "layer": 8, "position": [0, 1, 0], "components": [ { "type": "BoxCollider", "fields": { "size": [2, 2, 2] } } ] },
          { "name": "Ghost", "position": [2, 1, 2], "components": [ { "type": "BoxCollider", "fields": { "size": [2, 2, 2], "isTrigger": true } } ] },
          { "name": "Navigation", "components": [ { "type": "NavMeshSurface", "fields": {
              "agentRadius": 0.25, "agentHeight": 1.8, "maxSlope": 40, "stepHeight": 0.3, "cellSize": 0.25, "cellHeight": 0.05,
              "minRegionArea": 1, "layerMask": -257, "bakeOnLoad": true } } ] },
          { "name": "Mud", "position": [-3, 0, -3], "components": [ { "type": "NavMeshModifierVolume", "fields": { "size": [2, 2, 2], "area": 4 } } ] },
          { "name": "Walker", "position": [3, 1.2, -3], "components": [ { "type": "NavMeshAgent", "fields": {
              "speed": 2, "acceleration": 4, "angularSpeed": 90, "stoppingDistance": 0.1, "autoBraking": false, "radius": 0.4,
              "height": 1.8, "baseOffset": 1, "areaMask": -17 } } ] }
        ] }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own engine
    /// fixture and Dispose ends it.
    /// </summary>
    private readonly NavScene scene = new();

    /// <summary>
    /// Yard and Empty are on disk before any test body runs; a test that needs a variant of Yard
    /// overwrites the file before loading it.
    /// </summary>
    public NavMeshSceneTests()
    {
        Directory.CreateDirectory(scene.Project.Combine("Scenes"));
        File.WriteAllText(scene.Project.Combine("Scenes", "Yard.scene.json"), Yard);
        File.WriteAllText(scene.Project.Combine("Scenes", "Empty.scene.json"), """{ "objects": [] }""");
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ASceneFileSetsTheFieldsAndItsSurfaceBakesBeforeTheLoadIsAnnounced()
    {
        // The handler records the walker's state at the moment of the announcement. Checking after
        // LoadScene returned could not tell a bake before the event from one after it.
        var seen = new List<string>();
        SceneManager.sceneLoaded += (_, _) =>
        {
            NavMeshAgent walker = GameObject.Find("Walker")!.GetComponent<NavMeshAgent>()!;
            seen.Add($"on mesh {walker.isOnNavMesh} at {walker.transform.position}");
        };

        SceneManager.LoadScene("Yard");

        // The walker is written at y = 1.2 and stands at 1.00, the floor at 0 plus its baseOffset
        // of 1, so it was already snapped to the mesh. The one-element list also shows that the
        // event fired exactly once.
        Assert.Equal(["on mesh True at (3.00, 1.00, -3.00)"], seen);
        NavMeshSurface surface = GameObject.Find("Navigation")!.GetComponent<NavMeshSurface>()!;
        Assert.Equal((0.25f, 1.8f, 40f, 0.3f, 0.25f, 0.05f, 1f, -257, true),
            (surface.agentRadius, surface.agentHeight, surface.maxSlope, surface.stepHeight, surface.cellSize, surface.cellHeight,
                surface.minRegionArea, surface.layerMask.value, surface.bakeOnLoad));
        NavMeshAgent agent = GameObject.Find("Walker")!.GetComponent<NavMeshAgent>()!;
        Assert.Equal((2f, 4f, 90f, 0.1f, false, 0.4f, 1.8f, 1f, -17),
            (agent.speed, agent.acceleration, agent.angularSpeed, agent.stoppingDistance, agent.autoBraking, agent.radius, agent.height,
                agent.baseOffset, agent.areaMask));
        // The crate's layer is masked out and triggers are not ground: the middle and the ghost are floor.
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 0f, 0f), out NavMeshHit middle, 0.01f, NavMesh.AllAreas));
        // The ghost box spans y 0 to 2 over this point, so as solid ground it would put the
        // surface at 2, far outside the 0.01 search distance.
        Assert.True(NavMesh.SamplePosition(new Vector3(2f, 0f, 2f), out _, 0.01f, NavMesh.AllAreas));
        Assert.Equal(0f, middle.position.y, 1e-3f);
        Assert.True(NavMesh.SamplePosition(new Vector3(-3f, 0f, -3f), out NavMeshHit mud, 0.01f, NavMesh.AllAreas));
        // The hit reports its area as a bit, not an index: area 4 gives 1 << 4 = 16.
        Assert.Equal(1 << 4, mud.mask);
    }

    // A damaged file of a few KB asks for five bakes of 140 m at 10 cm cells, seconds of work, or five of
    // 25 m at 10 cm: the load works through no more than one bake's cells, refusing what lies beyond them with
    // an error naming the file, the field and its value.
    [Theory]
    [InlineData(140f, 0.1f, 0)]
    [InlineData(25f, 0.1f, 4)]
    public void AScenesBakesOnLoadShareOneBoundAndWhatLiesBeyondItIsRefusedByName(float side, float cellSize, int baked)
    {
        // With two dollar signs, single braces are literal JSON and double braces interpolate. The
        // invariant culture keeps 0.1 written with a point, since a comma would break the JSON on
        // some machines.
        string surfaces = string.Join(", ", Enumerable.Range(0, 5).Select(i => $$"""
            { "name": "Navigation {{i}}", "components": [ { "type": "NavMeshSurface", "fields": { "cellSize": {{cellSize.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } } ] }
            """));
        string file = $$"""
            { "objects": [
              { "name": "Ground", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "fields": { "size": [{{side}}, 1, {{side}}] } } ] },
              {{surfaces}}
            ] }
            """;
        // At 140 m and 0.1 m cells the ground alone is 1400 x 1400 = 1,960,000 cells, over the
        // bound of 786,432 for a single bake, so not even the first surface gets a mesh.
        File.WriteAllText(scene.Project.Combine("Scenes", "Damaged.scene.json"), file);
        // Keeps the premise honest: the heavy work has to come from a small file, not from a large
        // amount of input.
        Assert.True(file.Length < 6000);
        using ExpectedLog log = scene.ExpectErrors();

        SceneManager.LoadScene("Damaged");

        NavMeshSurface[] all = [.. Enumerable.Range(0, 5).Select(i => GameObject.Find("Navigation " + i)!.GetComponent<NavMeshSurface>()!)];
        Assert.Equal(baked, all.Count(s => s.hasNavMesh));
        // Each refused surface logs one error of its own, so meshes and errors add up to five: 0 +
        // 5 in the first case, 4 + 1 in the second.
        Assert.Equal(5 - baked, log.Errors.Count());
        Assert.All(log.Errors, e => Assert.Contains("Damaged", e));
        Assert.All(log.Errors, e => Assert.Contains("cellSize " + cellSize.ToString(System.Globalization.CultureInfo.InvariantCulture), e));
        Assert.All(log.Errors, e => Assert.Contains("786432", e));
    }

    // A file of a few KB: the 50.9 m ground at 10 cm cells and a hundred volumes of the default size, turned, tilted,
    // scaled, overlapping and partly off the ground. Each cell takes the strongest area of the volumes holding its
    // floor centre, as testing it against every volume gives, while each volume tests only the cells under it.
    [Fact]
    public void AHundredVolumesGiveEachCellTheStrongestAreaOfThoseHoldingIt()
    {
        // The fixed seed gives the same hundred volumes on each run, so a failing cell can be
        // reproduced. The values are drawn in the order they appear in the template, and moving
        // one changes the layout.
        var random = new Random(157);
        string Number(double value) => value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        // Positions run from -27 to 27 while the ground ends at 25.45, which puts some volumes
        // partly or wholly past the edge. Every third volume is tilted by up to 60 degrees, and
        // areas cycle through 3 to 7.
        string volumes = string.Join(",\n", Enumerable.Range(0, 100).Select(i => $$"""
              { "name": "Volume {{i}}", "position": [{{Number(random.NextDouble() * 54 - 27)}}, {{Number(random.NextDouble() * 0.8 - 0.4)}}, {{Number(random.NextDouble() * 54 - 27)}}],
                "rotation": [{{(i % 3 == 0 ? Number(random.NextDouble() * 60) : "0")}}, {{Number(random.NextDouble() * 360)}}, 0], "scale": [{{Number(0.3 + i % 4)}}, 1, {{Number(0.5 + i % 3)}}],
                "components": [ { "type": "NavMeshModifierVolume", "fields": { "area": {{3 + i % 5}} } } ] }
            """));
        string file = $$"""
            { "objects": [
              { "name": "Ground", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "fields": { "size": [50.9, 1, 50.9] } } ] },
              { "name": "Navigation", "components": [ { "type": "NavMeshSurface", "fields": { "cellSize": 0.1 } } ] },
            {{volumes}}
            ] }
            """;
        File.WriteAllText(scene.Project.Combine("Scenes", "Volumes.scene.json"), file);
        // The same file with the volumes swapped for one empty object, which keeps the preceding
        // comma valid JSON. It gives the areas the cells have when no volume touches them.
        File.WriteAllText(scene.Project.Combine("Scenes", "Bare ground.scene.json"), file.Replace(volumes, "{ \"name\": \"Nothing\" }"));

        // The bare scene is loaded first because the volume objects looked up below must belong to
        // the scene loaded last. Its cells are held in a local and stay readable after that scene
        // is replaced.
        NavCells bare = LoadedMesh("Bare ground").cells;
        NavCells cells = LoadedMesh("Volumes").cells;
        AreaVolume[] all = [.. Enumerable.Range(0, 100).Select(i => GameObject.Find("Volume " + i)!.GetComponent<NavMeshModifierVolume>()!)
            .Select(v => new AreaVolume(v.transform.worldToLocalMatrix, v.center, v.size, v.area))];

        // Volumes change a cell's area but neither add nor remove cells. The loop relies on this,
        // since it uses one index for the same cell in both meshes.
        Assert.Equal(bare.count, cells.count);
        var areas = new HashSet<int>();
        for (int c = 0; c < cells.count; c++)
        {
            // Cell indices count from the mesh origin, so the half step gives the middle: index 0
            // at a cell size of 0.1 lies 0.05 from the origin. The height is the cell's own floor.
            var point = new Vector3(cells.origin.x + (cells.x[c] + 0.5f) * cells.cellSize, cells.top[c], cells.origin.z + (cells.z[c] + 0.5f) * cells.cellSize);
            // The slow but plain reference: test every volume and take the highest area. Volumes
            // of area 3 and 6 over one cell give 6, and a cell in no volume falls back to its area
            // in the bare mesh.
            int expected = all.Where(v => v.Contains(point)).Select(v => v.area).DefaultIfEmpty(bare.area[c]).Max();
            Assert.Equal(expected, cells.area[c]);
            areas.Add(expected);
        }
        // Guards against a hollow pass: uncovered cells (0) and all five volume areas must really
        // have occurred in the comparison.
        Assert.Equal([0, 3, 4, 5, 6, 7], areas.Order());
    }

    // The volumes' cell tests are bounded as a bake's cells are: a volume over the whole 50.9 m ground at 10 cm cells
    // tests its 260,100 cells; three of them stay within the 786,432 tests a bake may make, four do not.
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void VolumesThatWouldTestMoreCellsThanTheBoundHoldsAreRefusedByName(int count, bool baked)
    {
        // Each volume is 60 m wide and so covers the whole 50.9 m ground. Three cost 3 x 260,100 =
        // 780,300 tests, just under 786,432; four cost 1,040,400. The comma leads each entry
        // because the list follows the Navigation object directly.
        string volumes = string.Concat(Enumerable.Range(0, count).Select(i => $$"""
            , { "name": "Volume {{i}}", "components": [ { "type": "NavMeshModifierVolume", "fields": { "size": [60, 2, 60], "area": 4 } } ] }
            """));
        File.WriteAllText(scene.Project.Combine("Scenes", "Covered.scene.json"), $$"""
            { "objects": [
              { "name": "Ground", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "fields": { "size": [50.9, 1, 50.9] } } ] },
              { "name": "Navigation", "components": [ { "type": "NavMeshSurface", "fields": { "cellSize": 0.1 } } ] }
              {{volumes}}
            ] }
            """);
        using ExpectedLog log = scene.ExpectErrors();

        SceneManager.LoadScene("Covered");

        NavMeshSurface surface = GameObject.Find("Navigation")!.GetComponent<NavMeshSurface>()!;
        Assert.Equal(baked, surface.hasNavMesh);
        if (baked)
        {
            Assert.Empty(log.Errors);
            // A point 20 m out on both axes shows that the volumes reached far from the centre,
            // not merely that a mesh exists.
            Assert.True(NavMesh.SamplePosition(new Vector3(20f, 0f, -20f), out NavMeshHit hit, 0.01f, NavMesh.AllAreas));
            Assert.Equal(1 << 4, hit.mask);
        }
        else
        {
            // Going over the bound refuses the whole bake with one error; no mesh with only some
            // of the volumes applied is left behind.
            string error = Assert.Single(log.Errors);
            Assert.Contains("Covered", error);
            Assert.Contains("cellSize 0.1", error);
            Assert.Contains("786432", error);
        }
    }

    [Fact]
    public void ASurfaceWithoutBakeOnLoadWaitsForABakeOnDemand()
    {
        File.WriteAllText(scene.Project.Combine("Scenes", "Yard.scene.json"), Yard.Replace("\"bakeOnLoad\": true", "\"bakeOnLoad\": false"));

        SceneManager.LoadScene("Yard");

        NavMeshAgent agent = GameObject.Find("Walker")!.GetComponent<NavMeshAgent>()!;
        Assert.False(agent.isOnNavMesh);
        Assert.True(GameObject.Find("Navigation")!.GetComponent<NavMeshSurface>()!.BuildNavMesh());
        // No frame runs between the bake and this check, so the agent is placed on the new mesh
        // within BuildNavMesh itself.
        Assert.True(agent.isOnNavMesh);
    }

    [Fact]
    public void UnloadingTheSceneTakesItsMeshAway()
    {
        SceneManager.LoadScene("Yard");
        // Shows that the query succeeds while Yard is loaded; otherwise the failure after the
        // switch to Empty would prove nothing.
        Assert.True(NavMesh.SamplePosition(Vector3.zero, out _, 0.1f, NavMesh.AllAreas));

        SceneManager.LoadScene("Empty");

        Assert.False(NavMesh.SamplePosition(Vector3.zero, out _, 0.1f, NavMesh.AllAreas));
    }

    [Fact]
    public void ASurfaceWithNothingToBakeSaysSoAndNamesItsObjectAndScene()
    {
        // The surface has no fields, so it bakes on load by default, and the scene holds no
        // collider to bake from. It sits under a parent so that the message must give the full
        // path, not just the object's name.
        File.WriteAllText(scene.Project.Combine("Scenes", "Bare.scene.json"), """
            { "objects": [ { "name": "Paths", "children": [ { "name": "Navigation", "components": [ { "type": "NavMeshSurface" } ] } ] } ] }
            """);
        using ExpectedLog log = scene.ExpectErrors();

        SceneManager.LoadScene("Bare");

        string warning = Assert.Single(log.Warnings);
        Assert.Contains("'Paths/Navigation'", warning);
        Assert.Contains("Scenes/Bare.scene.json", warning);
    }

    [Fact]
    public void ALoadTakesTheCachedBakeOfUnchangedInputsAndBakesAgainWhenOneChanged()
    {
        NavMeshData first = LoadedMesh("Yard");
        byte[] baked = first.ToBytes();
        // Listed before the second load, so the single entry is the file written by the first
        // bake.
        string[] files = Directory.GetFiles(Path.Combine(AppFolders.CachePath, NavMeshCache.FolderName));

        NavMeshData again = LoadedMesh("Yard");

        Assert.False(first.fromCache);
        Assert.Single(files);
        Assert.True(again.fromCache);
        // The bytes match although fromCache differs between the two, so the comparison covers the
        // mesh and not where it came from.
        Assert.Equal(baked, again.ToBytes());
        // Nothing of the cache lands in the project folder.
        Assert.Empty(Directory.GetFiles(scene.Project.Path, "*.bin", SearchOption.AllDirectories));

        // Both variants start from the original Yard, so each differs from it in one input: a
        // collider's size here, a bake setting next. Each gets a file of its own and the earlier
        // ones stay, which makes three.
        File.WriteAllText(scene.Project.Combine("Scenes", "Yard.scene.json"), Yard.Replace("\"size\": [10, 1, 10]", "\"size\": [12, 1, 10]"));
        Assert.False(LoadedMesh("Yard").fromCache);
        File.WriteAllText(scene.Project.Combine("Scenes", "Yard.scene.json"), Yard.Replace("\"agentRadius\": 0.25", "\"agentRadius\": 0.5"));
        Assert.False(LoadedMesh("Yard").fromCache);
        Assert.Equal(3, Directory.GetFiles(Path.Combine(AppFolders.CachePath, NavMeshCache.FolderName)).Length);
    }

    [Fact]
    public void TheCacheDropsOtherBuildsAndUnreadFilesOnceARunUsesItAndKeepsToItsSize()
    {
        string folder = Path.Combine(AppFolders.CachePath, NavMeshCache.FolderName);
        LoadedMesh("Yard");
        string current = Path.GetFileName(Assert.Single(Directory.GetFiles(folder)));
        // Cache names are a 32-character prefix, a dash, 32 more characters and .bin. This file
        // has a foreign prefix and the next has none; both are freshly written, so only their
        // names can get them removed.
        string older = Path.Combine(folder, new string('0', 32) + "-" + new string('1', 32) + ".bin");
        string unprefixed = Path.Combine(folder, new string('2', 32) + ".bin");
        // The first 33 characters are the current prefix with its dash, so this name passes as one
        // of this build and only its age can remove it.
        string stale = Path.Combine(folder, current[..33] + new string('3', 32) + ".bin");
        foreach (string file in new[] { older, unprefixed, stale })
        {
            File.WriteAllBytes(file, new byte[100]);
        }
        // Has to follow the write above, which sets the time to now. One day past the maximum age
        // puts the file clearly over the limit.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow - NavMesh.cacheMaxAge - TimeSpan.FromDays(1));

        // A new run: its first use of the folder clears it; the bake of this build that loads is kept.
        NavMeshCache.Reset();
        Assert.True(LoadedMesh("Yard").fromCache);
        Assert.Equal([current], Directory.GetFiles(folder).Select(Path.GetFileName));

        // Over the size bound the least recently read goes: the new bake stays.
        File.SetLastWriteTimeUtc(Path.Combine(folder, current), DateTime.UtcNow - TimeSpan.FromHours(1));
        // One and a half times the present file leaves room for one bake but not for two. With the
        // old file dated an hour back, storing the wider ground's bake has to push the old one
        // out.
        NavMesh.cacheSizeLimit = new FileInfo(Path.Combine(folder, current)).Length * 3 / 2;
        File.WriteAllText(scene.Project.Combine("Scenes", "Yard.scene.json"), Yard.Replace("\"size\": [10, 1, 10]", "\"size\": [12, 1, 10]"));
        Assert.False(LoadedMesh("Yard").fromCache);
        string kept = Path.GetFileName(Assert.Single(Directory.GetFiles(folder)));
        Assert.NotEqual(current, kept);
    }

    [Fact]
    public void ADamagedCacheFileIsBakedAgainAndReplaced()
    {
        byte[] baked = LoadedMesh("Yard").ToBytes();
        string file = Assert.Single(Directory.GetFiles(Path.Combine(AppFolders.CachePath, NavMeshCache.FolderName)));
        // Cut to 40 bytes under the same name, the file is still found by the next load but cannot
        // be read as a mesh.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);

        NavMeshData rebaked = LoadedMesh("Yard");

        Assert.False(rebaked.fromCache);
        Assert.Equal(baked, rebaked.ToBytes());
        Assert.True(LoadedMesh("Yard").fromCache);
    }

    // A cache is what can be made again: a user whose cache folder is a file (or lies under one) still gets the
    // scene and its mesh, baked each load, with one warning naming the folder.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneLoadsAndBakesWhenTheCacheFolderCannotBeMade(bool underAFile)
    {
        string home = AppFolders.CacheHome!;
        // In the first case the cache home is a folder and the application's folder in it is a
        // file. In the second the home itself is the file, so the application's folder would lie
        // under one.
        string file = underAFile ? home : Path.Combine(home, AppFolders.AppName);
        // Creating the home also creates its parents. Deleting it again in the second case frees
        // the path for the file while the parents stay.
        Directory.CreateDirectory(home);
        if (underAFile)
        {
            Directory.Delete(home, recursive: true);
        }
        File.WriteAllText(file, "not a folder");
        string folder = Path.Combine(home, AppFolders.AppName);
        using ExpectedLog log = scene.ExpectErrors();

        NavMeshData first = LoadedMesh("Yard");
        NavMeshData again = LoadedMesh("Yard");

        Assert.False(first.fromCache);
        Assert.False(again.fromCache);
        Assert.Equal(first.ToBytes(), again.ToBytes());
        Assert.Empty(log.Errors);
        // Two loads fail to use the folder, yet only one warning appears.
        Assert.Contains(folder, Assert.Single(log.Warnings));
        // The obstructing file is left in place rather than deleted to make room.
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void BakingOnDemandAlwaysBakes()
    {
        // The load is only there to fill the cache, so an unchanged bake is on disk and
        // BuildNavMesh could have taken it.
        LoadedMesh("Yard");
        NavMeshSurface surface = GameObject.Find("Navigation")!.GetComponent<NavMeshSurface>()!;

        Assert.True(surface.BuildNavMesh());

        Assert.False(NavScene.Data(surface).fromCache);
    }

    /// <summary>
    /// Loads the scene and returns the mesh data of its surface. The scene must hold an object
    /// named Navigation with a NavMeshSurface, and whatever scene was loaded before is replaced.
    /// </summary>
    private static NavMeshData LoadedMesh(string name)
    {
        SceneManager.LoadScene(name);
        return NavScene.Data(GameObject.Find("Navigation")!.GetComponent<NavMeshSurface>()!);
    }
}
