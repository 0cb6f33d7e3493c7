using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>
/// The bounds of one purchase, shared by the shop screen and the inventory exchange: what the buyer's money pays
/// for, what the stock holds and what the buyer has room for. The same bound is asked again when the trade runs.
/// </summary>
public static class ShopTrade
{
    /// <summary>
    /// The most units of one entry a single purchase moves. A free or unlimited entry would otherwise be bounded
    /// only by the largest int; a group takes hires without a member limit, so hires have the same room.
    /// </summary>
    public const int PurchaseCap = 999;

    /// <summary>The affordable units cut to the entry's stock (-1: unlimited).</summary>
    public static int InStock(int affordable, int stock) => stock == -1 ? affordable : Math.Min(affordable, Math.Max(0, stock));

    /// <summary>
    /// The room the buyer has for the entry: for a hire the cap; for other content what the receiving side still
    /// takes of the cap.
    /// </summary>
    public static int Room(IInventoryExchange? receiver, ShopWrapperShortcut entry) =>
        entry.IsCombatant ? PurchaseCap : Math.Max(0, Math.Min(PurchaseCap, receiver?.GetAllowedQuantity(entry, PurchaseCap) ?? 0));

    /// <summary>The most units of the entry the buyer may buy now at the price, in the currency.</summary>
    public static int BuyLimit(IInventoryExchange? buyer, ShopWrapperShortcut entry, int price, int currencyID)
    {
        int affordable = TradeAmounts.Affordable(buyer?.GetMoney(currencyID) ?? 0, price);
        return Math.Min(InStock(affordable, entry.Quantity), Room(buyer, entry));
    }

    /// <summary>The most units of the entry the seller may sell now: what the seller holds of it.</summary>
    public static int SellLimit(IInventoryExchange? seller, IShortcut entry) => Math.Max(0, seller?.GetCount(entry) ?? 0);

    /// <summary>A modified price cut to 0 … the largest int and truncated; a value that is not finite counts as 0.</summary>
    public static int Clamp(float value) =>
        !float.IsFinite(value) || value <= 0 ? 0 : value >= int.MaxValue ? int.MaxValue : (int)value;

    /// <summary>The add step of an ability purchase: the buyer, or with a group ability the buyer's group, learns it.</summary>
    public static bool LearnOffered(Combatant? buyer, IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole)
    {
        if (shortcut is not ShopWrapperShortcut { Shortcut: ShopAbilityShortcut offered } || buyer == null)
        {
            return false;
        }
        if (offered.IsGroupAbility)
        {
            buyer.Group.Abilities.Learn(offered.ID, offered.Level, showNotification, showConsole);
        }
        else
        {
            buyer.Abilities.Learn(offered.ID, offered.Level, showNotification, showConsole);
        }
        addedQuantity = 1;
        return true;
    }

    /// <summary>The add step of a hire: each bought unit is a new combatant made from the offered one's data, joining the buyer's group.</summary>
    public static bool Hire(Combatant? buyer, IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole)
    {
        if (shortcut is not ShopWrapperShortcut { Shortcut: CombatantShortcut offered } || buyer == null)
        {
            return false;
        }
        int count = Math.Min(offered.Quantity, PurchaseCap);
        DataObject saved = offered.SaveGame();
        addedQuantity = 0;
        for (int i = 0; i < count; i++)
        {
            if (ShortcutHelper.Load(saved) is CombatantShortcut { Combatant: { } hired })
            {
                buyer.Group.Join(hired, showNotification, showConsole);
                addedQuantity++;
            }
        }
        return addedQuantity > 0;
    }
}
