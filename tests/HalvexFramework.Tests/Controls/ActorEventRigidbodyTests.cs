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
        openPush.AddForce(openBody, new Vector3(1, 0, 0), ForceMode.Acceleration, true, 0);

        Frames(10);

        Assert.False(timedPush.Pushing);
        Assert.InRange(timedBody.velocity.x, 0.45f, 0.55f);
        Assert.True(openPush.Pushing);
        Assert.InRange(openBody.velocity.x, 0.95f, 1.05f);
        openPush.Stop();
        Frames(5);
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
}
