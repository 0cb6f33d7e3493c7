/*
 * Starts or stops blinking on the selected objects. Execute gives the object list to the inherited
 * Start, and Act does the work for one object through its EventFader.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Starts each object blinking to a colour and back until stopped, or stops it with its colours restored.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BlinkObjectStep : ObjectListStep
{
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool start;
    public bool fadeChildren = true;
    public FadeColorSettings color = new();

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent) => Start(onObject.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        // An object that yields no EventFader is passed over without failing the step.
        if (ComponentHelper.Get<EventFader>(obj) is not { } fader)
        {
            return;
        }
        // Only starting reads color and fadeChildren; StopBlink takes neither, so those settings
        // do not matter on a stopping step.
        if (start)
        {
            fader.Blink(color, fadeChildren);
        }
        else
        {
            fader.StopBlink();
        }
    }

    public override string GetNodeDetails() => start ? "Start" : "Stop";
}
