using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>A step a game would register: walks the event's first actor to (x, 0, 0) by speed and goes on when it arrives.</summary>
public class WalkToStep : BaseEventStep
{
    public float x;

    public float speed = 10;

    public override void Execute(BaseEvent baseEvent)
    {
        List<GameObject> actors = baseEvent.GetActorObject(0);
        if (actors.Count == 0)
        {
            baseEvent.StepFinished(next);
            return;
        }
        ComponentHelper.Get<ActorEventMover>(actors[0])!.SpeedToPosition(actors[0].transform, false, false, false, false, speed, 0,
            new Vector3(x, 0, 0), baseEvent, next, 0, false);
    }
}
