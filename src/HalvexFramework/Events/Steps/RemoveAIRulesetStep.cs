using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Removes AI rulesets from the collection of each chosen combatant's inventory once: all of them, every one of an AI
/// type, or one, by a quantity or all held; a quantity below 1 removes nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Remove AI Ruleset", "Removes an AI ruleset from a combatant's inventory.", "")]
[HalvexEditorCategory(AISlotSteps.RulesetCategory)]
public class RemoveAIRulesetStep : AICollectionStep
{
    public bool removeAll;
    public bool useType;
    public bool useSubTypes;
    public int typeID;
    public int aiRulesetID;
    public bool removeAllQuantity;
    public EventFloat quantityValue = new(1);
    public bool showNotification = true;
    public bool showConsole = true;

    protected override void Change(Inventory inventory, BaseEvent baseEvent)
    {
        if (removeAll)
        {
            inventory.AICollection.RemoveAllAIRulesets();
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
            inventory.AICollection.RemoveAIRulesetType(typeID, useSubTypes, quantity, showNotification, showConsole);
        }
        else
        {
            inventory.AICollection.RemoveAIRuleset(aiRulesetID, quantity, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => AISlotSteps.RemoveText(usedObject, removeAll,
        useType ? AISlotSteps.TypeName(typeID) : AISlotSteps.RulesetName(aiRulesetID), removeAllQuantity, quantityValue);
}
