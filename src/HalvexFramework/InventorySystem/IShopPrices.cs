using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>The open shop a stock entry is bound to, as the entry asks it for the prices it shows.</summary>
public interface IShopPrices
{
    /// <summary>The content's buy price as the shop modifies it for the buyer.</summary>
    int GetModifiedBuyPrice(Combatant? user, int price);

    /// <summary>The content's sell price as the shop modifies it for the seller.</summary>
    int GetModifiedSellPrice(Combatant? user, int price);
}
