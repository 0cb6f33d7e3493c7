using HalvexFramework.AI;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Removes all the content of the kind, every one of an AI type, or one, by a quantity or all held; a quantity below
/// 1 removes nothing.
/// </summary>
public abstract class RemoveAIContentStep<TKind> : AICollectionStep<TKind>
    where TKind : IAIContentKind
{
    public bool removeAllQuantity;

    protected abstract bool RemovesAll { get; }

    protected override void Change(AICollectionHandler collection, BaseEvent baseEvent)
    {
        if (RemovesAll)
        {
            TKind.RemoveAll(collection);
            return;
        }
        // -1 is the collection's "all held": only the flag asks for it, never a value.
        int quantity = removeAllQuantity ? -1 : (int)quantityValue.GetValue(baseEvent);
        if (quantity < 1 && !removeAllQuantity)
        {
            return;
        }
        AIContentSelection content = Content;
        if (content.UseType)
        {
            TKind.RemoveType(collection, content.TypeID, content.UseSubTypes, quantity, showNotification, showConsole);
        }
        else
        {
            TKind.Remove(collection, content.ID, quantity, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " +
        (RemovesAll ? "All" : Content.Name<TKind>() + (removeAllQuantity ? ", all" : ", " + quantityValue.GetInfoText()));
}
