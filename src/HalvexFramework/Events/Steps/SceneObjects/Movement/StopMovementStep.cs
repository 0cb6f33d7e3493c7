/*
 * Calls StopMoving on the ActorEventMover of each selected object, with Execute handing the
 * selection to the base class and Act handling one object of it.
 */
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Ends the event move of each object where it stands.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StopMovementStep : ObjectListStep
{
    public EventObjectSetting stopObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent) => Start(stopObject.GetObject(baseEvent), baseEvent);

    /// <summary>
    /// An object that yields no mover is passed over.
    /// </summary>
    protected override void Act(GameObject obj, BaseEvent baseEvent) => ComponentHelper.Get<ActorEventMover>(obj)?.StopMoving();
}
