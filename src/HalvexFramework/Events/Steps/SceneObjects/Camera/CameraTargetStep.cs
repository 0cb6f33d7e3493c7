using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A step that works the event's camera towards a list of targets: the first only, each in turn, or the centre of all.
/// The next target follows after the time between plus the step's own motion time.
/// </summary>
public abstract class CameraTargetStep : ObjectTargetStep
{
    /// <summary>
    /// The run over the targets, or null when the event has no camera or no targets. With <paramref name="useCenter"/>
    /// and several targets the run's only target is a centre object living <paramref name="time"/> seconds.
    /// </summary>
    protected static ObjectListRun? CameraRun(BaseEvent baseEvent, EventObjectSetting onObject, bool useCenter, bool useAll, float time)
    {
        List<GameObject> targets = onObject.GetObject(baseEvent);
        if (baseEvent.GetCamera() == null || targets.Count == 0)
        {
            return null;
        }
        if (useCenter && targets.Count > 1)
        {
            var aimed = new ObjectListRun(targets);
            Aim(aimed, targets, true, time);
            return new ObjectListRun([aimed.Center!]) { Center = aimed.Center, CreatedCenter = true, Time = time };
        }
        return new ObjectListRun(useAll ? targets : [targets[0]]) { Time = time };
    }

    protected override float Delay(ObjectListRun run) => TimeBetween + run.Time;

    /// <summary>Goes on when the event does no camera work: waits the time when the step would have waited.</summary>
    protected void SkipCamera(BaseEvent baseEvent, bool waits, EventFloat? time) =>
        GoOn(baseEvent, waits, time?.GetValue(baseEvent) ?? 0);
}
