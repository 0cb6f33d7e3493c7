/*
 * Goes on at next as soon as one selected object has an enabled behaviour of the named type, and
 * at nextFail when none has.
 */
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when one object's own component of the named type is switched on.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckComponentEnableStep : BaseEventCheckStep
{
    public string name = string.Empty;
    public EventObjectSetting onObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        // An empty name names no type, so the check fails without selecting objects.
        if (name.Length > 0)
        {
            foreach (GameObject obj in onObject.GetObject(baseEvent))
            {
                if (ComponentHelper.Get(obj, name) is Behaviour { enabled: true })
                {
                    baseEvent.StepFinished(next);
                    // Leaves here so that the step is not finished a second time at nextFail.
                    return;
                }
            }
        }
        baseEvent.StepFinished(nextFail);
    }

    public override string GetNodeDetails() => name;
}
