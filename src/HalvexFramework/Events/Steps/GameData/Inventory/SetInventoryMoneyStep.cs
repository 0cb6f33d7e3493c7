/*
 * Overwrites one currency's money with a fixed amount in each inventory the base step passes to
 * Change.
 */
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the money of one currency in the chosen combatants' inventories.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetInventoryMoneyStep : BaseInventoryOnceStep
{
    public EventObjectSetting usedObject = new();
    public int currencyID;
    public int amount;
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after the base call so that usedObject already holds its loaded value when OldActor
        // receives it by reference and can replace it.
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Inventory inventory, BaseEvent baseEvent) =>
        inventory.SetMoney(currencyID, amount, showNotification, showConsole);
}
