using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Exchanges money of one currency into another at the game's rates in the chosen combatants' inventories: all of
/// it, or the amount (all there is when the inventory holds less). An amount below 1, the same currency on both
/// sides or a currency the project does not have exchanges nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ExchangeInventoryMoneyStep : BaseInventoryOnceStep
{
    public EventObjectSetting usedObject = new();
    public int fromCurrencyID;
    public bool all;
    public int amount;
    public int toCurrencyID;
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        int currencies = Halvex.Currencies?.Count ?? 0;
        if (fromCurrencyID == toCurrencyID || (!all && amount < 1)
            || fromCurrencyID < 0 || fromCurrencyID >= currencies || toCurrencyID < 0 || toCurrencyID >= currencies)
        {
            baseEvent.StepFinished(next);
            return;
        }
        base.Execute(baseEvent);
    }

    protected override void Change(Inventory inventory, BaseEvent baseEvent)
    {
        int taken = all || !inventory.HasEnoughMoney(fromCurrencyID, amount) ? inventory.GetMoney(fromCurrencyID) : amount;
        inventory.SubMoney(fromCurrencyID, taken, showNotification, showConsole);
        inventory.AddMoney(toCurrencyID, Halvex.Game.ExchangeCurrency(fromCurrencyID, taken, toCurrencyID), showNotification, showConsole);
    }
}
