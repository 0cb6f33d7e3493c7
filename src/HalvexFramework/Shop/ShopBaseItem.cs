using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>
/// What every kind of stock entry definition shares: the chance and condition of being in a fresh stock, the supply
/// and the price. Each kind makes its own content; this base makes none, so it adds nothing.
/// </summary>
public class ShopBaseItem : BaseData
{
    /// <summary>In the game's random range.</summary>
    public float chance = 100;

    /// <summary>Off: an unlimited supply (quantity -1 in the stock).</summary>
    public bool limitQuantity;
    public int quantity = 1;

    /// <summary>Off: the content's own price (entry price -1).</summary>
    public bool overridePrice;
    public int price;

    public bool useVariableConditions;
    public VariableCondition? variableCondition;

    /// <summary>Whether the entry is in the stock this time: its chance, then its condition on the global game variables.</summary>
    public bool CanSell()
    {
        if (Halvex.GameSettings is { } settings && !settings.CheckRandom(chance))
        {
            return false;
        }
        return !useVariableConditions || variableCondition == null || variableCondition.CheckVariables(Halvex.Game.Variables);
    }

    /// <summary>Appends the entry's stock entry when it is in the stock this time.</summary>
    public virtual void AddShortcut(List<ShopWrapperShortcut> list)
    {
        if (!CanSell())
        {
            return;
        }
        if (CreateContent(limitQuantity ? quantity : -1) is { } content)
        {
            list.Add(new ShopWrapperShortcut(content, overridePrice ? price : -1));
        }
    }

    /// <summary>The kind's content with the stock quantity (-1 unlimited); none for the base.</summary>
    protected virtual IShortcut? CreateContent(int stockQuantity) => null;
}
