/*
 * Applies a single explosion call to each selected body, with no force left running afterwards.
 * Execute lets PositionRun prepare the run from the explosion object or the position, and Act
 * works out the point for one body and pushes it.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Gives each 3D body one explosion force from an object's point or a position.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ExplosionRigidbodyStep : RigidbodyStep
{
    public EventObjectSetting rigidbodyObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public ForceMode forceMode = ForceMode.Force;
    public EventFloat force = new(1000);
    public EventFloat radius = new(10);
    public EventFloat upwardsModifier = new(0);
    public bool useObject;
    public EventObjectSetting? explosionObject;
    public bool useCenter;
    public bool localSpace;
    public Vector3 offset = Vector3.zero;
    public EventVector3? position;
    public bool localPosition;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>
    /// MissingTarget reports a missing object as targetObject, so that name is exchanged for this
    /// step's own field; a result without it passes unchanged.
    /// </summary>
    protected internal override string? MissingRecord =>
        MissingTarget(useObject, explosionObject, position) is { } target ? target.Replace("targetObject", nameof(explosionObject)) : null;

    public override void Execute(BaseEvent baseEvent) =>
        Start(PositionRun(baseEvent, rigidbodyObject, useObject, explosionObject, useCenter, timeBetween, position), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        // Only a body on the object itself counts, not one on a child; objects without one are
        // skipped.
        if (obj.GetComponent<Rigidbody>() is not { } body)
        {
            return;
        }
        // The point, like the force, radius and upwards values, is worked out per body, so random
        // values can differ within one run.
        Vector3 at = ForcePosition(run, useObject, localSpace, offset, obj, position, localPosition, baseEvent);
        body.AddExplosionForce(force.GetValue(baseEvent), at, radius.GetValue(baseEvent), upwardsModifier.GetValue(baseEvent), forceMode);
    }

    public override string GetNodeDetails() => useObject ? "At Object" : string.Empty;
}
