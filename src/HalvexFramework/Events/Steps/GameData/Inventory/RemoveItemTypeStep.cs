using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes all content of an item type (and its sub types) from the chosen combatants' inventories; matching money becomes 0.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveItemTypeStep : BaseInventoryOnceStep
{
    public int typeID;
    public bool removeSubTypes;
    public bool showNotification = true;
    public bool showConsole = true;
    public bool removeMoney = true;
    public bool removeItems = true;
    public bool removeWeapons = true;
    public bool removeArmors = true;
    public EventObjectSetting useObject = new();

    protected override EventObjectSetting Chosen => useObject;

    protected override void Change(Inventory inventory, BaseEvent baseEvent) =>
        inventory.RemoveItemType(typeID, removeSubTypes, removeMoney, removeItems, removeWeapons, removeArmors, showNotification, showConsole);

    public override string GetNodeDetails() => (Halvex.ItemTypes?.GetName(typeID) ?? string.Empty) + ": " + useObject.GetInfoText();
}
