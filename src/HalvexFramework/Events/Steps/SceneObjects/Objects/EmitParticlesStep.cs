using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Starts or stops the particle systems of each object and its children, at once or after a delay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class EmitParticlesStep : ObjectListStep
{
    public bool emit;
    public EventFloat time = new(0);
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>Older data held the delay as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent) =>
        Start(new ObjectListRun(onObject.GetObject(baseEvent)) { Time = time.GetValue(baseEvent) }, baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (run.Time > 0)
        {
            ComponentHelper.EmitParticlesAfter(obj, emit, run.Time);
        }
        else
        {
            ComponentHelper.EmitParticles(obj, emit);
        }
    }

    public override string GetNodeDetails() => (emit ? "Start after " : "Stop after ") + time.GetInfoText() + "s";
}
