/*
 * Refreshes the scene objects a game event works with, for actors, waypoints or both, and then
 * goes on at next.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Makes a game event's actors and waypoints search their scene objects again.</summary>
[HalvexEventStep(typeof(GameEvent))]
public class ReFindObjectsStep : BaseEventStep
{
    public bool findActors = true;

    public bool findWaypoints = true;

    public override void Execute(BaseEvent baseEvent)
    {
        // An event of another type has nothing searched again and simply continues.
        if (baseEvent is GameEvent gameEvent)
        {
            if (findActors)
            {
                gameEvent.ReFindActors();
            }
            if (findWaypoints)
            {
                gameEvent.ReFindWaypoints();
            }
        }
        baseEvent.StepFinished(next);
    }

    /// <summary>
    /// Empty when both flags are off, in which case the step changes nothing.
    /// </summary>
    public override string GetNodeDetails() => (findActors ? "Actors " : string.Empty) + (findWaypoints ? "Waypoints" : string.Empty);
}
