/*
 * Checks how a CharacterController moves: landing, sliding, stepping, climbing slopes, and what it
 * reports to triggers and hit listeners. The constructor lays a floor, Walker places a controller
 * by its feet, and Block adds obstacles. Tests then call Move directly or through Walk, and
 * compare the position with a value worked out from the obstacle's face and the 0.5 radius. Move
 * acts at once, while trigger notifications need a later Frames call, so the order of the two
 * matters.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>A 2 m tall controller of radius 0.5, its object at its centre, on a floor whose top is y = 0.</summary>
public class CharacterControllerTests : HeadlessFixture
{
    /// <summary>
    /// The clearance a controller may keep from a surface. Walkers start this far above the floor,
    /// and it is the tolerance in most position checks.
    /// </summary>
    private const float Gap = 0.01f;

    /// <summary>
    /// One frame runs with only the floor present before a test adds its own objects. The 0.02 s
    /// step must match the factor in Walk and in the velocity check.
    /// </summary>
    public CharacterControllerTests()
        : base(frameStep: 0.02)
    {
        BodyScene.Floor();
        Frames(1);
    }

    /// <summary>
    /// The object sits at the controller's centre, so it is placed 1 m above the wanted feet. Feet
    /// undoes the same offset, and the two must change together.
    /// </summary>
    private static CharacterController Walker(Vector3 feet)
    {
        var go = new GameObject("walker");
        go.transform.position = feet + new Vector3(0f, 1f, 0f);
        return go.AddComponent<CharacterController>();
    }

    private static BoxCollider Block(Vector3 centre, Vector3 size, string name = "block", Vector3 euler = default)
    {
        BoxCollider box = BodyScene.Static<BoxCollider>(centre, name);
        box.size = size;
        box.transform.rotation = Quaternion.Euler(euler);
        return box;
    }

    private static Vector3 Feet(CharacterController c) => c.transform.position - new Vector3(0f, 1f, 0f);

    /// <summary>Walks at 3 m/s under a steady fall for the given frames.</summary>
    private void Walk(CharacterController c, Vector3 direction, int frames)
    {
        // Each pass moves 0.06 m along a unit direction and 0.04 m down, then runs a frame. Sixty
        // frames cover at most 3.6 m. The downward part presses the walker onto the ground, which
        // the grounded checks after a walk rely on.
        for (int i = 0; i < frames; i++)
        {
            c.Move((direction * 3f + new Vector3(0f, -2f, 0f)) * 0.02f);
            Frames(1);
        }
    }

    [Fact]
    public void AFallLandsOnTheGroundAndIsGrounded()
    {
        CharacterController c = Walker(new Vector3(0f, 0.5f, 0f));
        Assert.Equal(CollisionFlags.Below, c.Move(new Vector3(0f, -2f, 0f)));
        Assert.True(c.isGrounded);
        Assert.InRange(Feet(c).y, 0f, Gap);
        // Velocity comes from the distance really covered, not the 2 m asked for: 0.5 m in 0.02 s
        // is -25 m/s. Stopping 0.01 m early changes that by only 0.5, inside the allowance of 1.
        Assert.InRange(c.velocity.y, -0.5f / 0.02f - 1f, -0.5f / 0.02f + 1f);

        // A small fall each frame keeps it grounded where it stands.
        c.Move(new Vector3(0f, -0.001f, 0f));
        Assert.True(c.isGrounded);
        Assert.InRange(Feet(c).y, 0f, Gap);
    }

    [Fact]
    public void AWallStopsAMoveStraightAtItAndSlidesOneAtFortyFiveDegrees()
    {
        Block(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 20f), "wall");
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));

        // The wall's face is at x = 2.5.
        CollisionFlags flags = c.Move(new Vector3(4f, 0f, 0f));
        Assert.True((flags & CollisionFlags.Sides) != 0);
        // A face at 2.5 less the radius of 0.5 lets the centre reach x = 2 at most.
        Assert.InRange(c.transform.position.x, 2f - Gap, 2f);

        // Already against the wall, the walker loses the x part of this diagonal move and keeps
        // the full 2 m along z.
        c.Move(new Vector3(2f, 0f, 2f));
        Assert.InRange(c.transform.position.x, 2f - Gap, 2f);
        Assert.Equal(2f, c.transform.position.z, 2);
    }

    [Fact]
    public void OffALedgeItFallsAndIsNoLongerGrounded()
    {
        Block(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), "ledge");
        CharacterController c = Walker(new Vector3(0f, 1f + Gap, 0f));
        c.Move(new Vector3(0f, -0.05f, 0f));
        Assert.True(c.isGrounded);

        // The ledge ends at x = 1. With its centre at x = 2 the body reaches back only to 1.5, so
        // nothing is under it and the 0.05 m drop goes through, leaving the feet near 0.96.
        c.Move(new Vector3(2f, -0.05f, 0f));
        Assert.False(c.isGrounded);
        Assert.Equal(2f, c.transform.position.x, 3);
        Assert.InRange(Feet(c).y, 0.9f, 1f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.4f, false)]
    public void StepsUpToTheStepHeightAreClimbedAndHigherOnesStop(float height, bool climbs)
    {
        // The step spans x = 2 to 4 with its top at the given height. The 3.6 m walk is long
        // enough to carry a climbing walker well past its edge.
        Block(new Vector3(3f, height / 2f, 0f), new Vector3(2f, height, 4f), "step");
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));
        Walk(c, Vector3.right, 60);

        if (climbs)
        {
            Assert.True(c.transform.position.x > 2.5f, $"stopped at {c.transform.position}");
            Assert.InRange(Feet(c).y, height, height + Gap);
        }
        else
        {
            // The round foot rests against the step's edge at x = 2.
            float touch = 2f - MathF.Sqrt(0.25f - (0.5f - height) * (0.5f - height));
            Assert.InRange(c.transform.position.x, touch - Gap, touch + 0.005f);
            Assert.InRange(Feet(c).y, 0f, Gap);
        }
        Assert.True(c.isGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void SlopesUpToTheLimitAreWalkedAndSteeperOnesAreWalls(float angle, bool walks)
    {
        // A long plank tilted about z, rising along +x from its foot at x = 1.
        float rad = angle * Mathf.Deg2Rad;
        // From the foot of the top face at (1, 0), go 5 m up the slope to its middle, then half
        // the thickness down along the normal. At 30 degrees that gives a centre of about (5.58,
        // 2.07).
        var centre = new Vector3(1f + 5f * MathF.Cos(rad) + 0.5f * MathF.Sin(rad), 5f * MathF.Sin(rad) - 0.5f * MathF.Cos(rad), 0f);
        Block(centre, new Vector3(10f, 1f, 4f), "slope", new Vector3(0f, 0f, angle));
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));
        Walk(c, Vector3.right, 50);

        float x = c.transform.position.x;
        if (walks)
        {
            Assert.True(x > 2.5f, $"stopped at {c.transform.position}");
            // The surface under the centre is (x - 1) * tan(angle) high. A round foot touches
            // uphill of its centre, so its lowest point hangs 0.5 / cos(30) - 0.5 = 0.077 above
            // that height, which the upper bound of 0.1 allows for.
            Assert.InRange(Feet(c).y, (x - 1f) * MathF.Tan(rad) - 0.5f, (x - 1f) * MathF.Tan(rad) + 0.1f);
            Assert.True(c.isGrounded);
        }
        else
        {
            // At 60 degrees the foot first touches the plank with its centre near x = 0.71, so
            // these bounds leave room for a small rise but not for a climb.
            Assert.True(x < 1.3f, $"walked up to {c.transform.position}");
            Assert.True(Feet(c).y < 0.35f, $"climbed to {c.transform.position}");
        }
    }

    [Fact]
    public void AMoveByZeroZeroesTheVelocityAndTouchesNothing()
    {
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));
        c.Move(new Vector3(1f, -0.1f, 0f));
        Assert.NotEqual(Vector3.zero, c.velocity);
        // The position after a real move is kept, so that the zero move can be shown to leave it
        // exactly unchanged.
        Vector3 at = c.transform.position;

        Assert.Equal(CollisionFlags.None, c.Move(Vector3.zero));
        Assert.Equal(Vector3.zero, c.velocity);
        Assert.Equal(at, c.transform.position);
        // Grounded describes the last move only: a zero move touches nothing, so it clears the
        // state even though the walker has not left the floor.
        Assert.False(c.isGrounded);
    }

    [Fact]
    public void AControllerStartingInsideABoxIsPushedOutFirst()
    {
        Block(new Vector3(0.8f, 1f, 0f), new Vector3(1f, 2f, 1f));
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));
        c.Move(new Vector3(0f, -0.01f, 0f));
        // The box's near face is at x = 0.3 and the walker's side at 0.5, an overlap of 0.2.
        // Pushing it out leaves the centre near -0.2, although the move itself only asked to go
        // down.
        Assert.InRange(c.transform.position.x, -0.2f - 2f * Gap, -0.2f + Gap);
        Assert.True(c.isGrounded);
    }

    [Fact]
    public void ADisabledControllerStaysPut()
    {
        CharacterController c = Walker(new Vector3(0f, 1f, 0f));
        c.enabled = false;
        Assert.Equal(CollisionFlags.None, c.Move(new Vector3(3f, -3f, 0f)));
        Assert.Equal(new Vector3(0f, 2f, 0f), c.transform.position);
    }

    [Fact]
    public void AMoveIntoATriggerIsReportedAtTheNextStep()
    {
        BoxCollider zone = Block(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 1f), "zone");
        zone.isTrigger = true;
        ContactLog log = zone.gameObject.AddComponent<ContactLog>();
        log.stays = false;
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));
        // A step with the two apart comes first, so the enter can only come from the move that
        // follows.
        Frames(1);

        c.Move(new Vector3(2f, 0f, 0f));
        Assert.Equal(2f, c.transform.position.x, 3);
        // The move ends in the middle of the zone, unhindered by the trigger, but the listener
        // hears nothing until a step has run.
        Assert.Empty(log.log);
        Frames(1);
        Assert.Equal(["zone TriggerEnter walker"], log.log);
    }

    [Theory]
    [InlineData("grown")]
    [InlineData("moved")]
    public void AStillControllersTriggerPairFollowsATriggerThatChangesBesideIt(string how)
    {
        // The zone's face is 0.01 m off the controller: a pair looked at every step, not touching.
        BoxCollider zone = Block(new Vector3(1.01f, 1f, 0f), new Vector3(1f, 2f, 1f), "zone");
        zone.isTrigger = true;
        ContactLog log = zone.gameObject.AddComponent<ContactLog>();
        log.stays = false;
        Walker(new Vector3(0f, Gap, 0f));
        Frames(3);
        Assert.Empty(log.log);

        // Both changes bring the near face to x = 0.41, inside the 0.5 radius: 1.01 - 0.6 when
        // grown, 0.91 - 0.5 when moved. The controller itself stays still, so the change must be
        // noticed from the trigger's side.
        if (how == "grown") zone.size = new Vector3(1.2f, 2f, 1f);
        else zone.transform.position = new Vector3(0.91f, 1f, 0f);
        Frames(2);
        Assert.Equal(["zone TriggerEnter walker"], log.log);

        if (how == "grown") zone.size = new Vector3(1f, 2f, 1f);
        else zone.transform.position = new Vector3(1.01f, 1f, 0f);
        Frames(2);
        Assert.Equal(["zone TriggerEnter walker", "zone TriggerExit walker"], log.log);
    }

    [Fact]
    public void EachColliderAMoveTouchesIsReportedOnce()
    {
        Block(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 20f), "wall");
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));
        HitLog hits = c.gameObject.AddComponent<HitLog>();
        c.Move(new Vector3(4f, -0.5f, 1f));
        // The hits are sorted by name, so the test fixes which colliders are reported and how
        // often, but not their order.
        Assert.Equal(["floor below", "wall side"], hits.hits.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ABodyFallingOnAControllerRestsOnIt()
    {
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));
        Rigidbody box = BodyScene.Box(new Vector3(0f, 3f, 0f), size: 0.5f);
        Frames(100);
        // The walker's head is about 2 m high and the box's half size is 0.25. The walker must
        // also keep its exact position, as a body landing on it does not push it.
        Assert.InRange(box.transform.position.y, 2f + 0.25f - 0.02f, 2f + 0.25f + 0.02f);
        Assert.Equal(new Vector3(0f, 1f + Gap, 0f), c.transform.position);
    }

    [Fact]
    public void WalkingAlongWallsAndStepsAllocatesNothing()
    {
        Block(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 20f), "wall");
        Block(new Vector3(0f, 0.1f, 3f), new Vector3(4f, 0.2f, 2f), "step");
        CharacterController c = Walker(new Vector3(0f, Gap, 0f));
        // Thirty frames cover 1.26 m on each axis, short of the wall and the step. The measured
        // walk then reaches both, and the last one comes back.
        Walk(c, new Vector3(0.7f, 0f, 0.7f), 30);

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            Walk(c, new Vector3(0.7f, 0f, 0.7f), 30);
            Walk(c, new Vector3(-0.7f, 0f, -0.7f), 30);
        }));
    }
}
