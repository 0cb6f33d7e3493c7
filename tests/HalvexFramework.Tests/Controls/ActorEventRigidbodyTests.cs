/*
 * Exercises timed and open-ended pushes on 3D and 2D bodies through ActorEventRigidbody and judges
 * them by the velocity they leave behind. Each test builds its own objects, turns gravity off so
 * that the push alone changes the velocity, starts the push and then steps the clock with Frames.
 * Frames are 0.1 seconds long, so the expected speeds are acceleration multiplied by the time
 * pushed.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Controls;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Controls;

public sealed class ActorEventRigidbodyTests : EventFixture
{
    [Fact]
    public void ATimedPushEndsAndAnOpenOneRepeatsUntilStopped()
    {
        var timed = new GameObject("timed");
        Rigidbody timedBody = timed.AddComponent<Rigidbody>();
        timedBody.useGravity = false;
        var open = new GameObject("open");
        open.transform.position = new Vector3(0, 0, 50);
        Rigidbody openBody = open.AddComponent<Rigidbody>();
        openBody.useGravity = false;
        ActorEventRigidbody timedPush = ComponentHelper.Get<ActorEventRigidbody>(timed)!;
        ActorEventRigidbody openPush = ComponentHelper.Get<ActorEventRigidbody>(open)!;
        timedPush.AddForce(timedBody, new Vector3(1, 0, 0), ForceMode.Acceleration, false, 0.5f);
        // A duration of 0 leaves the push open: it goes on until Stop.
        openPush.AddForce(openBody, new Vector3(1, 0, 0), ForceMode.Acceleration, true, 0);

        Frames(10);

        Assert.False(timedPush.Pushing);
        // Ten frames last 1 second but the push only 0.5, so 1 × 0.5 = 0.5; the open push reaches
        // 1.
        Assert.InRange(timedBody.velocity.x, 0.45f, 0.55f);
        Assert.True(openPush.Pushing);
        Assert.InRange(openBody.velocity.x, 0.95f, 1.05f);
        openPush.Stop();
        Frames(5);
        // Stop ends the acceleration and keeps the speed gained. Five more pushed frames would
        // have brought it to about 1.5.
        Assert.InRange(openBody.velocity.x, 0.95f, 1.05f);
    }

    [Fact]
    public void A2DPushMovesThe2DBody()
    {
        var flat = new GameObject("flat");
        Rigidbody2D body = flat.AddComponent<Rigidbody2D>();
        body.gravityScale = 0;
        ComponentHelper.Get<ActorEventRigidbody>(flat)!.AddForce2D(body, new Vector2(0, 2), 0.5f);

        Frames(10);

        Assert.True(body.velocity.y > 0);
        Assert.Equal(0f, body.velocity.x, 3);
    }

    [Fact]
    public void ARelativePushFollowsTheBodysTurnAPushAtAPointAlsoTurnsItAndATorqueOnlyTurns()
    {
        Rigidbody Body(string name, float x)
        {
            var thing = new GameObject(name);
            thing.transform.position = new Vector3(x, 0, 0);
            Rigidbody body = thing.AddComponent<Rigidbody>();
            body.useGravity = false;
            return body;
        }
        Rigidbody turned = Body("turned", 0);
        // A yaw of 90 degrees points the body's own forward along world x, so the relative push
        // must show up in x and leave z at 0.
        turned.transform.eulerAngles = new Vector3(0, 90, 0);
        Rigidbody pointed = Body("pointed", 20);
        Rigidbody twisted = Body("twisted", 40);
        ComponentHelper.Get<ActorEventRigidbody>(turned.gameObject)!.AddForce(turned, new Vector3(0, 0, 1), ForceMode.Acceleration, true, 0.5f);
        // The point lies one unit beside the body at x 20, so the force has a lever arm and turns
        // the body about y as well as moving it.
        ComponentHelper.Get<ActorEventRigidbody>(pointed.gameObject)!.AddForceAtPosition(pointed, new Vector3(0, 0, 1), new Vector3(21, 0, 0), ForceMode.Acceleration, 0.5f);
        ComponentHelper.Get<ActorEventRigidbody>(twisted.gameObject)!.AddTorque(twisted, new Vector3(0, 1, 0), ForceMode.Acceleration, 0.5f);

        Frames(10);

        Assert.InRange(turned.velocity.x, 0.45f, 0.55f);
        Assert.Equal(0f, turned.velocity.z, 2);
        Assert.True(pointed.velocity.z > 0.1f, $"the point push moved nothing: {pointed.velocity}");
        Assert.True(Math.Abs(pointed.angularVelocity.y) > 0.01f, $"the point push turned nothing: {pointed.angularVelocity}");
        Assert.True(twisted.angularVelocity.y > 0.1f, $"the torque turned nothing: {twisted.angularVelocity}");
        Assert.Equal(Vector3.zero, twisted.velocity);
    }
}
