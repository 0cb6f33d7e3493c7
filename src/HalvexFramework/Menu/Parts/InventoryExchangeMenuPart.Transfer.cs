using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;

namespace HalvexFramework.Menu.Parts;

// Moving content across: a purchase out of the shop side, a sale into it, else a plain give; each through one
// quantity transaction whose bounds are asked again when it runs. Drags between the boxes and out into the scene.
public partial class InventoryExchangeMenuPart
{
    /// <summary>Moves the content from one side to the other: buying, selling or giving, by which side is the shop.</summary>
    public void Transfer(InventoryExchangeItemBox from, InventoryExchangeItemBox to, IShortcut? shortcut)
    {
        lastFocus = Number(from);
        if (shortcut == null || from.Inventory is not { } giver || to.Inventory is not { } receiver)
        {
            return;
        }
        if (from.IsShop)
        {
            Buy(giver, receiver, to.Combatant, shortcut);
        }
        else if (to.IsShop)
        {
            Sell(giver, receiver, from.Combatant, shortcut);
        }
        else
        {
            Give(giver, receiver, from.Combatant, shortcut, to.receivedNotification);
        }
    }

    private void Buy(IInventoryExchange shop, IInventoryExchange buyer, Combatant? user, IShortcut shortcut)
    {
        if (shortcut is not ShopWrapperShortcut entry)
        {
            return;
        }
        int currency = usedCurrencyID;
        int price = Math.Max(0, entry.BuyPrice(user));
        int money = buyer.GetMoney(currency);
        QuantityQuestionChoice? question = showBuyQuestion ? buyQuestion : null;
        if (entry.IsAbility)
        {
            // One at a time and at once; a buyer who cannot pay gets nothing and pays nothing.
            int once = TradeAmounts.Affordable(money, price) >= 1 ? 1 : 0;
            new QuantityData(user, InPause, this, entry, once, 1, currency, money, price, QuantitySelectionMode.Buy, BuyAbility, shop.Remove,
                shop.AddMoney, buyer.SubMoney, question)
            {
                limit = () => TradeAmounts.Affordable(buyer.GetMoney(currency), price) >= 1 ? 1 : 0,
            }.Execute();
            return;
        }
        int max = ShopTrade.BuyLimit(buyer, entry, price, currency);
        var data = new QuantityData(user, InPause, this, entry, max, entry.IsCombatant ? 0 : buyer.GetCount(entry), currency, money, price,
            QuantitySelectionMode.Buy, entry.IsCombatant ? BuyCombatant : buyer.Add, shop.Remove, shop.AddMoney, buyer.SubMoney, question)
        {
            limit = () => ShopTrade.BuyLimit(buyer, entry, price, currency),
        };
        openQuantitySelection = buyQuantity.Call(data);
    }

    private void Sell(IInventoryExchange seller, IInventoryExchange shop, Combatant? user, IShortcut shortcut)
    {
        if (shortcut is ShopWrapperShortcut { Sellable: false })
        {
            return;
        }
        int currency = usedCurrencyID;
        var data = new QuantityData(user, InPause, this, shortcut, shortcut.Quantity, seller.GetCount(shortcut), currency, seller.GetMoney(currency),
            shortcut.SellPrice(user), QuantitySelectionMode.Sell, shop.Add, seller.Remove, seller.AddMoney, shop.SubMoney,
            showSellQuestion ? sellQuestion : null)
        {
            limit = () => ShopTrade.SellLimit(seller, shortcut),
        };
        openQuantitySelection = sellQuantity.Call(data);
    }

    private void Give(IInventoryExchange giver, IInventoryExchange receiver, Combatant? user, IShortcut shortcut, InventoryNotification? received)
    {
        RemoveQuantity remove = giver.Remove;
        if (received != null)
        {
            // The receiving side tells where the content went ("stored"), not the giver that it lost it.
            remove = (content, quantity, showNotification, showConsole) =>
            {
                giver.Remove(content, quantity, false, showConsole);
                if (showNotification && quantity > 0)
                {
                    received.Show(user, content, quantity);
                }
            };
        }
        var data = new QuantityData(user, InPause, this, shortcut, receiver.GetAllowedQuantity(shortcut, -1), receiver.GetCount(shortcut),
            usedCurrencyID, receiver.GetMoney(usedCurrencyID), shortcut.BuyPrice(user), QuantitySelectionMode.Give, receiver.Add, remove,
            null, null, null);
        openQuantitySelection = exchangeQuantity.Call(data);
    }

    /// <summary>The buyer of an offer: the side that is not the shop.</summary>
    private Combatant? Buyer => (itemBox.IsShop ? itemBox2 : itemBox).Combatant;

    public bool BuyAbility(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent) =>
        ShopTrade.LearnOffered(Buyer, shortcut, ref addedQuantity, showNotification, showConsole);

    public bool BuyCombatant(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent) =>
        ShopTrade.Hire(Buyer, shortcut, ref addedQuantity, showNotification, showConsole);

    public void QuantityCallback(IShortcut shortcut, int quantity, QuantitySelectionMode mode)
    {
        openQuantitySelection = null;
        FocusLastItemBox();
    }

    // Drag and drop.

    /// <summary>Content of one side released on the other side's box moves across; an inactive entry only plays the fail clip.</summary>
    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        if (!drag.IsShortcut(out IShortcut shortcut) || !(ShortcutHelper.IsInventoryShortcut(shortcut) || (isShop && shortcut is ShopWrapperShortcut)))
        {
            return;
        }
        if (drag.IsChoiceContent(out ChoiceContent choice) && !choice.Active)
        {
            playDropAudio = GUIBoxAudioType.Fail;
            return;
        }
        InventoryExchangeItemBox? target = Side(origin);
        InventoryExchangeItemBox? source = Side(drag.BoxOrigin);
        if (target == null || source == null || target == source)
        {
            return;
        }
        playDropAudio = target.dragTransferAudio;
        Transfer(source, target, shortcut);
    }

    public void Dropped(DragInfo drag) => Refresh();

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) => false;

    /// <summary>Content dragged out of a box onto the scene drops at its owner's place, through the drop quantity.</summary>
    public bool DroppedToWorld(Vector3 position, DragInfo drag)
    {
        if (!dropToWorld || !drag.IsShortcut(out IShortcut shortcut) || !shortcut.IsDropable()
            || Side(drag.BoxOrigin) is not { Inventory: { } inventory } side)
        {
            return false;
        }
        lastFocus = Number(side);
        Combatant? user = side.Combatant;
        var data = new QuantityData(user, InPause, this, shortcut, shortcut.Quantity, inventory.GetCount(shortcut), usedCurrencyID,
            inventory.GetMoney(usedCurrencyID), shortcut.BuyPrice(user), QuantitySelectionMode.Drop, null, inventory.Drop, null, null, null);
        openQuantitySelection = (dropQuantity ?? new QuantityCall()).Call(data);
        return true;
    }
}
