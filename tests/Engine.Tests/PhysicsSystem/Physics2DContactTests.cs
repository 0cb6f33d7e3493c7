/*
 * Builds small 2D scenes and checks where solid contacts leave the bodies after simulated time: at
 * rest, stacked, stopped, sliding, asleep or pushed. The tests create bodies through Scene2D,
 * often on the box from Floor, then advance the simulation by seconds with RunFor or by steps with
 * Run or Physics2D.Simulate. Expected positions follow from the geometry, since a shape's resting
 * height is its half height above the floor's top. The repeatability test runs RunPile twice with
 * a PhysicsScene.Reset between, and compares the text of the final states.
 */
using Engine.Mathematics;
using Engine.PhysicsSystem;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;

public class Physics2DContactTests : HeadlessFixture
{
    public Physics2DContactTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// The centre is lowered by half the thickness, so the top face lies at y = 0 for a thick or a
    /// thin floor: 0.1 thick gives a centre at -0.05.
    /// </summary>
    private static BoxCollider2D Floor(float thickness = 1f) =>
        Scene2D.StaticBox("floor", new Vector2(0f, -thickness / 2f), new Vector2(40f, thickness));

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(50f)]
    public void ADroppedBoxComesToRestOnTheFloorWithinTwoSeconds(float tilt)
    {
        Floor();
        Rigidbody2D box = Scene2D.Box("box", new Vector2(0f, 2f), Vector2.one);
        box.transform.rotation = Quaternion.Euler(0f, 0f, tilt);

        Scene2D.RunFor(2f);

        // A unit box lying on one of its sides has its centre at 0.5; balanced on a corner it
        // would be near 0.71.
        Assert.Equal(0.5f, box.transform.position.y, 0.01f);
        Assert.True(box.velocity.magnitude < 0.01f, "still moving at " + box.velocity);
        // A square looks the same after a quarter turn, so the angle is folded into 0 to 90. A
        // hair below a multiple lands at the other end, 359.8 giving 89.8, so both ends count as
        // flat.
        float angle = box.transform.eulerAngles.z % 90f;
        Assert.True(angle < 1f || angle > 89f, "resting on a corner at " + angle);
    }

    [Fact]
    public void FiveStackedBoxesStand()
    {
        Floor();
        var boxes = new Rigidbody2D[5];
        // The 1.01 spacing leaves a gap of 0.01 between neighbours, so the top box starts at 4.54
        // and has to settle to 4.5.
        for (int i = 0; i < boxes.Length; i++) boxes[i] = Scene2D.Box("box " + i, new Vector2(0f, 0.5f + i * 1.01f), Vector2.one);

        Scene2D.RunFor(6f);

        for (int i = 0; i < boxes.Length; i++)
        {
            Vector3 p = boxes[i].transform.position;
            // Level and upright, not leaning as a stack solved one point at a time would.
            Assert.Equal(0f, p.x, 0.001f);
            Assert.Equal(0.5f + i, p.y, 0.01f);
            // DeltaAngle is signed and wraps, so 359.99 degrees reads as -0.01 and not as almost a
            // full turn.
            Assert.Equal(0f, Mathf.DeltaAngle(0f, boxes[i].transform.eulerAngles.z), 0.05f);
            Assert.True(boxes[i].IsSleeping(), "box " + i + " still awake");
        }
    }

    [Theory]
    [InlineData("ball", 0f)]
    [InlineData("box", 0f)]
    [InlineData("box", 30f)]
    public void AFastBodyStopsOnAThinFloorInsteadOfPassingThrough(string shape, float tilt)
    {
        Floor(0.1f);
        Rigidbody2D body = shape == "box"
            ? Scene2D.Box("box", new Vector2(0f, 3f), new Vector2(0.5f, 0.5f))
            : Scene2D.Ball("ball", new Vector2(0f, 3f), 0.25f);
        body.transform.rotation = Quaternion.Euler(0f, 0f, tilt);
        // At 0.02 seconds a step this is 0.4 units a step, four times the floor's thickness, so
        // positions sampled at step ends could lie on either side of it.
        body.velocity = new Vector2(0f, -20f);

        for (int i = 0; i < 100; i++)
        {
            Physics2D.Simulate(Scene2D.Step);
            // Both shapes rest with their centre at 0.25. Testing after each step also catches a
            // body that dips through and is pushed back later.
            Assert.True(body.transform.position.y > 0.2f, "through the floor at step " + i + ": " + body.transform.position.y);
        }

        Assert.Equal(0.25f, body.transform.position.y, 0.01f);
    }

    [Fact]
    public void AFastBallPassingACornerIsNotStoppedByIt()
    {
        Scene2D.StaticBox("post", Vector2.zero, Vector2.one);
        // The ball's left edge is at 0.65 and the post's right face at 0.5, so they miss by 0.15.
        // Twenty steps carry the ball 12 units, from 6.25 to -5.75, right past the post.
        Rigidbody2D ball = Scene2D.Ball("ball", new Vector2(0.9f, 6.25f), 0.25f);
        ball.gravityScale = 0f;
        ball.velocity = new Vector2(0f, -30f);

        Scene2D.Run(20);

        // Compared without tolerance, so even a slight sideways nudge from the post fails.
        Assert.Equal(0.9f, ball.transform.position.x);
        Assert.Equal(-30f, ball.velocity.y, 1e-4f);
    }

    [Theory]
    [InlineData(15f, false)]
    [InlineData(35f, true)]
    public void FrictionHoldsABoxOnAGentleSlopeButNotOnASteepOne(float slope, bool slides)
    {
        // A box starts to slide when the tangent of the slope exceeds the friction coefficient.
        // The tangents are about 0.27 at 15 degrees and 0.70 at 35, so the two cases hold while
        // the default friction lies between them.
        BoxCollider2D ramp = Scene2D.StaticBox("ramp", Vector2.zero, new Vector2(40f, 1f));
        ramp.transform.rotation = Quaternion.Euler(0f, 0f, slope);
        Vector3 up = ramp.transform.up;
        // Half the ramp plus half the box is 1, so 1.01 along the ramp's normal starts the box
        // just clear of the surface. The small drop fits in the 0.05 allowed below.
        Rigidbody2D box = Scene2D.Box("box", new Vector2(up.x, up.y) * 1.01f, Vector2.one);
        box.transform.rotation = ramp.transform.rotation;
        Vector2 start = Scene2D.Position(box);

        Scene2D.RunFor(2f);

        float moved = Vector2.Distance(start, Scene2D.Position(box));
        if (slides) Assert.True(moved > 1f, "moved only " + moved);
        else Assert.True(moved < 0.05f, "slid " + moved);
    }

    [Fact]
    public void ARestingBoxSleepsAndWakesWhenPushedOrWhenItsFloorGoes()
    {
        BoxCollider2D floor = Floor();
        Rigidbody2D box = Scene2D.Box("box", new Vector2(0f, 0.5f), Vector2.one);

        Scene2D.RunFor(1.5f);
        Assert.True(box.IsSleeping());
        Vector3 resting = box.transform.position;
        Scene2D.RunFor(1f);
        // Exact equality: a sleeping body must not drift at all.
        Assert.Equal(resting, box.transform.position);

        box.AddForce(new Vector2(0f, 100f));
        // The force wakes the body at once, before a step has run.
        Assert.True(box.IsAwake());
        Scene2D.RunFor(2f);
        Assert.True(box.IsSleeping());

        floor.enabled = false;
        Scene2D.Run(2);
        Assert.True(box.IsAwake());
        Scene2D.RunFor(1f);
        Assert.True(box.transform.position.y < -1f);
    }

    [Fact]
    public void AKinematicBodyPushesADynamicOneAndIsNotPushedBack()
    {
        Floor();
        Rigidbody2D crate = Scene2D.Box("crate", new Vector2(0f, 0.5f), Vector2.one);
        // Its bottom is at 0.1, clear of the floor. Its right face starts at -1.5 and the crate's
        // left face is at -0.5, so they meet after one second; after three, the face is at 1.5 and
        // the crate's centre near 2.
        Rigidbody2D pusher = Scene2D.Box("pusher", new Vector2(-2f, 0.6f), Vector2.one);
        pusher.isKinematic = true;
        pusher.velocity = new Vector2(1f, 0f);
        Scene2D.RunFor(1f);

        Scene2D.RunFor(2f);

        Scene2D.Near(new Vector2(1f, 0.6f), Scene2D.Position(pusher));
        Assert.True(crate.transform.position.x > 1.9f, "the crate stayed at " + crate.transform.position.x);
    }

    [Fact]
    public void AGrownShapeLiftsTheBodyOnItAndCountsInItsMass()
    {
        Floor();
        Rigidbody2D box = Scene2D.Box("box", new Vector2(0f, 0.5f), Vector2.one);
        Scene2D.RunFor(1f);

        // The box grows about its centre, so its lower end is suddenly 0.5 deep in the floor and
        // the contact has to lift it to y = 1.
        box.GetComponent<BoxCollider2D>()!.size = new Vector2(1f, 2f);
        Scene2D.RunFor(2f);

        Assert.Equal(1f, box.transform.position.y, 0.01f);
        // A box's inertia is mass times (width² + height²) / 12, here 1 × (1 + 4) / 12.
        Assert.Equal(5f / 12f, box.inertia, 1e-5f);
    }

    [Fact]
    public void ARayAfterTheStepSeesWhereTheBodyWent()
    {
        // With automatic syncing off, the ray below depends on the step itself having moved the
        // collider.
        Physics2D.autoSyncTransforms = false;
        Rigidbody2D ball = Scene2D.Ball("ball", new Vector2(0f, 10f), 0.5f);
        ball.velocity = new Vector2(3f, 0f);

        Scene2D.Run(25);

        RaycastHit2D hit = Physics2D.Raycast(new Vector2(-10f, ball.transform.position.y), Vector2.right);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.collider);
        Assert.Equal(ball.transform.position.x - 0.5f, hit.point.x, 1e-4f);
    }

    [Fact]
    public void TwoRunsOfTheSameSceneAreBitIdentical()
    {
        string first = RunPile();
        // The first run is already reduced to a string, so clearing the scene does not affect the
        // comparison.
        PhysicsScene.Reset();
        string second = RunPile();

        Assert.Equal(first, second);
    }

    private static string RunPile()
    {
        Floor();
        for (int i = 0; i < 6; i++) Scene2D.StaticCircle("peg " + i, new Vector2(-3f + i * 1.2f, 3f + (i % 2) * 0.6f), 0.2f);
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 20; i++)
        {
            // Five bodies to a row, with later rows shifted by 0.13 so that they do not fall in
            // straight columns. Body 7 is column 2 of row 1: x = -2.5 + 2.2 + 0.13 = -0.17, y =
            // 7.2.
            var at = new Vector2(-2.5f + (i % 5) * 1.1f + (i / 5) * 0.13f, 6f + (i / 5) * 1.2f);
            Rigidbody2D body = i % 2 == 0 ? Scene2D.Ball("ball " + i, at, 0.3f) : Scene2D.Box("box " + i, at, new Vector2(0.6f, 0.4f));
            body.transform.rotation = Quaternion.Euler(0f, 0f, i * 17f);
            bodies.Add(body);
        }

        Scene2D.RunFor(4f);
        // The raw bits tell apart floats that would print alike, and also 0 from -0.
        return string.Join(";", bodies.Select(b =>
            BitConverter.SingleToInt32Bits(b.transform.position.x) + "," + BitConverter.SingleToInt32Bits(b.transform.position.y) + "," +
            BitConverter.SingleToInt32Bits(b.transform.rotation.z) + "," + BitConverter.SingleToInt32Bits(b.velocity.x)));
    }
}
