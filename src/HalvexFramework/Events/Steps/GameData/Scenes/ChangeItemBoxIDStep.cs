using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Gives the item boxes on the objects a new box ID; item collectors of another collection type are left alone.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeItemBoxIDStep : BaseEventStep
{
    public StringValue boxID = new();
    public EventObjectSetting onObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        string id = boxID.GetValue();
        foreach (GameObject? found in onObject.GetObject(baseEvent))
        {
            if (!EngineObject.IsMissing(found) && found.GetComponent<ItemCollector>() is { collectionType: CollectionType.Box } box)
            {
                box.boxID = id;
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => onObject.GetInfoText() + ": " + boxID.GetInfoText();
}
