/*
 * Exercises the public ray queries of Physics, with a few of Physics2D, against real colliders
 * placed in a scene. The small tests put one or a few shapes at round positions, so the expected
 * distance is the centre's distance less half the size. The larger ones fill a scene or mesh from
 * a seeded random source and compare the query with a plain loop over each collider or triangle.
 * The engine is not started by the fixture; the one test that loads a scene file writes the file
 * first and then starts it.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Scenes;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics = Engine.PhysicsSystem.Physics;
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;

public class PhysicsQueryTests : HeadlessFixture
{
    private const float Tolerance = 1e-4f;

    public PhysicsQueryTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// Covers the short type name as well as one written with its namespace; both have to resolve
    /// to the component type.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider", typeof(BoxCollider))]
    [InlineData("SphereCollider", typeof(SphereCollider))]
    [InlineData("CapsuleCollider", typeof(CapsuleCollider))]
    [InlineData("MeshCollider", typeof(MeshCollider))]
    [InlineData("BoxCollider2D", typeof(BoxCollider2D))]
    [InlineData("Engine.PhysicsSystem.CircleCollider2D", typeof(CircleCollider2D))]
    public void CollidersAreRegisteredComponentTypesAfterAReset(string name, Type expected) =>
        Assert.Equal(expected, ComponentRegistry.Resolve(name));

    [Fact]
    public void ASceneFilePlacesCollidersWithTheirFields()
    {
        Project.Write("Scenes/Arena.scene.json", """
            { "objects": [
              { "name": "Wall", "layer": 4, "position": [0, 0, 10],
                "components": [ { "type": "BoxCollider", "fields": { "size": [2, 2, 4], "isTrigger": true } } ] },
              { "name": "Coin", "position": [6, 0, 0],
                "components": [ { "type": "CircleCollider2D", "fields": { "radius": 2, "offset": [0, 1] } } ] }
            ] }
            """);
        // The file is written before the engine starts, and the scene is then loaded by its bare
        // name, Arena.
        StartEngine();
        SceneManager.LoadScene("Arena", LoadSceneMode.Single);

        // The wall's depth of 4 puts its near face at 10 - 2 = 8. The mask names only layer 4, so
        // the hit also proves that the layer was read from the file.
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out RaycastHit hit, 100f, 1 << 4));
        Assert.Equal("Wall", hit.collider!.name);
        Assert.Equal(8f, hit.distance, Tolerance);
        Assert.True(hit.collider.isTrigger);
        // The offset lifts the circle's centre to (6, 1), in line with the ray, so it is met after
        // 6 - 2 = 4. With the offset lost the entry would be at 6 - √3, about 4.27.
        Assert.Equal(4f, Physics2D.Raycast(new Vector2(0f, 1f), Vector2.right).distance, Tolerance);
    }

    [Fact]
    public void NearestHitReportsPointNormalDistanceColliderAndTransform()
    {
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 10f));
        PhysicsScene.Add<SphereCollider>("sphere", new Vector3(0f, 0f, 20f));

        // The direction is three units long on purpose: distances are in world units, so the
        // result is 9.5 and not a third of it.
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward * 3f, out RaycastHit hit));
        // The sphere behind lies on the same line and must not win over the nearer box.
        Assert.Same(box, hit.collider);
        Assert.Same(box.transform, hit.transform);
        Assert.Equal(9.5f, hit.distance, Tolerance);
        Assert.Equal(new Vector3(0f, 0f, 9.5f), hit.point);
        Assert.Equal(Vector3.back, hit.normal);
    }

    [Fact]
    public void RotatedAndScaledBoxIsAnOrientedBox()
    {
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 10f));
        box.transform.rotation = Quaternion.Euler(0f, 45f, 0f);
        box.transform.localScale = new Vector3(2f, 1f, 2f);

        // The box's corner points at the ray: half diagonal of a 2 x 2 square is √2.
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out RaycastHit hit));
        Assert.Equal(10f - MathF.Sqrt(2f), hit.distance, 1e-3f);

        // Along the face normal the face is 1 away from the centre.
        Vector3 faceNormal = Quaternion.Euler(0f, 45f, 0f) * Vector3.left;
        // Starts 5 from the centre along the turned face normal, so the face, 1 from the centre,
        // is met after 4.
        Vector3 origin = new Vector3(0f, 0f, 10f) + faceNormal * 5f;
        Assert.True(Physics.Raycast(origin, -faceNormal, out hit));
        Assert.Equal(4f, hit.distance, 1e-3f);
        // The normal comes out of a rotation, so it is compared by how far it lies from the
        // expected one and not for equality.
        Assert.True(Vector3.Distance(faceNormal, hit.normal) < 1e-3f);
    }

    [Fact]
    public void ScaleGrowsSpheresAndCapsules()
    {
        SphereCollider sphere = PhysicsScene.Add<SphereCollider>("sphere", new Vector3(0f, 0f, 10f));
        // Only y is stretched, yet the radius along z becomes 0.5 x 4 = 2, giving 10 - 2 = 8: a
        // sphere stays round and takes the largest scale.
        sphere.transform.localScale = new Vector3(1f, 4f, 1f);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out RaycastHit hit));
        Assert.Equal(8f, hit.distance, Tolerance);

        // Without the reset the sphere would still stand in the capsule's place and answer the
        // forward ray at 8 instead of 9.
        PhysicsScene.Reset();
        CapsuleCollider capsule = PhysicsScene.Add<CapsuleCollider>("capsule", new Vector3(0f, 0f, 10f));
        capsule.transform.localScale = new Vector3(2f, 2f, 2f);
        // Height 2 x 2 = 4, radius 0.5 x 2 = 1: the top is 2 above the centre.
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 10f), Vector3.down, out hit));
        Assert.Equal(8f, hit.distance, Tolerance);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out hit));
        Assert.Equal(9f, hit.distance, Tolerance);
    }

    [Theory]
    // A capsule along each local axis, height 4 and radius 0.5, seen from -x, from above and from -z.
    [InlineData(0, 3f, 4.5f, 4.5f)]
    [InlineData(1, 4.5f, 3f, 4.5f)]
    [InlineData(2, 4.5f, 4.5f, 3f)]
    public void CapsuleLiesAlongItsDirectionAxis(int axis, float fromSide, float fromAbove, float fromFront)
    {
        CapsuleCollider capsule = PhysicsScene.Add<CapsuleCollider>("capsule", Vector3.zero);
        // 0, 1 and 2 choose x, y and z. Height counts the caps, so the ends are 2 from the centre
        // and a ray along the axis travels 5 - 2 = 3, while a ray from the side travels 5 - 0.5 =
        // 4.5.
        capsule.direction = axis;
        capsule.height = 4f;
        Assert.True(Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.right, out RaycastHit hit));
        Assert.Equal(fromSide, hit.distance, Tolerance);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.down, out hit));
        Assert.Equal(fromAbove, hit.distance, Tolerance);
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.forward, out hit));
        Assert.Equal(fromFront, hit.distance, Tolerance);
    }

    [Fact]
    public void AMirroredBoxStillReportsTheNormalFacingTheRayAndAFlatOneIsNeverHit()
    {
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", Vector3.zero);
        // The negative scale swaps the box's local sides but leaves it 2 wide, so the near face
        // stays at x = -1. The normal must follow the world side that was hit, not the local one.
        box.transform.localScale = new Vector3(-2f, 1f, 1f);
        Assert.True(Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.right, out RaycastHit hit));
        Assert.Equal(4f, hit.distance, Tolerance);
        Assert.Equal(Vector3.left, hit.normal);

        // Zero thickness along the ray counts as no box at all, although the ray crosses the place
        // where it stands.
        box.transform.localScale = new Vector3(0f, 1f, 1f);
        Assert.False(Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.right));
    }

    /// <summary>
    /// A trigger is hit like any other collider unless the global switch or the query itself leaves
    /// triggers out, which is why three rows deal with it.
    /// </summary>
    public static TheoryData<string, bool> Filters => new()
    {
        { "plain", true },
        { "disabled", false },
        { "inactive object", false },
        { "other layer", false },
        { "trigger", true },
        { "trigger, triggers off", false },
        { "trigger, ignored by the query", false },
        { "destroyed", false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void OnlyEnabledActiveCollidersOnTheMaskAreHit(string situation, bool expected)
    {
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 5f));
        box.gameObject.layer = 3;
        int mask = 1 << 3;
        // UseGlobal leaves the decision on triggers to Physics.queriesHitTriggers; one case turns
        // that off, another overrides it for a single query.
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal;
        switch (situation)
        {
            case "disabled": box.enabled = false; break;
            case "inactive object": box.gameObject.SetActive(false); break;
            case "other layer": mask = 1 << 4; break;
            case "trigger": box.isTrigger = true; break;
            case "trigger, triggers off": box.isTrigger = true; Physics.queriesHitTriggers = false; break;
            case "trigger, ignored by the query": box.isTrigger = true; query = QueryTriggerInteraction.Ignore; break;
            // The object has to be gone at once, as the queries follow in the same test with no
            // frame in between.
            case "destroyed": EngineObject.DestroyImmediate(box.gameObject); break;
        }
        Assert.Equal(expected, Physics.Raycast(Vector3.zero, Vector3.forward, 100f, mask, query));
        // The query for the nearest hit and the one for all hits must apply the same filters.
        Assert.Equal(expected ? 1 : 0, Physics.RaycastAll(Vector3.zero, Vector3.forward, 100f, mask, query).Length);
    }

    [Fact]
    public void DefaultLayersLeaveOutTheIgnoreRaycastLayer()
    {
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 5f));
        // Layer 2 is the one missing from the default mask, so the box is found only when the
        // caller asks for all layers.
        box.gameObject.layer = 2;
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, 100f, Physics.AllLayers));
    }

    [Fact]
    public void RayLengthLimitsHitsAndARayFromInsideDoesNotHitItsShape()
    {
        PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 5f));
        // The near face is at 5 - 0.5 = 4.5: a length of 4.4 stops short, while a length that ends
        // on the face still hits.
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward, 4.4f));
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, 4.5f));
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.forward));
        // A zero direction is answered with a miss and does not throw.
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.zero));
        // A linecast is limited by its end point: a line to z = 6 crosses the face at 4.5, one to
        // z = 4 ends before it.
        Assert.True(Physics.Linecast(Vector3.zero, new Vector3(0f, 0f, 6f)));
        Assert.False(Physics.Linecast(Vector3.zero, new Vector3(0f, 0f, 4f)));
    }

    [Fact]
    public void AllHitsComeNearestFirstAndTheNonAllocatingFormKeepsTheNearest()
    {
        // Added in neither rising nor falling distance, so the expected order can't come from the
        // order of creation.
        PhysicsScene.Add<SphereCollider>("far", new Vector3(0f, 0f, 30f));
        PhysicsScene.Add<BoxCollider>("near", new Vector3(0f, 0f, 10f));
        PhysicsScene.Add<CapsuleCollider>("middle", new Vector3(0f, 0f, 20f));

        RaycastHit[] all = Physics.RaycastAll(new Ray(Vector3.zero, Vector3.forward));
        Assert.Equal(new[] { "near", "middle", "far" }, all.Select(h => h.collider!.name));

        // Three colliders lie on the line but the buffer holds two. The count returned is what was
        // stored, and the one dropped must be the farthest, not the last found.
        var results = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.zero, Vector3.forward, results));
        Assert.Equal(new[] { "near", "middle" }, results.Select(h => h.collider!.name));
        // Without a hit the result is an empty array, not null.
        Assert.Empty(Physics.RaycastAll(Vector3.zero, Vector3.up));
    }

    [Fact]
    public void TheNonAllocatingFormCanLeaveOutOneHierarchysColliders()
    {
        // A caster with a body and a child part in the line, a wall past them and a box parented elsewhere.
        CapsuleCollider body = PhysicsScene.Add<CapsuleCollider>("body", Vector3.zero);
        SphereCollider part = PhysicsScene.Add<SphereCollider>("part", new Vector3(0f, 0f, 2f));
        part.transform.SetParent(body.transform, true);
        PhysicsScene.Add<BoxCollider>("wall", new Vector3(0f, 0f, 10f));
        BoxCollider other = PhysicsScene.Add<BoxCollider>("other", new Vector3(0f, 0f, 5f));
        // The box's parent stands at y = 5, off the line. Having a parent must not leave a
        // collider out; only belonging to the given hierarchy does.
        other.transform.SetParent(PhysicsScene.Add<BoxCollider>("elsewhere", new Vector3(0f, 5f, 0f)).transform, true);

        var results = new RaycastHit[2];
        // With the body's hierarchy left out, its part must not use up one of the two places, or
        // the wall at 10 would be lost from the results.
        int count = Physics.RaycastNonAlloc(Vector3.zero, Vector3.forward, results, 100f, Physics.DefaultRaycastLayers,
            QueryTriggerInteraction.UseGlobal, body.transform);
        // Only the first count entries belong to this query, so the rest of the buffer is not
        // read.
        Assert.Equal(new[] { "other", "wall" }, results.Take(count).Select(h => h.collider!.name));
        // With null nothing is left out: the part is met at 1.5 and the other box at 4.5, which
        // fills the buffer and pushes out the wall.
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.zero, Vector3.forward, results, 100f, Physics.DefaultRaycastLayers,
            QueryTriggerInteraction.UseGlobal, null));
        // From inside the body the line meets only the part of the caster.
        Assert.Equal(new[] { "part", "other" }, results.Select(h => h.collider!.name));
    }

    [Fact]
    public void MovingAnObjectAfterAQueryMovesItsColliderForTheNextOne()
    {
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 5f));
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward));
        box.transform.position = new Vector3(5f, 0f, 5f);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));

        var parent = new GameObject("parent");
        box.transform.SetParent(parent.transform, true);
        // The box kept its world place at x = 5 when it got its parent, so moving the parent by -5
        // brings it back onto the line.
        parent.transform.position = new Vector3(-5f, 0f, 0f);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out RaycastHit hit));
        Assert.Equal(4.5f, hit.distance, Tolerance);

        // Changing a field of the collider without any move must be seen too: the face goes from
        // 4.5 to 5 - 1.5 = 3.5.
        box.size = new Vector3(1f, 1f, 3f);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out hit));
        Assert.Equal(3.5f, hit.distance, Tolerance);
    }

    [Fact]
    public void MeshColliderHitsItsTrianglesFromEitherSide()
    {
        MeshCollider mesh = PhysicsScene.Add<MeshCollider>("wall", new Vector3(0f, 0f, 10f));
        // A 2 x 2 quad facing -z, made of two triangles.
        mesh.SetMesh(
            new[] { new Vector3(-1f, -1f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f) },
            new[] { 0, 1, 2, 0, 2, 3 });
        // Set after the mesh, so the scale has to act on triangles already given; the quad now
        // reaches 3 to each side.
        mesh.transform.localScale = new Vector3(3f, 3f, 1f);

        // In mesh space the point is about (0.83, -0.17), below the diagonal from (-1, -1) to (1,
        // 1), so it falls in the second triangle, index 1. Unscaled, the ray at x = 2.5 would
        // miss.
        Assert.True(Physics.Raycast(new Vector3(2.5f, -0.5f, 0f), Vector3.forward, out RaycastHit hit));
        Assert.Equal(10f, hit.distance, Tolerance);
        Assert.Equal(1, hit.triangleIndex);
        Assert.Equal(Vector3.back, hit.normal);

        // From behind, the same surface reports the opposite normal, the one facing the ray.
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 20f), Vector3.back, out hit));
        Assert.Equal(Vector3.forward, hit.normal);
        // At x = 3.5 the ray passes the scaled edge at 3.
        Assert.False(Physics.Raycast(new Vector3(3.5f, 0f, 0f), Vector3.forward));

        // With a single vertex only index 0 is valid, so the 1 has to be refused when the mesh is
        // set and not later in a query.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetMesh(new[] { Vector3.zero }, new[] { 0, 0, 1 }));
    }

    [Fact]
    public void MeshColliderTakesTheObjectsMeshWhenAddedWithoutOne()
    {
        var quad = GameObject.CreatePrimitive(PrimitiveType.Quad);
        quad.transform.position = new Vector3(0f, 0f, 5f);
        // No mesh is assigned here; the collider takes the one that the quad already shows.
        MeshCollider mesh = quad.AddComponent<MeshCollider>();
        Assert.NotNull(mesh.sharedMesh);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out RaycastHit hit));
        Assert.Equal(5f, hit.distance, Tolerance);

        // Taking the mesh away must also take the collider out of the queries, not leave the old
        // triangles behind.
        mesh.sharedMesh = null;
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));
    }

    [Fact]
    public void ALargeMeshWithItsTriangleTreeMatchesTheExactSurface()
    {
        MeshCollider mesh = PhysicsScene.Add<MeshCollider>("grid", Vector3.zero);
        // 20 x 20 cells give 21 x 21 = 441 vertices and 800 triangles. Heights cycle through 0,
        // 0.1 and 0.2, so neighbouring triangles tilt differently and picking the wrong one would
        // show in the distance.
        const int n = 20;
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int y = 0; y <= n; y++)
        {
            for (int x = 0; x <= n; x++)
                vertices.Add(new Vector3(x, 0.1f * ((x + y) % 3), y));
        }

        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // A row holds n + 1 = 21 vertices, so the cell at x = 0, y = 1 starts at vertex
                // 21, and its neighbour in the next row is i + n + 1 = 42.
                int i = y * (n + 1) + x;
                triangles.AddRange(new[] { i, i + n + 1, i + 1, i + 1, i + n + 1, i + n + 2 });
            }
        }

        mesh.SetMesh(vertices.ToArray(), triangles.ToArray());

        var rng = new Random(7);
        for (int k = 0; k < 200; k++)
        {
            // Starts lie over the grid and above its highest point, so each ray straight down must
            // hit.
            var origin = new Vector3((float)rng.NextDouble() * n, 5f, (float)rng.NextDouble() * n);
            Assert.True(Physics.Raycast(origin, Vector3.down, out RaycastHit hit));
            float best = float.PositiveInfinity;
            for (int t = 0; t < triangles.Count; t += 3)
            {
                // The collider stands unscaled at the origin, so its vertices can be used as world
                // positions in this exhaustive check.
                if (RayGeometry.RayTriangle(origin, Vector3.down, vertices[triangles[t]], vertices[triangles[t + 1]],
                        vertices[triangles[t + 2]], 100f, out float d, out _))
                {
                    best = MathF.Min(best, d);
                }
            }

            Assert.Equal(best, hit.distance, Tolerance);
        }
    }

    [Fact]
    public void FewCollidersWithoutATreeGiveTheSameHitsAsTestingEachOneForLinesOfEveryLength()
    {
        var rng = new Random(5);
        var colliders = new List<Collider>();
        // Twenty colliders are few enough to be searched without a bounds tree, the path this test
        // is for.
        for (int i = 0; i < 20; i++)
        {
            var position = new Vector3((float)rng.NextDouble() * 20f, (float)rng.NextDouble() * 4f, (float)rng.NextDouble() * 20f);
            Collider c = (i % 2) == 0 ? PhysicsScene.Add<BoxCollider>("b" + i, position) : PhysicsScene.Add<SphereCollider>("s" + i, position);
            c.transform.rotation = Quaternion.Euler(0f, (float)rng.NextDouble() * 360f, 0f);
            colliders.Add(c);
        }

        for (int k = 0; k < 400; k++)
        {
            // Starts lie among the colliders, so some lines may begin inside a shape; both ways of
            // asking have to treat that alike.
            var origin = new Vector3((float)rng.NextDouble() * 20f, (float)rng.NextDouble() * 4f, (float)rng.NextDouble() * 20f);
            // Lines along an axis too: their own box is flat, and a face they graze lies on its edge.
            Vector3 direction = (k % 4) switch
            {
                0 => Vector3.forward,
                1 => Vector3.left,
                _ => new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f).normalized,
            };
            // One line in five has no end, the others are up to 12 long. As 5 and 4 share no
            // factor, endless lines occur with each kind of direction.
            float length = k % 5 == 0 ? float.PositiveInfinity : (float)rng.NextDouble() * 12f;
            // Infinity stands for no hit and works with Min from the first hit on; a finite value
            // afterwards means that something was hit.
            float expected = float.PositiveInfinity;
            int expectedCount = 0;
            foreach (Collider c in colliders)
            {
                if (c.Raycast(new Ray(origin, direction), out RaycastHit each, length))
                {
                    expected = MathF.Min(expected, each.distance);
                    expectedCount++;
                }
            }

            bool found = Physics.Raycast(origin, direction, out RaycastHit hit, length);
            Assert.Equal(!float.IsInfinity(expected), found);
            if (found)
            {
                // Compared without a tolerance: the scene query must give the very number that the
                // collider itself reports, which the shortened line below relies on.
                Assert.Equal(expected, hit.distance);
                // The line cut to end on the nearest hit still reaches it.
                Assert.True(Physics.Raycast(origin, direction, hit.distance));
            }
            // The number of hits shows colliders that were skipped or counted twice behind the
            // nearest one.
            Assert.Equal(expectedCount, Physics.RaycastAll(origin, direction, length).Length);
        }
    }

    [Fact]
    public void BroadPhaseOverManyCollidersGivesTheSameHitsAsTestingEachOne()
    {
        var rng = new Random(11);
        var colliders = new List<Collider>();
        for (int i = 0; i < 300; i++)
        {
            var position = new Vector3((float)rng.NextDouble() * 50f, (float)rng.NextDouble() * 50f, (float)rng.NextDouble() * 50f);
            Collider c = (i % 3) switch
            {
                0 => PhysicsScene.Add<BoxCollider>("b" + i, position),
                1 => PhysicsScene.Add<SphereCollider>("s" + i, position),
                _ => PhysicsScene.Add<CapsuleCollider>("c" + i, position),
            };
            c.transform.rotation = Quaternion.Euler((float)rng.NextDouble() * 360f, (float)rng.NextDouble() * 360f, 0f);
            // Scales run from 0.5 to 2.5, so the broad phase sees boxes of quite different sizes
            // around turned shapes.
            c.transform.localScale = Vector3.one * (0.5f + 2f * (float)rng.NextDouble());
            colliders.Add(c);
        }

        for (int k = 0; k < 300; k++)
        {
            // Starts lie before the colliders, whose centres begin at z = 0, and the z part of 1
            // sends each ray towards them.
            var origin = new Vector3((float)rng.NextDouble() * 50f, (float)rng.NextDouble() * 50f, -5f);
            Vector3 direction = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, 1f).normalized;
            float expected = float.PositiveInfinity;
            int expectedCount = 0;
            foreach (Collider c in colliders)
            {
                // Asking the collider directly goes past the search over the scene, so the loop
                // gives the answer that the broad phase must match.
                if (c.Raycast(new Ray(origin, direction), out RaycastHit each, 80f))
                {
                    expected = MathF.Min(expected, each.distance);
                    expectedCount++;
                }
            }

            bool found = Physics.Raycast(origin, direction, out RaycastHit hit, 80f);
            Assert.Equal(!float.IsInfinity(expected), found);
            if (found) Assert.Equal(expected, hit.distance, Tolerance);
            Assert.Equal(expectedCount, Physics.RaycastAll(origin, direction, 80f).Length);
        }

        // A collider whose bounds were read after a move is still found where it went.
        colliders[3].transform.position = new Vector3(-100f, -100f, -60f);
        // Reading the bounds brings this one collider up to date before any query runs. The query
        // must still learn that it left its old place in the tree.
        Assert.True(colliders[3].bounds.Contains(new Vector3(-100f, -100f, -60f)));
        Assert.True(Physics.Raycast(new Vector3(-100f, -100f, -70f), Vector3.forward, out RaycastHit afterBounds, 20f));
        Assert.Same(colliders[3], afterBounds.collider);

        // A move after the tree was built is seen by the next query, with or without a parent.
        var probeOrigin = new Vector3(-100f, -100f, -100f);
        // Shows that the line is empty before the moves, so the hits below can only come from the
        // colliders moved onto it.
        Assert.False(Physics.Raycast(probeOrigin, Vector3.right, 30f));
        colliders[5].transform.position = probeOrigin + new Vector3(20f, 0f, 0f);
        Assert.True(Physics.Raycast(probeOrigin, Vector3.right, out RaycastHit moved, 30f));
        Assert.Same(colliders[5], moved.collider);
        var holder = new GameObject("holder");
        colliders[7].transform.SetParent(holder.transform, false);
        colliders[7].transform.localPosition = Vector3.zero;
        // Only the holder moves here. The collider sits at its origin, 10 along the line and so in
        // front of the one at 20, which makes it the nearest hit only if the parent's move was
        // seen.
        holder.transform.position = probeOrigin + new Vector3(10f, 0f, 0f);
        Assert.True(Physics.Raycast(probeOrigin, Vector3.right, out moved, 30f));
        Assert.Same(colliders[7], moved.collider);
    }
}
