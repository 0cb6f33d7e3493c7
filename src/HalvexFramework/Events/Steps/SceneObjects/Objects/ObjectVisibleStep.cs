/*
 * Walks the selected objects as a list run and switches the enabled flag of their renderers. The
 * objects themselves stay active, so their other components are not touched.
 */
using Engine.Objects;
using Engine.Rendering;

namespace HalvexFramework.Events.Steps;

/// <summary>Shows or hides every renderer on each object and below it, inactive ones included.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ObjectVisibleStep : ObjectListStep
{
    public bool setVisible;
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent) => Start(onObject.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        foreach (Renderer renderer in obj.GetComponentsInChildren<Renderer>(true))
        {
            // No earlier state is kept: showing also turns on renderers that were already off
            // before a hide.
            renderer.enabled = setVisible;
        }
    }

    public override string GetNodeDetails() => setVisible ? "Visible" : "Invisible";
}
