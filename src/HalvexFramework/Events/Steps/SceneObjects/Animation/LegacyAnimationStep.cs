using Engine.Animations;
using Engine.Objects;
using HalvexFramework.Animations;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Plays or stops a clip on each object's legacy animation component; with waiting it goes on after the longest clip.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LegacyAnimationStep : ObjectListStep
{
    public EventObjectSetting animate = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool wait;
    public LegacyAnimationBase legacy = new();
    public bool randomTime;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>A stop still runs while the event stops, so nothing is left playing.</summary>
    public override bool ExecuteOnStop => legacy.playType == LegacyAnimationPlayMode.Stop;

    public override void Execute(BaseEvent baseEvent) => Start(animate.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (ComponentHelper.GetInChildren<Animation>(obj) is not { } animation)
        {
            return;
        }
        legacy.Init(ComponentHelper.GetCombatant(obj), animation);
        float length = legacy.Play(animation, randomTime).length;
        // A clip at speed 0 or less (a formula may give one) never ends: it counts as no length, not an endless wait.
        if (float.IsFinite(length) && length > run.Time)
        {
            run.Time = length;
        }
    }

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, wait && run.Time > 0, run.Time);

    public override string GetNodeDetails() => legacy.playType + " " + legacy.name + (wait ? " (wait)" : string.Empty);
}
