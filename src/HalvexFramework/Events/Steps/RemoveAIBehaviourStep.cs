using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Removes AI behaviours from the collection of each chosen combatant's inventory once: all of them, every one of an AI
/// type, or one, by a quantity or all held; a quantity below 1 removes nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Remove AI Behaviour", "Removes an AI behaviour from a combatant's inventory.", "")]
[HalvexEditorCategory(AISlotSteps.BehaviourCategory)]
public class RemoveAIBehaviourStep : AICollectionStep
{
    public bool removeAll;
    public bool useType;
    public bool useSubTypes;
    public int typeID;
    public int aiBehaviourID;
    public bool removeAllQuantity;
    public EventFloat quantityValue = new(1);
    public bool showNotification = true;
    public bool showConsole = true;

    protected override void Change(Inventory inventory, BaseEvent baseEvent)
    {
        if (removeAll)
        {
            inventory.AICollection.RemoveAllAIBehaviours();
            return;
        }
        // -1 is the collection's "all held": only the flag asks for it, never a value.
        int quantity = removeAllQuantity ? -1 : (int)quantityValue.GetValue(baseEvent);
        if (quantity < 1 && !removeAllQuantity)
        {
            return;
        }
        if (useType)
        {
            inventory.AICollection.RemoveAIBehaviourType(typeID, useSubTypes, quantity, showNotification, showConsole);
        }
        else
        {
            inventory.AICollection.RemoveAIBehaviour(aiBehaviourID, quantity, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => AISlotSteps.RemoveText(usedObject, removeAll,
        useType ? AISlotSteps.TypeName(typeID) : AISlotSteps.BehaviourName(aiBehaviourID), removeAllQuantity, quantityValue);
}
