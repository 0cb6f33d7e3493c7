namespace HalvexFramework.Events.Steps;

/// <summary>Closes the item box dialogue, or the item collection dialogue accepting or declining it.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CloseItemCollectionStep : BaseEventStep
{
    public bool itemBox;

    public bool accept;

    public override void Execute(BaseEvent baseEvent)
    {
        if (itemBox)
        {
            Halvex.InventorySettings?.itemBoxCollection.Close();
        }
        else
        {
            Halvex.InventorySettings?.itemCollection.Close(accept);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => itemBox ? "Item box" : accept ? "Accept" : "Decline";
}
