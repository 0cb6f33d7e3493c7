using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies how much of one content a combatant's inventory holds to a number variable.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class InventoryToVariableStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();

    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public StringValue key = new();

    public FormulaOperator floatOperator = FormulaOperator.Set;

    public ItemDropType type = ItemDropType.Item;

    public int itemID;

    /// <summary>Older data named the counted combatant's actor by a plain id.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (usedObject.GetFirstCombatant(baseEvent) is { } combatant && Count(combatant.Inventory) is int count and not -1)
        {
            EventVariables.ChangeFloat(baseEvent, origin, selectedKey, useObject, fromObject, objectID, key, count, floatOperator);
        }
        baseEvent.StepFinished(next);
    }

    // An unknown kind counts -1 and changes nothing.
    private int Count(Inventory inventory) => ItemGain.CountIn(inventory, type, itemID, -1);

    public override string GetNodeDetails() => origin + ": " + key.GetInfoText() + " " + floatOperator;
}
