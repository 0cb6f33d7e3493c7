/*
 * Delivers a message by name to the objects onObject finds. An empty name finishes the step at
 * once; otherwise Start runs over the objects and Act sends to one of them, with Send choosing
 * between the object alone and its descendants too.
 */
using Engine.Objects;
using HalvexFramework.Reflection;

namespace HalvexFramework.Events.Steps;

/// <summary>Sends a named message to each object, or to each object and its descendants; no receiver is needed.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SendMessageStep : ObjectListStep
{
    public string name = string.Empty;

    public bool broadcast;

    public bool addParameter;

    public CallParameter? parameter;

    public EventObjectSetting onObject = new();

    public float timeBetween;

    public bool waitBetween = true;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent)
    {
        if (name.Length == 0)
        {
            baseEvent.StepFinished(next);
            return;
        }
        // Reported here, before the run starts, so that the warning is not repeated for each
        // object.
        if (addParameter && parameter == null)
        {
            ReportMissing("parameter", baseEvent, "the message is sent without argument");
        }
        Start(onObject.GetObject(baseEvent), baseEvent);
    }

    /// <summary>
    /// The parameter is read anew for each object; null is passed when addParameter is off or no
    /// parameter is set.
    /// </summary>
    protected override void Act(GameObject obj, BaseEvent baseEvent) => Send(obj, addParameter ? parameter?.GetValue() : null);

    public void Send(GameObject obj, object? value)
    {
        if (broadcast)
        {
            NamedMessages.Broadcast(obj, name, value);
        }
        else
        {
            NamedMessages.Send(obj, name, value);
        }
    }

    public override string GetNodeDetails() => name;
}
