/*
 * Finds the drop spots from the chosen objects, then has Drop resolve the entries and place each
 * gain there. With center on, the objects give a single spot; otherwise each object still present
 * gives its own. No objects means no drop, and the event continues.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Drops new content into the scene at each chosen object, or once at their centre; nobody's inventory changes.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DropItemsStep : BaseEventStep
{
    public EventObjectSetting onObject = new();
    public bool center;
    public EventItemGain?[] item = [new EventItemGain()];

    private readonly ResolvedGains gains = new();

    public override void Execute(BaseEvent baseEvent)
    {
        List<GameObject> objects = onObject.GetObject(baseEvent);
        // Without inventory settings this is false, and drops get a zero rotation.
        bool turned = Halvex.InventorySettings is { dropUseRotation: true };
        if (center)
        {
            // An empty selection has no centre, so without this check content would drop at the
            // zero position.
            if (objects.Count > 0)
            {
                Vector3 position = Vector3.zero, rotation = Vector3.zero;
                TransformHelper.GetCenterPosRot(objects, ref position, ref rotation);
                Drop(baseEvent, position, turned ? rotation : Vector3.zero);
            }
        }
        else
        {
            foreach (GameObject obj in objects)
            {
                if (!EngineObject.IsMissing(obj))
                {
                    Drop(baseEvent, obj.transform.position, turned ? obj.transform.eulerAngles : Vector3.zero);
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    // The entries are read anew for every drop spot.
    private void Drop(BaseEvent baseEvent, Vector3 position, Vector3 rotation)
    {
        // Two entries at three objects make up to six drops; null results are skipped.
        foreach (ItemGain? gain in gains.Resolve(item, baseEvent))
        {
            gain?.Drop(true, position, rotation);
        }
    }

    public override string GetNodeDetails() => onObject.GetInfoText() + ": " + ResolvedGains.Entries(item);
}
