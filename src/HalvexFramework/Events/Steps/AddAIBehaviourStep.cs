using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Adds an AI behaviour, or every one of an AI type, to the collection of each chosen combatant's inventory once; a
/// quantity below 1 adds nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Add AI Behaviour", "Adds an AI behaviour to a combatant's inventory.", "")]
[HalvexEditorCategory(AISlotSteps.BehaviourCategory)]
public class AddAIBehaviourStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool useType;
    public bool useSubTypes;
    public int typeID;
    public int aiBehaviourID;
    public EventFloat quantityValue = new(1);
    public bool showNotification = true;
    public bool showConsole = true;

    private readonly List<Combatant> found = [];
    private readonly HashSet<Inventory> handled = [];
    private BaseEvent? running;

    public override void Execute(BaseEvent baseEvent)
    {
        running = baseEvent;
        usedObject.GetCombatant(baseEvent, found);
        AISlotSteps.EachInventory(found, handled, Add);
        found.Clear();
        running = null;
        baseEvent.StepFinished(next);
    }

    private void Add(Inventory inventory)
    {
        int quantity = (int)quantityValue.GetValue(running!);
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
