/*
 * Checks which trigger and collision notifications a pair of colliders causes, in what order, and
 * on which objects. Listeners made by Listen write into one shared list, so a single comparison
 * covers both the events and their order across objects. Glider builds the usual trigger pair, and
 * BodyScene the solid ones. Notifications come out of simulation steps, so tests change the scene
 * first, then call Frames, then read the list.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

public class ContactNotificationTests : HeadlessFixture
{
    private readonly List<string> log = new();

    public ContactNotificationTests()
        : base(frameStep: 0.02)
    {
    }

    /// <summary>
    /// Turning stays off keeps the list short enough to compare whole, while stayCount still counts
    /// them. The listener goes on the component's object, so any component of it will do, even a
    /// transform.
    /// </summary>
    private ContactLog Listen(Component on, bool stays = true)
    {
        ContactLog l = on.gameObject.AddComponent<ContactLog>();
        l.log = log;
        l.stays = stays;
        return l;
    }

    /// <summary>A body with a trigger ball gliding along x through a static trigger box at x = 3.</summary>
    private (Rigidbody Body, SphereCollider Ball, BoxCollider Zone) Glider(bool kinematic = false)
    {
        BoxCollider zone = BodyScene.Static<BoxCollider>(new Vector3(3f, 0f, 0f), "zone");
        zone.isTrigger = true;
        Rigidbody body = BodyScene.Ball(new Vector3(0f, 0f, 0f), radius: 0.25f, name: "glider");
        SphereCollider ball = body.GetComponent<SphereCollider>()!;
        ball.isTrigger = true;
        body.useGravity = false;
        body.isKinematic = kinematic;
        // At 0.02 s a step this is 0.1 m per step. The zone spans x = 2.5 to 3.5, so the ball of
        // radius 0.25 overlaps it while its centre is between 2.25 and 3.75.
        body.velocity = new Vector3(5f, 0f, 0f);
        return (body, ball, zone);
    }

    [Fact]
    public void ABodysTriggerPassingThroughAStaticOneEntersStaysAndExitsOnceOnBothSides()
    {
        (Rigidbody body, _, BoxCollider zone) = Glider();
        ContactLog glider = Listen(body, stays: false);
        ContactLog zoneLog = Listen(zone, stays: false);
        // Sixty steps carry the ball about 6 m, well past the far side, so the exit is in the list
        // too.
        Frames(60);

        // Both sides hear of the pair, the side with the older instance first.
        Assert.Equal(["zone TriggerEnter glider", "glider TriggerEnter zone", "zone TriggerExit glider", "glider TriggerExit zone"], log);
        // 1.5 m of overlap (box 1 + ball 0.5) at 5 m/s is 15 steps: the entering one and 14 stays.
        Assert.InRange(glider.stayCount, 13, 15);
        Assert.Equal(glider.stayCount, zoneLog.stayCount);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("flipped")]
    public void AColliderThatLeavesInsideEndsItsPairAtTheNextStep(string how)
    {
        (Rigidbody body, SphereCollider ball, BoxCollider zone) = Glider(kinematic: true);
        // Starts the body in the middle of the zone, so the pair exists from the first step and
        // only the change under test can end it.
        body.transform.position = new Vector3(3f, 0f, 0f);
        ContactLog zoneLog = Listen(zone, stays: false);
        Frames(3);
        Assert.Equal(["zone TriggerEnter glider"], log);

        switch (how)
        {
            case "destroyed": EngineObject.Destroy(body.gameObject); break;
            case "disabled": ball.enabled = false; break;
            case "deactivated": body.gameObject.SetActive(false); break;
            default:
                // With both made solid, a kinematic body against a static collider notifies
                // nobody. The trigger pair ends and no collision takes its place.
                zone.isTrigger = false;
                ball.isTrigger = false;
                break;
        }
        Frames(3);

        Assert.Equal(["zone TriggerEnter glider", "zone TriggerExit glider"], log);
        // An exit is still delivered for a destroyed collider, which then counts as missing but
        // keeps a readable name. In the other cases the collider still exists.
        Assert.Equal(how == "destroyed", zoneLog.otherMissing);
    }

    [Fact]
    public void FlippingATriggerThatStillMakesATriggerPairEndsThePairAndBeginsANewOne()
    {
        (Rigidbody body, SphereCollider ball, BoxCollider zone) = Glider(kinematic: true);
        body.transform.position = new Vector3(3f, 0f, 0f);
        Listen(zone, stays: false);
        Frames(2);
        // The zone is still a trigger, so the two still form a trigger pair. The change ends the
        // old pair all the same, and one step reports the exit before the new enter.
        ball.isTrigger = false;
        Frames(1);
        Assert.Equal(["zone TriggerEnter glider", "zone TriggerExit glider", "zone TriggerEnter glider"], log);
    }

    [Fact]
    public void ACollidersPairEndsEvenWhenItComesBackBeforeTheNextStep()
    {
        (Rigidbody body, SphereCollider ball, BoxCollider zone) = Glider(kinematic: true);
        body.transform.position = new Vector3(3f, 0f, 0f);
        Listen(zone, stays: false);
        Frames(2);
        // Nothing looks different by the next step, so comparing overlaps alone would miss this.
        // The disabling itself must end the pair.
        ball.enabled = false;
        ball.enabled = true;
        Frames(1);
        Assert.Equal(["zone TriggerEnter glider", "zone TriggerExit glider", "zone TriggerEnter glider"], log);
    }

    [Theory]
    [InlineData("static solids")]
    [InlineData("static triggers")]
    [InlineData("one body")]
    [InlineData("kinematic on static")]
    [InlineData("kinematic on kinematic")]
    public void SilentPairsSayNothing(string pair)
    {
        // The ball's centre lies on the box's face at x = 0.5, so the two overlap and silence
        // cannot come from a missed contact. Static solids need no case below, as that is how the
        // two start.
        BoxCollider first = BodyScene.Static<BoxCollider>(Vector3.zero, "first");
        SphereCollider second = BodyScene.Static<SphereCollider>(new Vector3(0.5f, 0f, 0f), "second");
        switch (pair)
        {
            case "static triggers":
                first.isTrigger = true;
                second.isTrigger = true;
                break;
            case "one body":
                // The ball becomes a child of the object with the body, so both colliders belong
                // to one body and make no pair, even with one of them a trigger.
                second.transform.SetParent(first.transform, true);
                first.gameObject.AddComponent<Rigidbody>().useGravity = false;
                second.isTrigger = true;
                break;
            case "kinematic on static":
                second.gameObject.AddComponent<Rigidbody>().isKinematic = true;
                break;
            case "kinematic on kinematic":
                first.gameObject.AddComponent<Rigidbody>().isKinematic = true;
                second.gameObject.AddComponent<Rigidbody>().isKinematic = true;
                break;
        }
        Listen(first);
        Listen(second);
        Frames(5);
        Assert.Empty(log);
    }

    [Fact]
    public void ABoxDroppedOnAFloorTouchesOnTopWithTheNormalUpStaysAndExitsWhenLifted()
    {
        BoxCollider floor = BodyScene.Floor();
        Rigidbody box = BodyScene.Box(new Vector3(0f, 1.5f, 0f));
        ContactLog boxLog = Listen(box, stays: false);
        ContactLog floorLog = Listen(floor, stays: false);
        Frames(60);

        // The floor was created first, so it is told first.
        Assert.Equal(["floor CollisionEnter box", "box CollisionEnter floor"], log);
        // A box lying flat touches with its four bottom corners. Each side gets a normal pointing
        // towards itself, up for the box and down for the floor.
        Assert.Equal(4, boxLog.contactCount);
        Assert.Equal(0f, boxLog.firstContact.point.y, 2);
        Assert.Equal(Vector3.up, boxLog.firstContact.normal);
        Assert.Equal(Vector3.down, floorLog.firstContact.normal);
        Assert.Same(box.GetComponent<BoxCollider>(), boxLog.firstContact.thisCollider);
        Assert.Same(floor, boxLog.firstContact.otherCollider);

        // Resting, then asleep: the stays go on.
        int stays = boxLog.stayCount;
        Frames(50);
        Assert.True(box.IsSleeping());
        // Exactly one stay per step, so 50 more, although the body fell asleep along the way.
        Assert.Equal(stays + 50, boxLog.stayCount);

        // The lift puts the box's underside at y = 2.5. The next step reports the exit, with no
        // contacts left to read.
        box.transform.position = new Vector3(0f, 3f, 0f);
        Frames(1);
        Assert.Equal(["floor CollisionEnter box", "box CollisionEnter floor", "floor CollisionExit box", "box CollisionExit floor"], log);
        Assert.Equal(0, boxLog.contactCount);
    }

    [Fact]
    public void NotificationsReachTheBodysObjectAndTheCollisionNamesTheOtherBody()
    {
        BoxCollider floor = BodyScene.Floor();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(0f, 1f, 0f);
        Rigidbody body = parent.AddComponent<Rigidbody>();
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        // The only collider is on the child but the body is on the parent. The child is told
        // first, then the body's object, and the floor's collision names the parent as the other
        // object.
        child.AddComponent<SphereCollider>();
        Listen(parent.transform, stays: false);
        Listen(child.transform, stays: false);
        Rigidbody? otherBody = null;
        GameObject? otherObject = null;
        // The record is reused: what it says is read during the call.
        floor.gameObject.AddComponent<CollisionGrabber>().grab = c => (otherBody, otherObject) = (c.rigidbody, c.gameObject);
        Frames(40);

        Assert.Equal(["child CollisionEnter floor", "parent CollisionEnter floor"], log.Take(2));
        Assert.Same(body, otherBody);
        Assert.Same(parent, otherObject);
    }

    [Fact]
    public void SteppingAndNotifyingAllocateNothing()
    {
        BodyScene.Floor();
        ContactLog boxLog = Listen(BodyScene.Box(new Vector3(0f, 0.6f, 0f)), stays: false);
        (Rigidbody glider, _, BoxCollider zone) = Glider(kinematic: true);
        glider.transform.position = new Vector3(3f, 0f, 0f);
        Listen(zone, stays: false);
        // These frames let the box land and the pairs form before measuring starts.
        Frames(20);

        Assert.Equal(0, ThreadAllocation.Window(() => Frames(20)));
        // The first 20 frames can give at most 20 stays, so a higher count shows that handlers
        // also ran inside the measured window.
        Assert.True(boxLog.stayCount > 20);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillHearOfThePair()
    {
        (Rigidbody body, _, BoxCollider zone) = Glider(kinematic: true);
        body.transform.position = new Vector3(3f, 0f, 0f);
        // Added before the zone's log, so the failure comes from a component ahead of another
        // listener on the same object. Both logs must still be written.
        zone.gameObject.AddComponent<ThrowingTrigger>();
        Listen(zone, stays: false);
        Listen(body, stays: false);
        using ExpectedLog capture = ExpectErrors();
        Frames(1);
        Assert.Contains("ThrowingTrigger", Assert.Single(capture.Errors));
        Assert.Equal(["zone TriggerEnter glider", "glider TriggerEnter zone"], log);
    }

    [Fact]
    public void ABehaviourAddedToAnObjectAlreadyTouchingHearsTheNextStaysAndACopyHearsItsOwn()
    {
        (Rigidbody body, _, BoxCollider zone) = Glider(kinematic: true);
        body.transform.position = new Vector3(3f, 0f, 0f);
        // Stays reach the zone's object while nothing on it listens; a listener added then hears the next ones.
        Frames(3);
        ContactLog late = Listen(zone, stays: false);
        Frames(3);
        Assert.InRange(late.stayCount, 2, 3);

        EngineObject.Destroy(late);
        Frames(1);
        // The destroyed listener is given a frame to go, and its count is then taken as the mark
        // that must not rise.
        int heard = late.stayCount;
        Frames(3);
        Assert.Equal(heard, late.stayCount);

        // A copy of the zone carries a copy of a listener that came after the zone's object last heard of a pair.
        ContactLog again = Listen(zone, stays: false);
        GameObject copy = EngineObject.Instantiate(zone.gameObject);
        // No frame has run since the new listener was added, so the copied count starts at zero
        // and can only grow from the copy's own pair with the body.
        ContactLog copied = copy.GetComponent<ContactLog>()!;
        Frames(3);
        Assert.True(again.stayCount > 0);
        Assert.True(copied.stayCount > 0);
    }
}
