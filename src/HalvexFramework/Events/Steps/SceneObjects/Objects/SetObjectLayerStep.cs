/*
 * Resolves the layer number once, writes it to the selected objects in a single pass and then lets
 * the event go on, whether or not anything was changed.
 */
using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the layer of each object, and of everything below it when asked; a number outside 0 to 31 changes nothing.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetObjectLayerStep : BaseEventStep
{
    public EventFloat layer = new(0);
    public EventObjectSetting setObject = new();
    public bool setChilObjects = true;

    public override void Execute(BaseEvent baseEvent)
    {
        // The cast cuts the fraction before the range test: 7.9 becomes 7, and -0.5 becomes 0 and
        // is accepted.
        int value = (int)layer.GetValue(baseEvent);
        if (value is >= 0 and <= 31)
        {
            foreach (GameObject obj in setObject.GetObject(baseEvent))
            {
                if (EngineObject.IsMissing(obj))
                {
                    continue;
                }
                if (setChilObjects)
                {
                    // The search returns the object's own transform too, so the object needs no
                    // separate assignment; true includes inactive children.
                    foreach (Transform below in obj.GetComponentsInChildren<Transform>(true))
                    {
                        below.gameObject.layer = value;
                    }
                }
                else
                {
                    obj.layer = value;
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => setObject.GetInfoText() + ": " + layer.GetInfoText();
}
