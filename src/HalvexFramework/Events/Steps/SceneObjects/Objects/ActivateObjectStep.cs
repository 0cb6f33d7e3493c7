/*
 * Passes setActive to SetActive on each selected object. Execute makes the selection and Start
 * takes it over, with timeBetween and waitBetween given to the base class for the pacing, while
 * Act switches one object.
 */
using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets each object active or inactive; it also runs while its event is being stopped.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ActivateObjectStep : ObjectListStep
{
    /// <summary>
    /// False by default, so a step left at its defaults deactivates.
    /// </summary>
    public bool setActive;
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override bool ExecuteOnStop => true;

    public override void Execute(BaseEvent baseEvent) => Start(onObject.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent) => obj.SetActive(setActive);

    public override string GetNodeDetails() => setActive ? "Activate" : "Deactivate";
}
