/*
 * Supplies the per-inventory part of a collection step: the base class finds the combatants, calls
 * Change once for each distinct inventory and then finishes the step, so Change must not finish it
 * itself. The useType switch decides whether typeID or aiBehaviourID counts, and the label follows
 * the same switch.
 */
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Adds an AI behaviour, or every one of an AI type, to the collection of each chosen combatant's inventory once; a
/// quantity below 1 adds nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Add AI Behaviour", "Adds an AI behaviour to a combatant's inventory.", "")]
[HalvexEditorCategory(AISlotSteps.BehaviourCategory)]
public class AddAIBehaviourStep : AICollectionStep
{
    public bool useType;
    public bool useSubTypes;
    public int typeID;
    public int aiBehaviourID;
    public EventFloat quantityValue = new(1);
    public bool showNotification = true;
    public bool showConsole = true;

    protected override void Change(Inventory inventory, BaseEvent baseEvent)
    {
        // Evaluated again for each inventory and cut toward zero: 2.7 adds 2, while 0.9 becomes 0
        // and leaves this inventory unchanged.
        int quantity = (int)quantityValue.GetValue(baseEvent);
        if (quantity < 1)
        {
            return;
        }
        if (useType)
        {
            inventory.AICollection.AddAIBehaviourType(typeID, useSubTypes, quantity, showNotification, showConsole);
        }
        else
        {
            inventory.AICollection.AddAIBehaviour(aiBehaviourID, quantity, showNotification, showConsole, true);
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " +
        (useType ? AISlotSteps.TypeName(typeID) : AISlotSteps.BehaviourName(aiBehaviourID)) + ", " + quantityValue.GetInfoText();
}
