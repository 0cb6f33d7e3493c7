using HalvexFramework.AI;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds the content, or every one of an AI type, as new content; a quantity below 1 adds nothing.</summary>
public abstract class AddAIContentStep<TKind> : AICollectionStep<TKind>
    where TKind : IAIContentKind
{
    protected override void Change(AICollectionHandler collection, BaseEvent baseEvent)
    {
        int quantity = (int)quantityValue.GetValue(baseEvent);
        if (quantity < 1)
        {
            return;
        }
        AIContentSelection content = Content;
        if (content.UseType)
        {
            TKind.AddType(collection, content.TypeID, content.UseSubTypes, quantity, showNotification, showConsole);
        }
        else
        {
            TKind.Add(collection, content.ID, quantity, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + Content.Name<TKind>() + ", " + quantityValue.GetInfoText();
}
