using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>
/// Starts the trades of one open shop's lists: fills the quantity transaction of a purchase, hire, lesson or sale
/// and opens its quantity selection, or settles a single unit at once. The transaction reports back to the shop.
/// </summary>
public sealed class ShopTrader
{
    private readonly ShopSetting setting;
    private readonly ShopLayout layout;
    private readonly IQuantityCallback callback;
    // The shop's user when the transaction runs, which may have changed since it was filled.
    private readonly IShopSelection selection;
    private QuantitySelection? openQuantitySelection;

    public ShopTrader(ShopSetting setting, ShopLayout layout, IQuantityCallback callback, IShopSelection selection)
    {
        this.setting = setting;
        this.layout = layout;
        this.callback = callback;
        this.selection = selection;
    }

    /// <summary>The quantity selection the last trade opened, until its result arrives.</summary>
    public QuantitySelection? OpenQuantitySelection => openQuantitySelection;

    /// <summary>The result has arrived, or the shop closes the selection.</summary>
    public QuantitySelection? TakeOpenQuantitySelection()
    {
        QuantitySelection? open = openQuantitySelection;
        openQuantitySelection = null;
        return open;
    }

    public void Sell(Combatant combatant, ShopWrapperShortcut entry)
    {
        Inventory inventory = combatant.Inventory;
        var data = new QuantityData(combatant, setting.pauseGame, callback, entry, entry.Quantity, inventory.GetCount(entry), setting.currencyID,
            inventory.GetMoney(setting.currencyID), entry.SellPrice(combatant), QuantitySelectionMode.Sell, null, inventory.Remove,
            inventory.AddMoney, null, layout.showSellQuestion ? layout.sellQuestion : null)
        {
            limit = () => ShopTrade.SellLimit(inventory, entry),
        };
        Settle(data, entry, layout.sellQuantity);
    }

    /// <summary>An ability is learned once, without a quantity selection.</summary>
    public void Teach(Combatant combatant, ShopWrapperShortcut entry)
    {
        int price = Math.Max(0, entry.BuyPrice(combatant));
        QuantityData data = BuyData(combatant, entry, 1, 1, price, Learn);
        data.Execute();
    }

    /// <summary>A hire or other goods through the buy quantity call, bounded by money, stock and room.</summary>
    public void Buy(Combatant combatant, ShopWrapperShortcut entry)
    {
        int price = Math.Max(0, entry.BuyPrice(combatant));
        int max = ShopTrade.BuyLimit(combatant.Inventory, entry, price, setting.currencyID);
        QuantityData data = entry.IsCombatant
            ? BuyData(combatant, entry, max, 0, price, Hire)
            : BuyData(combatant, entry, max, combatant.Inventory.GetCount(entry), price, combatant.Inventory.Add);
        if (!entry.IsCombatant && entry.IsSingleQuantity)
        {
            data.quantity = Math.Min(1, max);
            data.Execute();
            return;
        }
        openQuantitySelection = layout.buyQuantity.Call(data);
    }

    private QuantityData BuyData(Combatant combatant, ShopWrapperShortcut entry, int max, int available, int price, AddQuantity add)
    {
        Inventory inventory = combatant.Inventory;
        return new QuantityData(combatant, setting.pauseGame, callback, entry, max, available, setting.currencyID,
            inventory.GetMoney(setting.currencyID), price, QuantitySelectionMode.Buy, add, null, null, inventory.SubMoney,
            layout.showBuyQuestion ? layout.buyQuestion : null)
        {
            limit = entry.IsAbility
                ? () => TradeAmounts.Affordable(inventory.GetMoney(setting.currencyID), price) >= 1 ? 1 : 0
                : () => ShopTrade.BuyLimit(inventory, entry, price, setting.currencyID),
        };
    }

    private void Settle(QuantityData data, ShopWrapperShortcut entry, QuantityCall call)
    {
        if (entry.IsSingleQuantity)
        {
            data.quantity = Math.Min(1, data.maxQuantity);
            data.Execute();
            return;
        }
        openQuantitySelection = call.Call(data);
    }

    /// <summary>The add step of an ability purchase: the user, or with a group ability the user's group, learns it.</summary>
    public bool Learn(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent) =>
        ShopTrade.LearnOffered(selection.User, shortcut, ref addedQuantity, showNotification, showConsole);

    /// <summary>The add step of a hire: each bought unit is a new copy of the offered combatant joining the user's group.</summary>
    public bool Hire(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent) =>
        ShopTrade.Hire(selection.User, shortcut, ref addedQuantity, showNotification, showConsole);
}
