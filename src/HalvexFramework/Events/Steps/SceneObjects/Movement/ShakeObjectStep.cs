/*
 * Starts a shake of the same length on the ShakeEventMover of each selected object. Execute reads
 * the time once into the run, Act passes it on with one intensity per axis, and Finished uses it
 * again as the time to wait when wait is set.
 */
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Shakes each object's local position on the chosen axes for a time.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ShakeObjectStep : ObjectListStep
{
    public EventObjectSetting usedObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public EventFloat time = new(0.5f);
    public bool wait;
    public bool xShake = true;
    public float intensity = 0.2f;
    public bool yShake;
    public float yIntensity = 0.2f;
    public bool zShake;
    public float zIntensity = 0.2f;
    public float speed = 75;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent) =>
        Start(new ObjectListRun(usedObject.GetObject(baseEvent)) { Time = time.GetValue(baseEvent) }, baseEvent);

    /// <summary>
    /// A switched-off axis is passed as intensity 0, so the defaults give 0.2, 0, 0 even though
    /// yIntensity and zIntensity hold 0.2. An object that yields no mover is skipped.
    /// </summary>
    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run) =>
        ComponentHelper.Get<ShakeEventMover>(obj)?.StartShake(obj.transform, run.Time,
            xShake ? intensity : 0, yShake ? yIntensity : 0, zShake ? zIntensity : 0, speed);

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, wait, run.Time);

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + time.GetInfoText() + "s " + (wait ? "(wait)" : string.Empty);
}
