/*
 * Checks which trigger and collision callbacks a simulation step sends, to which objects and in
 * what order. Record attaches a recorder to an object and points it at the test's one shared log,
 * so the order across objects is kept. Step empties that log, advances the simulation once and
 * returns a copy, which tests compare with entries of the form "receiver event other". Recorders
 * must be attached before the step whose callbacks matter. Steps made through Scene2D.Run also
 * write to the log, but the next Step discards those entries.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Scenes;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;

public class Physics2DNotificationTests : HeadlessFixture
{
    /// <summary>
    /// Recorders hold a reference to this very list, so it is emptied between steps and not
    /// replaced; a new list would leave them writing to the old one.
    /// </summary>
    private readonly List<string> log = new();

    public Physics2DNotificationTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// Accepts any component because the recorder goes on its game object, beside other recorders
    /// if there are some. The return value lets a test read the last contact's details or disable
    /// the recorder.
    /// </summary>
    private ContactRecorder2D Record(Component c, string label)
    {
        ContactRecorder2D r = c.gameObject.AddComponent<ContactRecorder2D>();
        r.log = log;
        r.label = label;
        return r;
    }

    /// <summary>
    /// Clearing first drops whatever earlier steps logged. A copy is returned because the next call
    /// empties the same list while a caller may still hold this result.
    /// </summary>
    private List<string> Step()
    {
        log.Clear();
        Physics2D.Simulate(Scene2D.Step);
        return new List<string>(log);
    }

    /// <summary>
    /// Merges neighbouring equal entries: A, B, B, B, C becomes A, "B x3", C. Equal entries with
    /// something between them stay apart, so a second enter after an exit would still show up.
    /// </summary>
    private static List<string> Compact(IEnumerable<string> entries)
    {
        // Runs of the same entry as one "entry xN", so a sequence reads at a glance.
        var result = new List<string>();
        string? last = null;
        int count = 0;
        foreach (string e in entries)
        {
            if (e == last)
            {
                count++;
                continue;
            }

            // A run is written out when a different entry follows it; null means no run has begun
            // yet.
            if (last is not null) result.Add(count > 1 ? last + " x" + count : last);
            last = e;
            count = 1;
        }

        // The final run has no successor to close it, so it is added here. Empty input leaves last
        // null and gives an empty list.
        if (last is not null) result.Add(count > 1 ? last + " x" + count : last);
        return result;
    }

    /// <summary>
    /// The pair counts as a trigger pair when either collider is a trigger. Neither being one is
    /// left out, as the ball would then collide with the gate.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ABodyPassingThroughAStaticTriggerEntersStaysAndExitsOnceOnBothSides(bool bodyIsTrigger, bool staticIsTrigger)
    {
        CircleCollider2D gate = Scene2D.StaticCircle("gate", Vector2.zero, 0.5f);
        gate.isTrigger = staticIsTrigger;
        Rigidbody2D ball = Scene2D.Ball("ball", new Vector2(-3f, 0f), 0.25f);
        ball.GetComponent<CircleCollider2D>()!.isTrigger = bodyIsTrigger;
        ball.gravityScale = 0f;
        // Sixty steps of 0.02 seconds at speed 5 take the ball from x = -3 to 3. It overlaps the
        // gate while its centre is within 0.75 of the origin, the sum of the radii, so the trip
        // covers entering and leaving.
        ball.velocity = new Vector2(5f, 0f);
        Record(gate, "gate");
        Record(ball, "ball");

        var all = new List<string>();
        for (int i = 0; i < 60; i++) all.AddRange(Step());

        // The sides are separated before compacting, because their entries alternate in the log
        // and would not form runs.
        List<string> gateSide = Compact(all.Where(e => e.StartsWith("gate", StringComparison.Ordinal)));
        List<string> ballSide = Compact(all.Where(e => e.StartsWith("ball", StringComparison.Ordinal)));
        Assert.Equal(3, gateSide.Count);
        Assert.Equal("gate TriggerEnter ball", gateSide[0]);
        Assert.StartsWith("gate TriggerStay ball x", gateSide[1]);
        Assert.Equal("gate TriggerExit ball", gateSide[2]);
        // The middle entry is derived from the gate's, count included, so both sides must have
        // been told of the same number of stays.
        Assert.Equal(new[] { "ball TriggerEnter gate", gateSide[1].Replace("gate TriggerStay ball", "ball TriggerStay gate"), "ball TriggerExit gate" }, ballSide);
        // A trigger stops nothing.
        Assert.Equal(5f, ball.velocity.x);
        Assert.Equal(0, Physics2D.Simulation.ActivePairCount);
    }

    /// <summary>
    /// The strings pick the branch of the switch in the test below; "unloaded" is handled by its
    /// default branch.
    /// </summary>
    public static TheoryData<string> Departures => new() { "destroyed", "disabled", "deactivated", "unloaded" };

    [Theory]
    [MemberData(nameof(Departures))]
    public void AColliderLeavingInsideATriggerExitsAtTheNextStep(string how)
    {
        CircleCollider2D zone = Scene2D.StaticCircle("zone", Vector2.zero, 2f);
        zone.isTrigger = true;
        Rigidbody2D ball = Scene2D.Ball("ball", Vector2.zero, 0.25f);
        ball.gravityScale = 0f;
        CircleCollider2D ballCollider = ball.GetComponent<CircleCollider2D>()!;
        Record(zone, "zone");
        Record(ball, "ball");
        // Lets the pair begin and settle into stays, so that the next Step shows just the effect
        // of the departure.
        Scene2D.Run(3);

        switch (how)
        {
            case "destroyed": EngineObject.DestroyImmediate(ball.gameObject); break;
            case "disabled": ballCollider.enabled = false; break;
            case "deactivated": ball.gameObject.SetActive(false); break;
            default:
                // The ball gets a scene of its own, so unloading takes it away and leaves the zone
                // in place.
                Scene extra = SceneManager.CreateScene("Extra");
                SceneManager.MoveGameObjectToScene(ball.gameObject, extra);
                SceneManager.UnloadSceneAsync("Extra");
                break;
        }

        // A destroyed or unloaded ball no longer exists when the exit is delivered, so the
        // recorder marks it as missing. A deactivated one still exists and is named as usual.
        string exit = how is "destroyed" or "unloaded" ? "zone TriggerExit ball (missing)" : "zone TriggerExit ball";
        // A collider merely disabled leaves its object's behaviours listening.
        string[] expected = how == "disabled" ? [exit, "ball TriggerExit zone"] : [exit];
        Assert.Equal(expected, Step());
        // The exit is sent once; the ended pair leaves nothing behind for the following step.
        Assert.Empty(Step());

        if (how != "disabled") return;
        ballCollider.enabled = true;
        Assert.Equal(new[] { "zone TriggerEnter ball", "ball TriggerEnter zone" }, Step());

        // Back before the next step, it still ends the pair and begins it anew.
        ballCollider.enabled = false;
        ballCollider.enabled = true;
        Assert.Equal(new[] { "zone TriggerExit ball", "ball TriggerExit zone", "zone TriggerEnter ball", "ball TriggerEnter zone" }, Step());
    }

    [Fact]
    public void FlippingIsTriggerEndsThePairAndTheNextStepBeginsItAnew()
    {
        BoxCollider2D zone = Scene2D.StaticBox("zone", Vector2.zero, new Vector2(4f, 4f));
        zone.isTrigger = true;
        Rigidbody2D ball = Scene2D.Ball("ball", Vector2.zero, 0.25f);
        ball.gravityScale = 0f;
        CircleCollider2D ballCollider = ball.GetComponent<CircleCollider2D>()!;
        Record(zone, "zone");
        Record(ball, "ball");
        Assert.Equal(new[] { "zone TriggerEnter ball", "ball TriggerEnter zone" }, Step());

        // The pair was a trigger pair before and remains one, with both colliders now triggers,
        // yet the change of flag alone restarts it.
        ballCollider.isTrigger = true;
        Assert.Equal(new[] { "zone TriggerExit ball", "ball TriggerExit zone", "zone TriggerEnter ball", "ball TriggerEnter zone" }, Step());
        // Back to plain stays: one flip causes one restart.
        Assert.Equal(new[] { "zone TriggerStay ball", "ball TriggerStay zone" }, Step());

        // Two solids now: the trigger pair ends and a collision begins (and pushes the ball out of the box).
        ballCollider.isTrigger = false;
        // Both flags change before the next step, so the test sees one exit of the trigger kind
        // and one enter of the collision kind.
        zone.isTrigger = false;
        Assert.Equal(new[] { "zone TriggerExit ball", "ball TriggerExit zone", "zone CollisionEnter ball", "ball CollisionEnter zone" }, Step());
    }

    [Fact]
    public void StaticPairsOneBodysCollidersAndKinematicOnStaticStaySilent()
    {
        BoxCollider2D wall = Scene2D.StaticBox("wall", Vector2.zero, new Vector2(2f, 2f));
        // Covers x from 0.55 to 1.05: it overlaps the wall but stays clear of the kinematic boxes,
        // whose right sides are at 0.5. Touching them would raise trigger callbacks and spoil the
        // silence.
        BoxCollider2D staticTrigger = Scene2D.StaticBox("static trigger", new Vector2(0.8f, 0f), new Vector2(0.5f, 0.5f));
        staticTrigger.isTrigger = true;
        Rigidbody2D body = Scene2D.Box("body", new Vector2(10f, 0f), Vector2.one);
        body.gravityScale = 0f;
        var part = new GameObject("part");
        part.transform.SetParent(body.transform, false);
        // The part has no body of its own, so its circle belongs to the parent's body, whose box
        // it overlaps from the start.
        part.AddComponent<CircleCollider2D>().isTrigger = true;
        Rigidbody2D kinematic = Scene2D.Box("kinematic", new Vector2(0f, 1.2f), Vector2.one);
        kinematic.isKinematic = true;
        // The box's bottom starts at 0.7, already below the wall's top at 1. Twenty steps of 0.02
        // seconds move it 0.4 further down, from 1.2 to 0.8.
        kinematic.velocity = new Vector2(0f, -1f);
        // Spans y from -0.3 to 0.7, inside the wall, and the first kinematic box sinks into it,
        // which adds a kinematic pair to the silent ones.
        Rigidbody2D other = Scene2D.Box("other kinematic", new Vector2(0f, 0.2f), Vector2.one);
        other.isKinematic = true;
        foreach (Component c in new Component[] { wall, staticTrigger, body, part.transform, kinematic, other }) Record(c, c.name);

        for (int i = 0; i < 20; i++) Assert.Empty(Step());
        // The kinematic body went into the wall, never stopped by it.
        Assert.Equal(0.8f, kinematic.transform.position.y, 1e-4f);

        // A trigger with any collider does speak.
        kinematic.GetComponent<BoxCollider2D>()!.isTrigger = true;
        // Contains and not an exact list, since the new trigger also overlaps the other kinematic
        // box and that pair speaks too.
        Assert.Contains("wall TriggerEnter kinematic", Step());
    }

    [Fact]
    public void ABoxDroppedOnTheFloorEntersWithAnUpwardNormalStaysAndExitsWhenLifted()
    {
        BoxCollider2D floor = Scene2D.StaticBox("floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D box = Scene2D.Box("box", new Vector2(0f, 2f), Vector2.one);
        ContactRecorder2D onFloor = Record(floor, "floor");
        ContactRecorder2D onBox = Record(box, "box");

        var all = new List<string>();
        // Three seconds, long enough to fall, settle and fall asleep.
        for (int i = 0; i < 150; i++) all.AddRange(Step());

        Assert.Equal(new[] { "floor CollisionEnter box", "box CollisionEnter floor", "floor CollisionStay box", "box CollisionStay floor" }, all.Take(4));
        // Two enters are one for each side, so no bounce ended the pair and began it again.
        Assert.Equal(2, all.Count(e => e.Contains("Enter", StringComparison.Ordinal)));
        Assert.DoesNotContain(all, e => e.Contains("Exit", StringComparison.Ordinal));
        Assert.True(box.IsSleeping());
        // Sleeping, it still lies there: the stays go on.
        Assert.Equal(new[] { "floor CollisionStay box", "box CollisionStay floor" }, Step());
        // The normal points towards the receiver: up for the box, down for the floor.
        Scene2D.Near(Vector2.up, onBox.lastNormal);
        Scene2D.Near(Vector2.down, onFloor.lastNormal);
        // A box lying flat touches with two corners, at x = -0.5 and 0.5 on y = 0. Either may be
        // the last one recorded, hence the absolute value below.
        Assert.Equal(2, onBox.lastContactCount);
        Assert.Equal(0f, onBox.lastPoint.y, 0.01f);
        Assert.Equal(0.5f, MathF.Abs(onBox.lastPoint.x), 0.01f);
        Assert.Same(box, onFloor.lastRigidbody);
        Assert.Same(box.gameObject, onFloor.lastObject);
        // The floor has no rigidbody, so the box is given null there and finds the floor through
        // the game object.
        Assert.Null(onBox.lastRigidbody);
        Assert.Same(floor.gameObject, onBox.lastObject);
        // Both sides are handed the same collision object although they saw opposite normals, so a
        // callback should copy what it needs while it runs.
        Assert.Same(onBox.lastCollision, onFloor.lastCollision);

        // The box is asleep here. Moving its transform must still end the pair at the next step.
        box.transform.position = new Vector3(0f, 3f, 0f);
        Assert.Equal(new[] { "floor CollisionExit box", "box CollisionExit floor" }, Step());
        // An exit carries no contact points, as the shapes have parted.
        Assert.Equal(0, onBox.lastContactCount);
        Assert.Empty(Step());
    }

    [Fact]
    public void NotificationsGoOutAsExitsThenEntersThenStaysEachByInstanceId()
    {
        CircleCollider2D a = Scene2D.StaticCircle("a", Vector2.zero, 0.5f);
        CircleCollider2D b = Scene2D.StaticCircle("b", new Vector2(4f, 0f), 0.5f);
        // Created last but placed between the other two, so order of creation and order along x
        // differ.
        CircleCollider2D c = Scene2D.StaticCircle("c", new Vector2(2f, 0f), 0.5f);
        foreach (CircleCollider2D zone in new[] { a, b, c }) zone.isTrigger = true;
        // With radius 1.5 at x = 1 it covers -0.5 to 2.5: it overlaps a and c, while b begins at
        // 3.5.
        Rigidbody2D probe = Scene2D.Ball("probe", new Vector2(1f, 0f), 1.5f);
        probe.isKinematic = true;
        Record(probe, "probe");

        Assert.Equal(new[] { "probe TriggerEnter a", "probe TriggerEnter c" }, Step());
        // Now it covers 1.5 to 4.5, leaving a, reaching b and keeping c, so one step yields one
        // callback of each kind.
        probe.transform.position = new Vector3(3f, 0f, 0f);
        Assert.Equal(new[] { "probe TriggerExit a", "probe TriggerEnter b", "probe TriggerStay c" }, Step());
    }

    [Fact]
    public void TriggerPairsGoBeforeCollisionPairsInEachGroup()
    {
        // The collision pair has the lower instance ids, yet the trigger pair speaks first.
        Scene2D.StaticBox("floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D box = Scene2D.Box("box", new Vector2(0f, 0.5f), Vector2.one);
        // The zone overlaps the floor as well, but two static colliders make no pair that speaks.
        CircleCollider2D zone = Scene2D.StaticCircle("zone", new Vector2(0f, 0.5f), 1f);
        zone.isTrigger = true;
        Record(box, "box");

        Assert.Equal(new[] { "box TriggerEnter zone", "box CollisionEnter floor" }, Step());
        Assert.Equal(new[] { "box TriggerStay zone", "box CollisionStay floor" }, Step());
        // Out of reach of both the zone and the floor, so the two pairs end in the same step.
        box.transform.position = new Vector3(10f, 5f, 0f);
        Assert.Equal(new[] { "box TriggerExit zone", "box CollisionExit floor" }, Step());
    }

    [Fact]
    public void NotificationsReachActiveEnabledBehavioursOnTheCollidersObjectAndItsBodys()
    {
        CircleCollider2D zone = Scene2D.StaticCircle("zone", Vector2.zero, 1f);
        zone.isTrigger = true;
        var carrier = new GameObject("carrier");
        carrier.transform.position = new Vector3(5f, 0f, 0f);
        Rigidbody2D body = carrier.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        var sensor = new GameObject("sensor");
        sensor.transform.SetParent(carrier.transform, false);
        // The collider sits on the child and the body on the parent, so a contact concerns two
        // objects.
        sensor.AddComponent<CircleCollider2D>().radius = 0.5f;
        Record(carrier.transform, "carrier");
        Record(sensor.transform, "sensor");
        // A second recorder on the carrier, writing to the same log. Its label must not turn up,
        // because it is disabled.
        Record(carrier.transform, "sleeper").enabled = false;
        Record(Scene2D.StaticBox("bystander", new Vector2(-20f, 0f), Vector2.one), "bystander");

        // Moving the parent carries the child's collider onto the zone; no step has run before
        // this.
        carrier.transform.position = Vector3.zero;

        // The collider's own object is told first, then the object that holds its body.
        Assert.Equal(new[] { "sensor TriggerEnter zone", "carrier TriggerEnter zone" }, Step());
        Assert.Same(body, sensor.GetComponent<CircleCollider2D>()!.attachedRigidbody);
        Assert.Null(zone.attachedRigidbody);
    }

    [Fact]
    public void AShapeGrownAtRunTimeReachesWhatItNowCovers()
    {
        CircleCollider2D zone = Scene2D.StaticCircle("zone", Vector2.zero, 0.5f);
        zone.isTrigger = true;
        Rigidbody2D ball = Scene2D.Ball("ball", new Vector2(3f, 0f), 0.25f);
        ball.gravityScale = 0f;
        Record(zone, "zone");
        // With no gravity and no speed the ball falls asleep, so the zone's growth has to be
        // noticed without the ball moving.
        Scene2D.Run(40);
        Assert.True(ball.IsSleeping());

        // The ball's near edge is at 2.75, so a radius of 3 reaches it and the radius of 0.5 set
        // further down does not.
        zone.radius = 3f;

        Assert.Equal(new[] { "zone TriggerEnter ball" }, Step());
        zone.radius = 0.5f;
        Assert.Equal(new[] { "zone TriggerExit ball" }, Step());
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndTheOthersStillRun()
    {
        BoxCollider2D floor = Scene2D.StaticBox("floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D box = Scene2D.Box("box", new Vector2(0f, 0.5f), Vector2.one);
        // In a pair like this the floor is called before the box, so its exception comes ahead of
        // the callback that must still arrive.
        floor.gameObject.AddComponent<ThrowingContact2D>();
        Record(box, "box");
        using ExpectedLog errors = ExpectErrors();

        Assert.Equal(new[] { "box CollisionEnter floor" }, Step());

        Assert.Contains(errors.Errors, e => e.Contains("floor", StringComparison.Ordinal));
    }

    [Fact]
    public void StepsAndTheirNotificationsAllocateNothing()
    {
        Scene2D.StaticBox("floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        CircleCollider2D zone = Scene2D.StaticCircle("zone", new Vector2(0f, 1f), 3f);
        zone.isTrigger = true;
        // Counts calls where a recorder would build strings and grow a list, which would itself
        // allocate in the measured window.
        zone.gameObject.AddComponent<ContactCounter2D>();
        var bodies = new Rigidbody2D[10];
        for (int i = 0; i < bodies.Length; i++)
        {
            bodies[i] = i % 2 == 0 ? Scene2D.Ball("ball", Vector2.zero, 0.4f) : Scene2D.Box("box", Vector2.zero, Vector2.one * 0.8f);
            bodies[i].gameObject.AddComponent<ContactCounter2D>();
        }

        // Puts the bodies back in a rising diagonal, from (-5, 2) to (4, 6.5), so both runs go
        // through falling, landing and the trigger zone.
        void Drop()
        {
            for (int i = 0; i < bodies.Length; i++)
            {
                bodies[i].transform.position = new Vector3(i - 5f, 2f + i * 0.5f, 0f);
                bodies[i].velocity = Vector2.zero;
            }
        }

        // The first drop grows the buffers; the second, the same again, must find room enough.
        Drop();
        Scene2D.Run(100);
        // Drop is passed as the set-up, so the measured steps again contain new contacts and not
        // just bodies at rest.
        Assert.Equal(0, ThreadAllocation.Window(() => Scene2D.Run(100), setUp: Drop));
        // Shows that callbacks really ran; without it, a simulation that sent nothing would pass
        // as well.
        Assert.True(zone.GetComponent<ContactCounter2D>()!.calls > 100);
    }
}
