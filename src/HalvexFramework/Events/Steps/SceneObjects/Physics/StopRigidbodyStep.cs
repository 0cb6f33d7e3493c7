/*
 * Ends the push held by the ActorEventRigidbody of each object that the setting resolves to.
 * Execute hands those objects to the inherited Start together with the event, and Act deals with a
 * single object.
 */
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Ends the lasting push on each object with a body of the kind.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StopRigidbodyStep : ObjectListStep
{
    public EventObjectSetting rigidbodyObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool is2D;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent) => Start(rigidbodyObject.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        // Only the kind picked by is2D counts: with is2D set, an object that carries just a
        // Rigidbody is passed over and its push is not stopped.
        bool hasBody = is2D ? obj.GetComponent<Rigidbody2D>() != null : obj.GetComponent<Rigidbody>() != null;
        if (hasBody)
        {
            ComponentHelper.Get<ActorEventRigidbody>(obj)?.Stop();
        }
    }

    public override string GetNodeDetails() => is2D ? "2D" : string.Empty;
}
