/*
 * Builds the shop's type and item choices, computes prices and carries a selected entry through
 * its trade. ItemSelected sends a sale to Settle and a purchase to StartBuy, or for an ability
 * executes it directly; each way fills a QuantityData with the amounts, limits and steps of the
 * trade. QuantityCallback ends the trade: it updates the stock through LowerStock or AddSold and
 * refreshes the boxes that are still open. The items list and itemChoice must keep the same order,
 * as do typeAction and typeChoice, because a selected index is looked up in both.
 */
using HalvexFramework.HUD;
using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Shop;

public partial class ShopScreen
{
    private const InventoryKinds SellKinds = InventoryKinds.Items | InventoryKinds.Weapons | InventoryKinds.Armors
        | InventoryKinds.AIBehaviours | InventoryKinds.AIRulesets | InventoryKinds.CraftingRecipes;

    /// <summary>
    /// A copy of the setting's type IDs, made on first use and then kept, so later changes to the
    /// setting's array do not reach it.
    /// </summary>
    private List<int>? sellTypes;

    /// <summary>
    /// Counts the stock alone; whether the user can pay for or use an entry is decided per choice.
    /// </summary>
    public bool HasBuyable() => itemList.Count > 0;

    /// <summary>
    /// Without a user there is nothing to sell, so the result is false.
    /// </summary>
    public bool HasSellable() => combatant != null && combatant.Inventory.HasSellable(SellKinds, SellTypes);

    public bool IsBuyAll => layout.buyQuantity.type == QuantityType.All;

    public bool IsSellAll => layout.sellQuantity.type == QuantityType.All;

    // The item types the shop buys; none for every type.
    private List<int>? SellTypes => setting.sellAllItemTypes ? null : sellTypes ??= [.. setting.sellItemTypeID ?? []];

    /// <summary>A new list of what the user can sell here, each entry wrapping the held content and bound to this shop.</summary>
    public List<ShopWrapperShortcut> GetSellable()
    {
        var list = new List<ShopWrapperShortcut>();
        combatant?.Inventory.GetSellable(list, SellKinds, SellTypes);
        foreach (ShopWrapperShortcut entry in list)
        {
            // An entry from the inventory is not bound to a shop by this point; the binding ties
            // it to the shop whose prices apply.
            entry.SetShop(this);
        }
        return list;
    }

    /// <summary>
    /// The price times the shop's own modifier formula, else the faction's, in the shop's currency, rounded and
    /// truncated; never below 0 nor above the largest int, 0 for a value that is not a number.
    /// </summary>
    public int GetModifiedBuyPrice(Combatant? user, int price) =>
        Modified(price, setting.useBuyPriceModifier && setting.buyPriceModifier != null ? setting.buyPriceModifier.GetValue(user, user) : buyMod,
            setting.buyPriceRounding);

    /// <summary>
    /// Works as the buy price does, with the sell formula and rounding; sellMod steps in when the
    /// formula is switched off or missing.
    /// </summary>
    public int GetModifiedSellPrice(Combatant? user, int price) =>
        Modified(price, setting.useSellPriceModifier && setting.sellPriceModifier != null ? setting.sellPriceModifier.GetValue(user, user) : sellMod,
            setting.sellPriceRounding);

    // A modified price that is not a number (a formula's infinity or NaN) counts as 0 before the currency turns it whole.
    private int Modified(int price, float modifier, Rounding rounding)
    {
        // The modifier is a factor: a price of 100 with 0.75 gives 75, which then goes through the
        // currency exchange, the rounding and the clamp, in that order.
        float value = price * modifier;
        return float.IsFinite(value) ? ShopTrade.Clamp(ValueHelper.GetRounded(setting.ExchangeCurrency(value), rounding)) : 0;
    }

    /// <summary>The distinct item types of the entries, sorted, one choice each, with the type part's back button.</summary>
    public void CreateTypeChoices(List<ShopWrapperShortcut> list)
    {
        typeIDs.Clear();
        foreach (ShopWrapperShortcut entry in list)
        {
            int id = entry.ItemTypeID;
            // Keeps one ID per type: entries of types 4, 7 and 4 give the IDs 4 and 7, so two
            // choices before the back button.
            if (!typeIDs.Contains(id))
            {
                typeIDs.Add(id);
            }
        }
        ShopTypePart part = layout.typePart ??= new ShopTypePart();
        // The sorter takes the list by reference and may replace it, so the code below reads the
        // local and not typeIDs.
        List<int> sorted = typeIDs;
        part.typeSorter.Sort(ref sorted, HalvexDataType.ItemType);
        choiceBuffer.Clear();
        var actions = new List<int>(sorted.Count + 1);
        foreach (int id in sorted)
        {
            ItemType? type = Halvex.ItemTypes?.Get(id);
            // An unknown type or a layout without content still gets an empty choice, so that
            // choices and actions stay in step.
            ChoiceContent choice = (type != null ? part.contentLayout.GetChoiceContent(type) : null) ?? new ChoiceContent();
            choiceBuffer.Add(choice);
            actions.Add(id);
        }
        part.backButton.AddButton(part.contentLayout, choiceBuffer, actions);
        // Copied into an array because choiceBuffer is cleared and refilled by CreateItemChoices
        // as well.
        typeChoice = [.. choiceBuffer];
        typeAction = [.. actions];
    }

    /// <summary>One choice per entry (of the selected type with a type list), its price as info, buys active when affordable.</summary>
    public void CreateItemChoices(List<ShopWrapperShortcut> list, bool sort)
    {
        items.Clear();
        ShopListPart part = layout.listPart;
        if (sort && list.Count > 1)
        {
            part.contentSorter.Sort(ref list);
        }
        // With a type list but no valid selection, int.MinValue takes the place of the type ID, so
        // ordinary entries do not match and the list stays empty. Without a type list the value is
        // not used.
        int shownType = layout.showType && currentType >= 0 && currentType < typeAction.Length ? typeAction[currentType] : int.MinValue;
        choiceBuffer.Clear();
        foreach (ShopWrapperShortcut? entry in list)
        {
            // Skipped entries go into neither choiceBuffer nor items, which keeps an index valid
            // for both.
            if (entry == null || (layout.showType && entry.ItemTypeID != shownType))
            {
                continue;
            }
            ChoiceContent choice = ItemChoice(entry, part, out ContentLayout info);
            // A long, because price times quantity can exceed an int: 2,000,000 times 2,000 is
            // 4,000,000,000. Saturate brings the result back into int range for display and the
            // money check.
            long shown;
            if (mode == ShopMode.Sell)
            {
                shown = entry.SellPrice(combatant);
                if (IsSellAll && entry.Quantity != -1)
                {
                    shown *= entry.Quantity;
                }
            }
            else
            {
                shown = Math.Max(0, entry.BuyPrice(combatant));
                // When everything is bought at once the choice shows the total: 4 units at 50 show
                // 200. A quantity of -1 is unlimited and has no total, so the price of one unit
                // stays.
                if (IsBuyAll && entry.Quantity != -1)
                {
                    shown *= entry.Quantity;
                }
            }
            int price = TradeAmounts.Saturate(shown);
            choice.Info = info.GetInfoContent(entry, price.ToString(CultureInfo.InvariantCulture), combatant);
            if (mode != ShopMode.Sell)
            {
                // The money check uses the shown price, so with buy-all the user needs the total.
                // Without a user only a free entry passes it. CanBuy must agree in both cases.
                choice.Active = (combatant?.Inventory.HasEnoughMoney(setting.currencyID, price) ?? price < 1) && entry.CanBuy(combatant);
            }
            if (part.showPortraits)
            {
                choice.portrait = entry.GetPortrait(part.portraitTypeID);
            }
            choiceBuffer.Add(choice);
            items.Add(entry);
        }
        // The back button joins both lists last; its place in items holds no entry, which is how
        // ItemSelected recognises it.
        part.backButton.AddButton(part.ownBackLayout && part.backLayout != null ? part.backLayout : part.contentLayout, choiceBuffer, items);
        itemChoice = [.. choiceBuffer];
    }

    /// <summary>
    /// Also hands out the layout for the price info, so that a combatant drawn with its own layout
    /// has its price drawn by the same one. When no combatant layout is set, the hire falls through
    /// to the normal content layout.
    /// </summary>
    private ChoiceContent ItemChoice(ShopWrapperShortcut entry, ShopListPart part, out ContentLayout info)
    {
        info = part.contentLayout;
        if (entry.Shortcut is CombatantShortcut { Combatant: { } hired } && part.useCombatantLayout)
        {
            CombatantChoiceLayout? chosen = part.ownCombatantChoice ? part.combatantChoice : Halvex.TextDisplaySettings?.combatantChoice;
            if (chosen != null)
            {
                info = chosen.contentLayout;
                return chosen.contentLayout.GetChoiceContent(hired) ?? new ChoiceContent();
            }
        }
        ChoiceContent choice = part.contentLayout.GetChoiceContent(entry, combatant) ?? new ChoiceContent();
        // Hires leave before the drag, click and tooltip settings, so they are bought by selection
        // only.
        if (entry.IsCombatant)
        {
            return choice;
        }
        if (mode == ShopMode.Sell)
        {
            choice.isTooltip = part.enableTooltip;
        }
        else
        {
            choice.isDragable = part.enableDrag;
            choice.clickCount = part.enableClick ? part.clickCount : 0;
            choice.isTooltip = part.enableTooltip;
        }
        // Drag data is created only when one of the three features will need it.
        if (choice.isDragable || choice.clickCount > 0 || choice.isTooltip)
        {
            choice.Data = entry.GetDrag(combatant);
        }
        return choice;
    }

    /// <summary>
    /// Starts the trade for the chosen entry. The order matters: the selection is updated first,
    /// then the index, the back button and the user are checked before an inventory is touched.
    /// </summary>
    private void ItemSelected(int index, GUIBox origin)
    {
        if (index != currentItem)
        {
            SelectionChanged(index, origin);
        }
        if (currentItem < 0 || currentItem >= items.Count)
        {
            return;
        }
        if (items[currentItem] is not { } entry)
        {
            Cancel(origin);
            return;
        }
        if (combatant == null)
        {
            return;
        }
        Inventory inventory = combatant.Inventory;
        if (mode == ShopMode.Sell)
        {
            var data = new QuantityData(combatant, setting.pauseGame, this, entry, entry.Quantity, inventory.GetCount(entry), setting.currencyID,
                inventory.GetMoney(setting.currencyID), entry.SellPrice(combatant), QuantitySelectionMode.Sell, null, inventory.Remove,
                inventory.AddMoney, null, layout.showSellQuestion ? layout.sellQuestion : null)
            {
                limit = () => ShopTrade.SellLimit(inventory, entry),
            };
            Settle(data, entry, layout.sellQuantity);
            return;
        }
        if (!entry.CanBuy(combatant))
        {
            return;
        }
        // An ability is learned once, so it skips the quantity selection and executes with a
        // maximum of 1.
        if (entry.IsAbility)
        {
            int price = Math.Max(0, entry.BuyPrice(combatant));
            QuantityData data = BuyData(entry, 1, 1, price, BuyAbility);
            data.Execute();
            return;
        }
        // The purchase pauses here: the dialogue box takes the focus, and its acceptance comes
        // back through ChoiceSelected to HireAccepted.
        if (entry.IsCombatant && layout.showBuyCombatantInfo && layout.buyCombatantInfo is { asDialogue: true })
        {
            ShowBuyCombatantInfo();
            buyCombatantInfoBox?.SetFocus();
            return;
        }
        StartBuy(entry);
    }

    private void HireAccepted()
    {
        // Looks the entry up again through currentItem and goes on only if a hire is still at that
        // place.
        if (currentItem >= 0 && currentItem < items.Count && items[currentItem] is { IsCombatant: true } entry)
        {
            StartBuy(entry);
        }
    }

    // A hire or other goods through the buy quantity call, bounded by money, stock and room.
    private void StartBuy(ShopWrapperShortcut entry)
    {
        if (combatant == null)
        {
            return;
        }
        // A modifier cannot make the shop pay the buyer: a price below 0 counts as 0.
        int price = Math.Max(0, entry.BuyPrice(combatant));
        int max = ShopTrade.BuyLimit(combatant.Inventory, entry, price, setting.currencyID);
        QuantityData data = entry.IsCombatant
            ? BuyData(entry, max, 0, price, BuyCombatant)
            : BuyData(entry, max, combatant.Inventory.GetCount(entry), price, combatant.Inventory.Add);
        if (!entry.IsCombatant && entry.IsSingleQuantity)
        {
            // With a limit of 0 the quantity becomes 0, not 1, so the limit also holds where no
            // selection is shown.
            data.quantity = Math.Min(1, max);
            data.Execute();
            return;
        }
        openQuantitySelection = layout.buyQuantity.Call(data);
    }

    /// <summary>
    /// Needs a user; both callers check for one before. Inventory and price are captured here, so a
    /// change of user during the trade does not redirect its limit or its payment.
    /// </summary>
    private QuantityData BuyData(ShopWrapperShortcut entry, int max, int available, int price, AddQuantity add)
    {
        Inventory inventory = combatant!.Inventory;
        return new QuantityData(combatant, setting.pauseGame, this, entry, max, available, setting.currencyID,
            inventory.GetMoney(setting.currencyID), price, QuantitySelectionMode.Buy, add, null, null, inventory.SubMoney,
            layout.showBuyQuestion ? layout.buyQuestion : null)
        {
            limit = entry.IsAbility
                ? () => TradeAmounts.Affordable(inventory.GetMoney(setting.currencyID), price) >= 1 ? 1 : 0
                : () => ShopTrade.BuyLimit(inventory, entry, price, setting.currencyID),
        };
    }

    /// <summary>
    /// Executes single-quantity goods at once with at most 1 and leaves the rest to the quantity
    /// call, whose result is kept until the trade reports back.
    /// </summary>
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

    /// <summary>The end of a trade: the stock follows what was bought or sold, then the lists are rebuilt.</summary>
    public void QuantityCallback(IShortcut shortcut, int quantity, QuantitySelectionMode selectionMode)
    {
        openQuantitySelection = null;
        // A quantity of 0 or less means nothing was traded: the stock stays as it is, but the open
        // boxes are still refreshed below.
        if (quantity > 0 && shortcut is ShopWrapperShortcut entry)
        {
            transactionHappened = true;
            if (mode == ShopMode.Buy)
            {
                LowerStock(entry, quantity);
            }
            else if (setting.saveSold)
            {
                AddSold(entry, quantity);
            }
        }
        // Checked after the stock update, so a trade that finishes while the shop is ending still
        // counts, yet no box is rebuilt.
        if (closeFlag || ended)
        {
            return;
        }
        // Auto close looks at the side just traded and ends the selection when nothing is left to
        // buy or to sell there.
        if ((mode == ShopMode.Buy && layout.buyAutoClose && !HasBuyable()) || (mode == ShopMode.Sell && layout.sellAutoClose && !HasSellable()))
        {
            CloseItemSelection();
            return;
        }
        // The traded entry may have been the last or the first of its type, so the types are
        // rebuilt before the items that are filtered by them.
        if (typeBox != null)
        {
            ShowTypes();
        }
        if (listBox != null)
        {
            ShowItems();
            listBox?.SetFocus();
        }
        // Comes after the list took the focus: an abandoned hire gives it back to the dialogue, a
        // completed one closes the dialogue.
        if (layout.showBuyCombatantInfo && layout.buyCombatantInfo is { asDialogue: true } && GUIBox.IsActive(buyCombatantInfoBox))
        {
            if (quantity < 1)
            {
                buyCombatantInfoBox!.SetFocus();
            }
            else
            {
                buyCombatantInfoBox!.InitOut();
            }
        }
        if (infoBox?.Content is { } info)
        {
            info.NewContent = true;
        }
    }

    // Limited entries lose what was bought and leave the stock when none is left; unlimited ones stay. Listeners hear every change.
    private void LowerStock(ShopWrapperShortcut entry, int quantity)
    {
        if (entry.Quantity < 1)
        {
            return;
        }
        entry.Quantity -= quantity;
        // An emptied entry has to leave the stock, because the check above treats a quantity below
        // 1 as unlimited. Buying 2 of 3 leaves 1; buying that last one gives 0 and removes the
        // entry.
        if (entry.Quantity < 1)
        {
            entry.SetShop(null);
            itemList.Remove(entry);
        }
        changedHandler?.Invoke();
    }

    private void AddSold(ShopWrapperShortcut entry, int quantity)
    {
        // The stock gets its own copy with just the sold quantity, as a separate entry that is not
        // merged with equal content.
        var copy = (ShopWrapperShortcut)entry.GetCopy(quantity);
        copy.SetShop(this);
        MarkNewContent(copy);
        itemList.Add(copy);
        // The copy goes to the end of the list, so the earlier order no longer counts as sorted.
        // Listeners are told last and find the copy in place.
        itemListSorted = false;
        changedHandler?.Invoke();
    }

    /// <summary>The add step of an ability purchase: the user, or with a group ability the user's group, learns it.</summary>
    public bool BuyAbility(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent) =>
        ShopTrade.LearnOffered(combatant, shortcut, ref addedQuantity, showNotification, showConsole);

    /// <summary>The add step of a hire: each bought unit is a new copy of the offered combatant joining the user's group.</summary>
    public bool BuyCombatant(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent) =>
        ShopTrade.Hire(combatant, shortcut, ref addedQuantity, showNotification, showConsole);

    /// <summary>Marks a new entry: each-add when the stock already holds content of the same class and id, else first-add.</summary>
    public void MarkNewContent(ShopWrapperShortcut entry)
    {
        foreach (ShopWrapperShortcut held in itemList)
        {
            // The entry itself is left out, so the result is the same whether or not it has
            // already joined the stock.
            if (held != entry && held.IsSameType(entry) && held.ID == entry.ID)
            {
                entry.MarkEachAdd();
                return;
            }
        }
        entry.MarkFirstAdd();
    }
}
