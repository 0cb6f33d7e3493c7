/*
 * Checks 3D bodies over whole engine frames: how pushes, torques and explosions change their
 * velocities, and how they land, stack, sleep and wake. BodyScene supplies the floors, boxes and
 * balls, Frames advances the simulation, and the assertions then read poses and velocities. The
 * constructor makes a frame last one Step, so the formulas can count frames as physics steps. An
 * integer as the last argument of Assert.Equal is a number of decimal places.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;


namespace Engine.Tests.PhysicsSystem;

public class RigidbodyTests : HeadlessFixture
{
    private const float Step = 0.02f;

    public RigidbodyTests()
        : base(frameStep: Step)
    {
    }

    /// <summary>
    /// The push is 1 along x. Force gives 0.02 / mass, Acceleration 0.02 for any mass, Impulse 1 /
    /// mass and VelocityChange 1 for any mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 0.02f)]
    [InlineData(ForceMode.Force, 2f, 0.01f)]
    [InlineData(ForceMode.Acceleration, 1f, 0.02f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.02f)]
    [InlineData(ForceMode.Impulse, 1f, 1f)]
    [InlineData(ForceMode.Impulse, 2f, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 1f)]
    public void EachForceModeChangesTheVelocityByItsRuleInOneStep(ForceMode mode, float mass, float expected)
    {
        Rigidbody body = BodyScene.Ball(new Vector3(0f, 10f, 0f), mass: mass);
        body.useGravity = false;
        body.AddForce(new Vector3(1f, 0f, 0f), mode);
        Frames(1);
        Assert.Equal(expected, body.velocity.x, 5);
        // A second frame shows that the push is spent: a force still acting would double the
        // velocity.
        Frames(1);
        Assert.Equal(expected, body.velocity.x, 5);
    }

    [Fact]
    public void FreeFallFollowsGravityStepByStep()
    {
        Rigidbody body = BodyScene.Ball(new Vector3(0f, 100f, 0f));
        Frames(50);
        // Semi-implicit steps: after n steps the fall is g·dt²·n(n+1)/2.
        float expected = 100f - 9.81f * Step * Step * 50 * 51 / 2f;
        Assert.Equal(expected, body.transform.position.y, 3);
        Assert.Equal(-9.81f, body.velocity.y, 3);
    }

    // Past a few dozen colliders a body's pairs are found from its whole box: it must meet the same things.
    [Theory]
    [InlineData(4)]
    [InlineData(60)]
    public void ABodyOfManyPiledCollidersRestsOnAFloorAndSetsOffATriggerOnce(int colliders)
    {
        BodyScene.Floor();
        var zone = new GameObject("zone");
        // The zone spans heights 2.25 to 2.75. The pile starts with its underside at 4 and rests
        // with its top at 1, so it passes right through.
        zone.transform.position = new Vector3(0f, 2.5f, 0f);
        BoxCollider trigger = zone.AddComponent<BoxCollider>();
        trigger.size = new Vector3(4f, 0.5f, 4f);
        trigger.isTrigger = true;
        ContactLog log = zone.AddComponent<ContactLog>();
        log.stays = false;
        var pile = new GameObject("pile");
        pile.transform.position = new Vector3(0f, 4.5f, 0f);
        for (int i = 0; i < colliders; i++)
        {
            BoxCollider box = pile.AddComponent<BoxCollider>();
            // Offsets of at most 0.07 make the boxes overlap almost fully at one height, so they
            // land together and the body rests like a single box.
            box.center = new Vector3((i % 8) * 0.01f, 0f, (i / 8) * 0.01f);
        }
        Rigidbody body = pile.AddComponent<Rigidbody>();

        Frames(150);

        Assert.InRange(body.transform.position.y, 0.48f, 0.52f);
        Assert.True(body.velocity.magnitude < 0.05f, $"still moving at {body.velocity}");
        // One enter for each collider of the body that passed through, and as many exits.
        Assert.Equal(colliders, log.log.Count(l => l == "zone TriggerEnter pile"));
        Assert.Equal(colliders, log.log.Count(l => l == "zone TriggerExit pile"));
    }

    [Fact]
    public void ABoxDroppedOnAFloorRestsWithinTwoSecondsAndACentimetre()
    {
        BodyScene.Floor();
        Rigidbody box = BodyScene.Box(new Vector3(0f, 2f, 0f));
        Frames(100);
        Assert.InRange(box.transform.position.y, 0.49f, 0.51f);
        Assert.True(box.velocity.magnitude < 0.05f, $"still moving at {box.velocity}");
        // Coming to rest and falling asleep are checked apart: the box gets one more second to
        // sleep.
        Frames(50);
        Assert.True(box.IsSleeping());
    }

    [Fact]
    public void FiveStackedBoxesStand()
    {
        BodyScene.Floor();
        var boxes = new Rigidbody[5];
        // The extra 0.001 leaves a small gap between neighbours, so the stack does not start with
        // overlaps that would push it apart. The top box starts at 4.504.
        for (int i = 0; i < boxes.Length; i++) boxes[i] = BodyScene.Box(new Vector3(0f, 0.5f + i * 1.001f, 0f), name: "box " + i);
        Frames(250);
        for (int i = 0; i < boxes.Length; i++)
        {
            Vector3 p = boxes[i].transform.position;
            Assert.True(MathF.Abs(p.x) < 0.02f && MathF.Abs(p.z) < 0.02f, $"box {i} slid to {p}");
            // Box i belongs at 0.5 + i. The range allows more below than above, since the boxes
            // settle under the weight on them.
            Assert.InRange(p.y, 0.5f + i - 0.03f, 0.5f + i + 0.02f);
            Assert.True(Quaternion.Angle(Quaternion.identity, boxes[i].transform.rotation) < 1f, $"box {i} turned");
        }
    }

    [Fact]
    public void AFastBallStopsOnAThinFloor()
    {
        BodyScene.Floor(top: 0f, thickness: 0.1f);
        Rigidbody ball = BodyScene.Ball(new Vector3(0f, 3f, 0f), radius: 0.25f);
        // At this speed the ball covers 0.4 in a step, four times the floor's thickness, so its
        // centre could be past the floor by the end of one step.
        ball.velocity = new Vector3(0f, -20f, 0f);
        Frames(60);
        Assert.InRange(ball.transform.position.y, 0.24f, 0.26f);
    }

    [Fact]
    public void ATiltedBoxFallsFlatOntoTheFloor()
    {
        BodyScene.Floor();
        Rigidbody box = BodyScene.Box(new Vector3(0f, 1.5f, 0f));
        box.transform.rotation = Quaternion.Euler(20f, 10f, 35f);
        Frames(200);
        Assert.InRange(box.transform.position.y, 0.48f, 0.52f);
        Vector3 up = box.transform.rotation * Vector3.up;
        // The box may settle on another face, so its up may point along any world axis, either
        // way. The largest part is 1 when aligned and about 0.707 at a lean of 45 degrees.
        float alignment = MathF.Max(MathF.Abs(up.x), MathF.Max(MathF.Abs(up.y), MathF.Abs(up.z)));
        Assert.True(alignment > 0.999f, $"resting on an edge: up is {up}");
    }

    [Fact]
    public void TorqueTurnsABodyByItsInertia()
    {
        Rigidbody box = BodyScene.Box(new Vector3(0f, 5f, 0f), size: 1f, mass: 2f);
        box.useGravity = false;
        box.angularDrag = 0f;
        // A cube of side 1 and mass 2: I = 2/6 about every axis.
        Assert.Equal(1f / 3f, box.inertiaTensor.x, 5);
        box.AddTorque(new Vector3(0f, 1f, 0f));
        Frames(1);
        // Torque 1 over inertia 1/3 is 3 radians a second squared, for one step: 0.06.
        Assert.Equal(Step * 3f, box.angularVelocity.y, 4);
        box.AddTorque(new Vector3(0f, 0f, 0.5f), ForceMode.Impulse);
        Frames(1);
        // The impulse skips the step length: 0.5 / (1/3) = 1.5. The slight turn made before does
        // not matter, as a cube's inertia is the same about every axis.
        Assert.Equal(1.5f, box.angularVelocity.z, 4);
    }

    [Fact]
    public void APushOffTheCentreMovesAndSpins()
    {
        Rigidbody box = BodyScene.Box(new Vector3(0f, 5f, 0f));
        box.useGravity = false;
        box.angularDrag = 0f;
        // The point is in world space, in the middle of the top face, half a unit above the
        // centre.
        box.AddForceAtPosition(new Vector3(1f, 0f, 0f), new Vector3(0f, 5.5f, 0f), ForceMode.Impulse);
        Frames(1);
        Assert.Equal(1f, box.velocity.x, 4);
        // r × J = (0, 0.5, 0) × (1, 0, 0) = (0, 0, -0.5); I = 1/6.
        Assert.Equal(-3f, box.angularVelocity.z, 3);
        Assert.Equal(0f, box.angularVelocity.x, 4);
    }

    [Fact]
    public void AnExplosionFallsOffLinearlyToItsRadius()
    {
        Rigidbody near = BodyScene.Ball(new Vector3(2.5f, 0f, 0f), radius: 0.5f, name: "near");
        Rigidbody far = BodyScene.Ball(new Vector3(0f, 0f, 6.5f), radius: 0.5f, name: "far");
        // Its surface is 11 - 0.5 = 10.5 from the blast, just past the radius of 10, so its
        // velocity must stay exactly zero.
        Rigidbody outside = BodyScene.Ball(new Vector3(-11f, 0f, 0f), radius: 0.5f, name: "outside");
        foreach (Rigidbody b in new[] { near, far, outside })
        {
            b.useGravity = false;
            b.AddExplosionForce(10f, Vector3.zero, 10f, 0f, ForceMode.Impulse);
        }
        Frames(1);
        // Distances to the surfaces: 2 and 6 of 10.
        Assert.Equal(8f, near.velocity.x, 4);
        Assert.Equal(4f, far.velocity.z, 4);
        Assert.Equal(Vector3.zero, outside.velocity);
    }

    [Fact]
    public void FrozenAxesNeitherMoveNorTurn()
    {
        BodyScene.Floor();
        Rigidbody box = BodyScene.Box(new Vector3(0f, 3f, 0f));
        box.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        // Pushes up, sideways and off the centre at once, so each frozen axis has something to
        // resist while x stays free.
        box.AddForceAtPosition(new Vector3(5f, 5f, 0f), new Vector3(0.3f, 3.5f, 0.2f), ForceMode.Impulse);
        Frames(20);
        Assert.Equal(3f, box.transform.position.y, 5);
        // A speed of 5 over 20 frames, or 0.4 seconds, carries the box about 2.
        Assert.True(box.transform.position.x > 1f);
        Assert.Equal(Quaternion.identity, box.transform.rotation);
        Assert.Equal(Vector3.zero, box.angularVelocity);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("moved")]
    public void ASleepingBodyWakesWhenWhatItRestsOnGoesAway(string how)
    {
        BoxCollider floor = BodyScene.Floor();
        Rigidbody box = BodyScene.Box(new Vector3(0f, 0.6f, 0f));
        Frames(100);
        Assert.True(box.IsSleeping());

        // Both ways take the support away without touching the box itself, so waking it has to
        // come from the change to the floor.
        if (how == "disabled") floor.enabled = false;
        else floor.transform.position += new Vector3(0f, -2f, 0f);
        // In 0.6 seconds the box falls at most about 1.8. The moved floor went down by 2, so in
        // both cases the box is still in the air and awake.
        Frames(30);
        Assert.False(box.IsSleeping());
        Assert.True(box.transform.position.y < 0f);
    }

    [Fact]
    public void AFallingBoxWakesASleepingStackAndPushingOneWakesItsRing()
    {
        BodyScene.Floor();
        Rigidbody bottom = BodyScene.Box(new Vector3(0f, 0.5f, 0f), name: "bottom");
        Rigidbody top = BodyScene.Box(new Vector3(0f, 1.5f, 0f), name: "top");
        Frames(100);
        Assert.True(bottom.IsSleeping() && top.IsSleeping());

        // Only the bottom box is pushed, and gently. The top one has to wake through its contact
        // within a single frame.
        bottom.AddForce(new Vector3(0f, 0f, 0.1f), ForceMode.VelocityChange);
        Frames(1);
        Assert.False(top.IsSleeping());
        Frames(150);
        Assert.True(bottom.IsSleeping() && top.IsSleeping());

        Rigidbody falling = BodyScene.Box(new Vector3(0.2f, 4f, 0f), size: 0.5f, name: "falling");
        // The small box starts with its underside at 3.75 and the stack's top is at 2. Falling
        // 1.75 takes about 0.6 seconds, or 30 frames, so by 40 it has landed.
        Frames(40);
        Assert.False(top.IsSleeping() && falling.IsSleeping());
    }

    [Theory]
    [InlineData("box", false)]
    [InlineData("ball", false)]
    [InlineData("capsule", false)]
    [InlineData("box", true)]
    [InlineData("ball", true)]
    [InlineData("capsule", true)]
    public void ShapesComeToRestOnBoxAndMeshFloors(string shape, bool mesh)
    {
        if (mesh)
        {
            var plane = GameObject.CreatePrimitive(Engine.Rendering.PrimitiveType.Plane);
            plane.transform.localScale = new Vector3(4f, 1f, 4f);
            plane.AddComponent<MeshCollider>();
        }
        else
        {
            BodyScene.Floor();
        }
        var go = new GameObject(shape);
        go.transform.position = new Vector3(0.3f, 2f, -0.2f);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "ball": go.AddComponent<SphereCollider>(); break;
            default:
                // Lying along x: its radius is what it rests on.
                CapsuleCollider capsule = go.AddComponent<CapsuleCollider>();
                // Without this the capsule would stand on its end and rest at half its height,
                // outside the range below.
                capsule.direction = 0;
                break;
        }
        Rigidbody body = go.AddComponent<Rigidbody>();
        Frames(150);
        // One range serves all shapes: half the box's side and the radius of ball and capsule are
        // each 0.5.
        Assert.InRange(body.transform.position.y, 0.49f, 0.51f);
        Assert.True(body.IsSleeping(), $"{shape} still moving at {body.velocity}");
    }

    [Fact]
    public void OnASlopeFrictionHoldsABoxWhileABallRollsDown()
    {
        BoxCollider slope = BodyScene.Floor(size: 20f);
        slope.transform.rotation = Quaternion.Euler(0f, 0f, 20f);
        // A distance of 0.55 square to a 20-degree slope is 0.55 / 0.94 = 0.585 straight up. Both
        // shapes reach 0.5 from their centres, so they start close to the surface.
        Rigidbody box = BodyScene.Box(new Vector3(0f, 0.55f / MathF.Cos(20f * Mathf.Deg2Rad), 0f));
        box.transform.rotation = Quaternion.Euler(0f, 0f, 20f);
        Rigidbody ball = BodyScene.Ball(new Vector3(0f, 0.55f / MathF.Cos(20f * Mathf.Deg2Rad), 3f));
        Frames(50);
        // The box starts 0.585 from the origin, so the limit of 0.6 leaves it almost no room to
        // slide.
        Assert.True(box.transform.position.magnitude < 0.6f, $"the box slid to {box.transform.position}");
        // Turning the slope by +20 degrees about z raises its +x side, so downhill is towards -x.
        Assert.True(ball.transform.position.x < -1f, $"the ball stayed at {ball.transform.position}");
    }

    [Fact]
    public void CopiesOfABodyFallOnTheirOwn()
    {
        BodyScene.Floor();
        Rigidbody original = BodyScene.Box(new Vector3(0f, 3f, 0f));
        original.velocity = new Vector3(1f, 0f, 0f);
        // Copying a component copies its whole object, collider included, and returns the matching
        // component of the copy.
        Rigidbody copy = EngineObject.Instantiate(original, new Vector3(5f, 6f, 0f), Quaternion.identity);
        Assert.Equal(new Vector3(1f, 0f, 0f), copy.velocity);
        Frames(100);
        Assert.InRange(original.transform.position.y, 0.49f, 0.51f);
        Assert.InRange(copy.transform.position.y, 0.49f, 0.51f);
        // The copy has to take over the velocity of 1 and drift during its fall of about a second,
        // not just drop in place.
        Assert.True(copy.transform.position.x > 5.2f);
        // The copied collider must belong to the copied body; tied to the first one, it would move
        // the wrong object.
        Assert.Same(copy, copy.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Theory]
    [InlineData("scaled box")]
    [InlineData("huge ball")]
    public void ABodyWithoutAFiniteMassOrInertiaSleepsWithOneErrorUntilItsCollidersAreSound(string shape)
    {
        BodyScene.Floor();
        Rigidbody body = shape == "scaled box" ? BodyScene.Box(new Vector3(0f, 3f, 0f)) : BodyScene.Ball(new Vector3(0f, 3f, 0f));
        body.name = "Boulder";
        // This scale and the radius below are finite numbers in themselves; it is what the body
        // works out from them that cannot be used.
        if (shape == "scaled box") body.transform.localScale = new Vector3(9.2e18f, 1f, 1f);
        else body.GetComponent<SphereCollider>()!.radius = 1e13f;

        using (ExpectedLog log = ExpectErrors())
        {
            Frames(20);
            // A new velocity and a torque must neither move the sleeping body nor log a second
            // error in the next 20 frames.
            body.velocity = new Vector3(0f, -5f, 0f);
            body.AddTorque(new Vector3(1f, 0f, 0f), ForceMode.Impulse);
            Frames(20);
            Assert.Contains("'Boulder'", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
        Assert.True(body.IsSleeping());
        // Compared exactly: neither gravity nor the pushes may shift the pose while the body
        // cannot be simulated.
        Assert.Equal((new Vector3(0f, 3f, 0f), Quaternion.identity), (body.transform.position, body.transform.rotation));

        if (shape == "scaled box") body.transform.localScale = Vector3.one;
        else body.GetComponent<SphereCollider>()!.radius = 0.5f;
        // With its collider usable again the body is woken by hand, then falls from 3 and rests at
        // 0.5 like any other.
        body.WakeUp();
        Frames(100);
        Assert.InRange(body.transform.position.y, 0.49f, 0.51f);
    }
}
