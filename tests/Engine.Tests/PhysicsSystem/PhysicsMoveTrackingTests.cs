/*
 * Queries a scene, changes it through a transform, parent, enabled flag, layer or size, and
 * queries again to see that the change arrived. The first query matters: it brings the physics
 * state up to date, so the second can only be right if the change itself was noticed. Several
 * theories run with 0 and with 100 bystanders to cover both the plain scan and the bounds tree.
 * NearestAlongZ reduces a ray from the origin along +z to a single number, and a randomised test
 * compares whole-scene queries with asking each collider in turn.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics = Engine.PhysicsSystem.Physics;
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;
/// <summary>Queries skip unmoved scenes, so every kind of change between two queries must still be seen.</summary>
public class PhysicsMoveTrackingTests : HeadlessFixture
{
    private const float Tolerance = 1e-4f;
    /// <summary>
    /// Stands for no hit in place of a distance; hit distances are not negative, so the two can't
    /// be confused.
    /// </summary>
    private const float Miss = -1f;

    public PhysicsMoveTrackingTests()
        : base(startEngine: false)
    {
    }

    // Far-off colliders: with many of them queries go through the bounds tree instead of a scan.
    private static void AddBystanders(int count)
    {
        // At y = -1000 the spheres are out of reach of the test rays, so they change the search
        // path but not the expected hits.
        for (int i = 0; i < count; i++) PhysicsScene.Add<SphereCollider>("far " + i, new Vector3(i * 3f, -1000f, 0f));
    }

    private static float NearestAlongZ(int layerMask = Physics.DefaultRaycastLayers) =>
        Physics.Raycast(Vector3.zero, Vector3.forward, out RaycastHit hit, 100f, layerMask) ? hit.distance : Miss;

    /// <summary>
    /// Expected distances start from a unit box at z = 3 + 5 = 8, whose near face is at 7.5. The
    /// derivation of each changed value stands at its case in the test.
    /// </summary>
    public static TheoryData<string, int, float> AncestorChanges()
    {
        var data = new TheoryData<string, int, float>();
        foreach (int bystanders in new[] { 0, 100 })
        {
            data.Add("grandparent moved", bystanders, Miss);
            data.Add("parent rotated", bystanders, Miss);
            data.Add("parent scaled", bystanders, 12f);
            data.Add("parent put under a moved holder", bystanders, 24.5f);
            data.Add("collider taken to the root", bystanders, 4.5f);
            data.Add("collider moved to another parent, which then moves", bystanders, 14.5f);
            data.Add("collider moved to another parent, the old one then moves", bystanders, 4.5f);
            data.Add("collider disabled, parent moved, collider enabled", bystanders, 17.5f);
            data.Add("parent set again where it stands, collider grown", bystanders, 6.5f);
            data.Add("parent moved away and back", bystanders, 7.5f);
            data.Add("collider in front taken out after the box changed places", bystanders, 7.5f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AncestorChanges))]
    public void AChangeAboveAColliderIsSeenByTheNextQuery(string change, int bystanders, float expected)
    {
        AddBystanders(bystanders);
        var grandparent = new GameObject("grandparent");
        grandparent.transform.position = new Vector3(0f, 0f, 3f);
        var parent = new GameObject("parent");
        // Passing false keeps the local values, so the parent lands on the grandparent at z = 3
        // and the box, at local z = 5, ends up at 8.
        parent.transform.SetParent(grandparent.transform, false);
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", Vector3.zero);
        box.transform.SetParent(parent.transform, false);
        box.transform.localPosition = new Vector3(0f, 0f, 5f);
        // Without this query the scene would be read for the first time after the change, and a
        // missed notification would go unseen.
        Assert.Equal(7.5f, NearestAlongZ(), Tolerance);

        var other = new GameObject("other");
        switch (change)
        {
            case "grandparent moved":
                // Two levels above the collider: the box goes to x = 10, off the ray.
                grandparent.transform.position = new Vector3(10f, 0f, 3f);
                break;
            case "parent rotated":
                // A quarter turn swings the box from 5 in front of the parent to 5 beside it, so
                // the ray misses although the parent stays in place.
                parent.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
                break;
            case "parent scaled":
                // Scale reaches both offset and size: the centre goes to 3 + 2 x 5 = 13 and the
                // half size to 1, giving 12.
                parent.transform.localScale = Vector3.one * 2f;
                break;
            case "parent put under a moved holder":
                other.transform.position = new Vector3(0f, 0f, 20f);
                // The holder's own move is taken in by this query while nothing hangs below it,
                // which leaves the change of parent as the only news for the last one. The box
                // then stands at 20 + 5 = 25, with its face at 24.5.
                Assert.Equal(7.5f, NearestAlongZ(), Tolerance);
                parent.transform.SetParent(other.transform, false);
                break;
            case "collider taken to the root":
                // Local position 5 is kept without a parent, so the face is at 4.5.
                box.transform.SetParent(null, false);
                break;
            case "collider moved to another parent, which then moves":
                box.transform.SetParent(other.transform, false);
                // Querying between the change of parent and the move makes the move arrive through
                // the new parent alone: 10 + 5 - 0.5 = 14.5.
                Assert.Equal(4.5f, NearestAlongZ(), Tolerance);
                other.transform.position = new Vector3(0f, 0f, 10f);
                break;
            case "collider moved to another parent, the old one then moves":
                box.transform.SetParent(other.transform, false);
                Assert.Equal(4.5f, NearestAlongZ(), Tolerance);
                // The box no longer hangs below this parent, so its move must leave the distance
                // at 4.5.
                parent.transform.position = new Vector3(10f, 0f, 0f);
                break;
            case "collider disabled, parent moved, collider enabled":
                box.enabled = false;
                // The parent moves while the box is out of the queries, and a further query runs
                // before the box returns. Enabling must therefore pick up the present place, 3 +
                // 10 + 5 = 18, and not the one it left with.
                Assert.Equal(Miss, NearestAlongZ(), Tolerance);
                parent.transform.localPosition = new Vector3(0f, 0f, 10f);
                Assert.Equal(Miss, NearestAlongZ(), Tolerance);
                box.enabled = true;
                break;
            case "parent set again where it stands, collider grown":
                // Assigning the same position changes nothing in the world. It is done once before
                // a query and once right before the resize, so a move without effect must not hide
                // the new size: 8 - 1.5 = 6.5.
                parent.transform.position = parent.transform.position;
                Assert.Equal(7.5f, NearestAlongZ(), Tolerance);
                parent.transform.position = parent.transform.position;
                box.size = Vector3.one * 3f;
                // Off the old box's side: only the grown box's own world box lets the ray reach its shape.
                Assert.True(Physics.Raycast(new Vector3(1.2f, 0f, 0f), Vector3.forward, 100f));
                break;
            case "parent moved away and back":
                Vector3 stood = parent.transform.position;
                parent.transform.position = new Vector3(10f, 0f, 3f);
                // The query must see the box gone, so that putting it back is a second change to
                // notice and not a return to a state still held.
                Assert.Equal(Miss, NearestAlongZ(), Tolerance);
                parent.transform.position = stood;
                break;
            case "collider in front taken out after the box changed places":
                BoxCollider front = PhysicsScene.Add<BoxCollider>("front", new Vector3(0f, 0f, 2f));
                Assert.Equal(1.5f, NearestAlongZ(), Tolerance);
                // Out and in again: the box leaves its place for the last member and comes back last.
                box.enabled = false;
                box.enabled = true;
                Assert.Equal(1.5f, NearestAlongZ(), Tolerance);
                // With the front box gone the ray has to reach the one behind it at 7.5. If the
                // wrong member were taken out, the distance would stay at 1.5 or become a miss.
                front.enabled = false;
                break;
        }
        Assert.Equal(expected, NearestAlongZ(), Tolerance);
        // The count catches what the nearest distance can't, such as a collider that is listed
        // twice or left behind at its old place.
        Assert.Equal(expected == Miss ? 0 : 1, Physics.RaycastAll(Vector3.zero, Vector3.forward, 100f).Length);
    }

    public static TheoryData<string, int, bool> QueryabilityChanges()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (int bystanders in new[] { 0, 100 })
        {
            data.Add("disabled", bystanders, false);
            data.Add("disabled, then enabled", bystanders, true);
            data.Add("moved to a layer off the mask", bystanders, false);
            data.Add("moved off the mask and back", bystanders, true);
            data.Add("object deactivated", bystanders, false);
            data.Add("parent deactivated, then activated", bystanders, true);
        }
        return data;
    }

    /// <summary>
    /// Each case ends with the box either back at 4.5 or not found at all. Cases that go out and in
    /// again query in between, so both steps have to be noticed.
    /// </summary>
    [Theory]
    [MemberData(nameof(QueryabilityChanges))]
    public void EnablingAndLayerChangesBetweenQueriesAreRespected(string change, int bystanders, bool expected)
    {
        AddBystanders(bystanders);
        var parent = new GameObject("parent");
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 5f));
        box.transform.SetParent(parent.transform, true);
        // The mask holds only the bit of layer 3, so a move to layer 4 takes the box out of the
        // query without disabling it.
        box.gameObject.layer = 3;
        int mask = 1 << 3;
        Assert.Equal(4.5f, NearestAlongZ(mask), Tolerance);

        switch (change)
        {
            case "disabled":
                box.enabled = false;
                break;
            case "disabled, then enabled":
                box.enabled = false;
                Assert.Equal(Miss, NearestAlongZ(mask));
                box.enabled = true;
                break;
            case "moved to a layer off the mask":
                box.gameObject.layer = 4;
                break;
            case "moved off the mask and back":
                box.gameObject.layer = 4;
                Assert.Equal(Miss, NearestAlongZ(mask));
                box.gameObject.layer = 3;
                break;
            case "object deactivated":
                box.gameObject.SetActive(false);
                break;
            case "parent deactivated, then activated":
                // The box's own active flag is untouched here; it drops out and comes back only
                // through its parent.
                parent.SetActive(false);
                Assert.Equal(Miss, NearestAlongZ(mask));
                parent.SetActive(true);
                break;
        }
        Assert.Equal(expected ? 4.5f : Miss, NearestAlongZ(mask), Tolerance);
        Assert.Equal(expected ? 1 : 0, Physics.RaycastAll(Vector3.zero, Vector3.forward, 100f, mask).Length);
    }

    [Fact]
    public void CollidersMovingBetweenQueriesGiveTheSameHitsAsTestingEachOne()
    {
        // A fixed seed gives the same scene and rays on each run, so a failure can be repeated.
        var rng = new Random(5);
        float Next(float range) => (float)rng.NextDouble() * range;
        GameObject[] holders = new[] { new GameObject("holder a"), new GameObject("holder b") };
        var colliders = new List<Collider>();
        for (int i = 0; i < 120; i++)
        {
            var position = new Vector3(Next(40f), Next(40f), Next(40f));
            Collider c = (i % 3) switch
            {
                0 => PhysicsScene.Add<BoxCollider>("b" + i, position),
                1 => PhysicsScene.Add<SphereCollider>("s" + i, position),
                _ => PhysicsScene.Add<CapsuleCollider>("c" + i, position),
            };
            // One collider in four gets a holder, and i % 8 / 4 alternates between them: i = 0
            // gives 0, i = 4 gives 1, i = 8 gives 0. World positions are kept.
            if (i % 4 == 0) c.transform.SetParent(holders[i % 8 / 4].transform, true);
            colliders.Add(c);
        }

        // Small batches of moves are refits of the tree; enough of them add up to a rebuild.
        for (int round = 0; round < 12; round++)
        {
            for (int k = 0; k < 25; k++)
                colliders[rng.Next(colliders.Count)].transform.localPosition = new Vector3(Next(40f), Next(40f), Next(40f));
            // Rounds 3, 7 and 11 move holders a, b and a, which shifts many colliders at once
            // without touching their own transforms.
            if (round % 4 == 3) holders[round % 8 / 4].transform.SetPositionAndRotation(new Vector3(Next(10f), 0f, 0f), Quaternion.Euler(0f, Next(30f), 0f));

            for (int r = 0; r < 40; r++)
            {
                var origin = new Vector3(Next(40f), Next(40f), -5f);
                Vector3 direction = new Vector3(Next(1f) - 0.5f, Next(1f) - 0.5f, 1f).normalized;
                // The world goes first: a collider's own query would refresh it and force a full rebuild.
                float found = Physics.Raycast(origin, direction, out RaycastHit hit, 80f) ? hit.distance : Miss;
                int foundCount = Physics.RaycastAll(origin, direction, 80f).Length;
                float expected = Miss;
                int expectedCount = 0;
                foreach (Collider c in colliders)
                {
                    if (c.Raycast(new Ray(origin, direction), out RaycastHit each, 80f))
                    {
                        // The first hit has to replace Miss outright, since the minimum of -1 and
                        // any distance would stay -1.
                        expected = expected == Miss ? each.distance : MathF.Min(expected, each.distance);
                        expectedCount++;
                    }
                }

                Assert.Equal(expected, found, Tolerance);
                Assert.Equal(expectedCount, foundCount);
            }
        }
    }

    [Fact]
    public void WithoutAutomaticSyncingAParentMoveWaitsForAnExplicitSync()
    {
        AddBystanders(100);
        Physics.autoSyncTransforms = false;
        var parent = new GameObject("parent");
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 5f));
        box.transform.SetParent(parent.transform, true);
        // This query takes in the new collider and its place at z = 5, the state that the next one
        // is expected to keep.
        Assert.Equal(4.5f, NearestAlongZ(), Tolerance);

        parent.transform.position = new Vector3(0f, 0f, 10f);
        // With automatic syncing off the query still answers from the old place. Only
        // SyncTransforms brings in the new one, 10 + 5 - 0.5 = 14.5.
        Assert.Equal(4.5f, NearestAlongZ(), Tolerance);
        Physics.SyncTransforms();
        Assert.Equal(14.5f, NearestAlongZ(), Tolerance);
    }

    [Fact]
    public void AParentMoveReaches2DCollidersToo()
    {
        var parent = new GameObject("parent");
        CircleCollider2D circle = PhysicsScene.Add<CircleCollider2D>("circle", new Vector3(5f, 0f, 0f));
        circle.transform.SetParent(parent.transform, true);
        Assert.Equal(4.5f, Physics2D.Raycast(Vector2.zero, Vector2.right, 100f).distance, Tolerance);

        // The circle keeps its offset of 5 from the parent: at y = 10 it is off the ray, and with
        // the parent at x = 3 it stands at 8, so its edge is at 7.5.
        parent.transform.position = new Vector3(0f, 10f, 0f);
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right, 100f));
        parent.transform.position = new Vector3(3f, 0f, 0f);
        Assert.Equal(7.5f, Physics2D.Raycast(Vector2.zero, Vector2.right, 100f).distance, Tolerance);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void ACopyOfAColliderTakesPartInQueriesAndFollowsItsOwnTransform(int bystanders)
    {
        AddBystanders(bystanders);
        BoxCollider box = PhysicsScene.Add<BoxCollider>("box", new Vector3(0f, 0f, 5f));
        // Gives the object a 3D and a 2D collider, so that one copy is checked in both kinds of
        // query.
        box.gameObject.AddComponent<CircleCollider2D>();
        Assert.Equal(4.5f, NearestAlongZ(), Tolerance);

        GameObject copy = EngineObject.Instantiate(box.gameObject);
        // The original's face is still at 4.5, so 1.5 can only come from the copy.
        copy.transform.position = new Vector3(0f, 0f, 2f);
        Assert.Equal(1.5f, NearestAlongZ(), Tolerance);
        copy.transform.position = new Vector3(-3f, 0f, 0f);
        // The copy's circle at x = -3 is met after 7 - 0.5 = 6.5. The original's circle is at x =
        // 0 and would give 9.5, so the copy's 2D collider follows its own transform as well.
        Assert.Equal(6.5f, Physics2D.Raycast(new Vector2(-10f, 0f), Vector2.right, 100f).distance, Tolerance);
        // The copy has left the z axis, so the nearest hit is the original again, unmoved by what
        // happened to the copy.
        Assert.Equal(4.5f, NearestAlongZ(), Tolerance);
    }
}
