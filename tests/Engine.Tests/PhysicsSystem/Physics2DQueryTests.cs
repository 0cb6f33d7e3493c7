/*
 * Checks raycasts and point tests against 2D colliders that PhysicsScene.Add places, without
 * running a simulation step. Most expectations are worked out by hand from the default shapes, a
 * box of side 1 and a circle of radius 0.5. One test instead compares the scene queries with a
 * direct scan over 200 random colliders. Tests often change a transform, a shape or a flag between
 * two queries, so they also check that the answer follows the current state.
 */
using Engine.Mathematics;
using Engine.PhysicsSystem;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;

public class Physics2DQueryTests : HeadlessFixture
{
    private const float Tolerance = 1e-4f;

    public Physics2DQueryTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void NearestHitInThePlaneWithPointNormalAndFraction()
    {
        PhysicsScene.Add<CircleCollider2D>("circle", new Vector3(10f, 0f, 0f));
        // Nearer than the circle though added later, and hit despite z = 3, since 2D queries
        // ignore depth.
        BoxCollider2D box = PhysicsScene.Add<BoxCollider2D>("box", new Vector3(5f, 0f, 3f));

        // The direction has length 2 but the distance comes back as 4.5 units, so its length does
        // not scale the result.
        RaycastHit2D hit = Physics2D.Raycast(Vector2.zero, Vector2.right * 2f, 20f);
        Assert.True(hit);
        Assert.Same(box, hit.collider);
        Assert.Same(box.transform, hit.transform);
        Assert.Equal(4.5f, hit.distance, Tolerance);
        Assert.Equal(new Vector2(4.5f, 0f), hit.point);
        Assert.Equal(Vector2.left, hit.normal);
        // The fraction is the distance over the ray's maximum length: 4.5 / 20 = 0.225.
        Assert.Equal(4.5f / 20f, hit.fraction, Tolerance);
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.up, 20f));
    }

    [Fact]
    public void RotatedScaledBoxAndOffsetCircle()
    {
        BoxCollider2D box = PhysicsScene.Add<BoxCollider2D>("box", new Vector3(10f, 0f, 0f));
        box.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        box.transform.localScale = new Vector3(4f, 1f, 1f);
        // Turned a quarter, the 4-long side stands along y and the 1-wide side faces the ray.
        RaycastHit2D hit = Physics2D.Raycast(Vector2.zero, Vector2.right);
        Assert.Equal(9.5f, hit.distance, Tolerance);
        Assert.True(Vector2.Distance(Vector2.left, hit.normal) < 1e-4f);
        // The long side reaches 2 up from the axis, so a ray at 1.9 still hits; without the turn
        // the box would end at 0.5.
        Assert.True(Physics2D.Raycast(new Vector2(0f, 1.9f), Vector2.right));

        PhysicsScene.Reset();
        CircleCollider2D circle = PhysicsScene.Add<CircleCollider2D>("circle", new Vector3(0f, 10f, 0f));
        circle.offset = new Vector2(0f, 2f);
        circle.radius = 1f;
        hit = Physics2D.Raycast(Vector2.zero, Vector2.up);
        // The offset raises the centre to 12, and a radius of 1 puts the lowest point at 11.
        Assert.Equal(11f, hit.distance, Tolerance);
        Assert.Equal(Vector2.down, hit.normal);
    }

    [Fact]
    public void ARayStartingInsideHitsAtItsOriginUnlessThatIsTurnedOff()
    {
        PhysicsScene.Add<CircleCollider2D>("circle", new Vector3(0f, 0f, 0f));
        RaycastHit2D hit = Physics2D.Raycast(Vector2.zero, Vector2.right);
        Assert.True(hit);
        // Inside a shape there is no surface to meet, so the hit lies at the origin and its normal
        // points back along the ray.
        Assert.Equal(0f, hit.distance);
        Assert.Equal(Vector2.left, hit.normal);

        Physics2D.queriesStartInColliders = false;
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right));
    }

    [Fact]
    public void AllHitsNearestFirstFilteredByLayerEnabledAndTrigger()
    {
        // Added out of order along the ray, so the sorted result cannot come from the order of
        // creation.
        PhysicsScene.Add<CircleCollider2D>("c", new Vector3(30f, 0f, 0f));
        PhysicsScene.Add<BoxCollider2D>("a", new Vector3(10f, 0f, 0f));
        CircleCollider2D b = PhysicsScene.Add<CircleCollider2D>("b", new Vector3(20f, 0f, 0f));
        Assert.Equal(new[] { "a", "b", "c" }, Physics2D.RaycastAll(Vector2.zero, Vector2.right).Select(h => h.collider!.name));

        b.gameObject.layer = 5;
        Assert.Equal(new[] { "b" }, Physics2D.RaycastAll(Vector2.zero, Vector2.right, 100f, 1 << 5).Select(h => h.collider!.name));
        b.enabled = false;
        Assert.Equal(2, Physics2D.RaycastAll(Vector2.zero, Vector2.right, 100f, Physics2D.AllLayers).Length);
        b.enabled = true;
        b.isTrigger = true;
        // The circle is enabled again but is now a trigger, so this setting is what leaves two
        // hits.
        Physics2D.queriesHitTriggers = false;
        Assert.Equal(2, Physics2D.RaycastAll(Vector2.zero, Vector2.right, 100f, Physics2D.AllLayers).Length);

        // Two colliders qualify but there is one slot; the call returns the number written, and
        // the nearest hit takes the slot.
        var results = new RaycastHit2D[1];
        Assert.Equal(1, Physics2D.RaycastNonAlloc(Vector2.zero, Vector2.right, results));
        Assert.Equal("a", results[0].collider!.name);
    }

    [Fact]
    public void BroadPhaseAgreesWithAScanOfEveryCollider()
    {
        // The fixed seed repeats the same layout and rays in each run.
        var rng = new Random(5);
        var colliders = new List<Collider2D>();
        for (int i = 0; i < 200; i++)
        {
            var p = new Vector3((float)rng.NextDouble() * 100f, (float)rng.NextDouble() * 100f, 0f);
            Collider2D c = i % 2 == 0 ? PhysicsScene.Add<BoxCollider2D>("b" + i, p) : PhysicsScene.Add<CircleCollider2D>("c" + i, p);
            c.transform.rotation = Quaternion.Euler(0f, 0f, i * 7f);
            c.transform.localScale = Vector3.one * (1f + (float)rng.NextDouble());
            colliders.Add(c);
        }
        // The scan below calls RaycastShape on the colliders directly, so the changed transforms
        // are brought up to date first.
        Physics2D.SyncTransforms();
        for (int k = 0; k < 200; k++)
        {
            var origin = new Vector2((float)rng.NextDouble() * 100f, -1f);
            // The x part lies between -0.5 and 0.5 against 1 upwards, so rays lean at most about
            // 27 degrees and pass through the field.
            Vector2 direction = new Vector2((float)rng.NextDouble() - 0.5f, 1f).normalized;
            // Infinity lets the first hit replace it. With no hit it is left unused, as the count
            // guards the comparison.
            float expected = float.PositiveInfinity;
            int expectedCount = 0;
            foreach (Collider2D c in colliders)
            {
                if (c.RaycastShape(origin.x, origin.y, direction.x, direction.y, 150f, out float d, out _, out _))
                {
                    expected = MathF.Min(expected, d);
                    expectedCount++;
                }
            }

            RaycastHit2D[] all = Physics2D.RaycastAll(origin, direction, 150f);
            RaycastHit2D nearest = Physics2D.Raycast(origin, direction, 150f);
            // The count exposes colliders that were missed as well as ones reported twice.
            Assert.Equal(expectedCount, all.Length);
            Assert.Equal(expectedCount > 0, (bool)nearest);
            if (expectedCount > 0) Assert.Equal(expected, nearest.distance, 1e-3f);
            for (int i = 1; i < all.Length; i++) Assert.True(all[i - 1].distance <= all[i].distance);
        }
    }

    [Fact]
    public void APointTestSeesTheShapeWhereItIsNow()
    {
        BoxCollider2D box = PhysicsScene.Add<BoxCollider2D>("box", new Vector3(10f, 0f, 0f));
        box.size = new Vector2(2f, 2f);
        box.transform.rotation = Quaternion.Euler(0f, 0f, 45f);
        // Turned a quarter-half, the corners point along the axes, √2 out.
        Assert.True(box.OverlapPoint(new Vector2(11.4f, 0f)));
        // Inside the unturned square, which reaches 1 each way, but outside the turned one, where
        // |x| + |y| may be at most 1.41 and is 1.8 here.
        Assert.False(box.OverlapPoint(new Vector2(10.9f, 0.9f)));

        CircleCollider2D circle = PhysicsScene.Add<CircleCollider2D>("circle", Vector3.zero);
        circle.offset = new Vector2(1f, 0f);
        // The offset centres the circle at x = 1, so it covers 0.5 to 1.5.
        Assert.True(circle.OverlapPoint(new Vector2(1.45f, 0f)));
        Assert.False(circle.OverlapPoint(new Vector2(-0.1f, 0f)));
        // Position -1 plus offset 1 puts the centre at the origin, so the point that just failed
        // is now inside.
        circle.transform.position = new Vector3(-1f, 0f, 0f);
        Assert.True(circle.OverlapPoint(new Vector2(-0.1f, 0f)));
        // A circle stays round under uneven scale and takes the larger factor: 0.5 × 3 = 1.5,
        // which covers 1.4.
        circle.transform.localScale = new Vector3(1f, 3f, 1f);
        Assert.True(circle.OverlapPoint(new Vector2(0f, 1.4f)));

        // The tested point is the circle's own centre, so being disabled is the one reason for a
        // miss.
        circle.enabled = false;
        Assert.False(circle.OverlapPoint(new Vector2(0f, 0f)));
    }
}
