using HalvexFramework.GUISystem;

namespace HalvexFramework.Shop;

/// <summary>An open shop as its mode box sees it: the box's owner, which knows whether there is anything to buy or to sell.</summary>
public interface IShopModeOwner : IChoice
{
    /// <summary>Whether the stock holds something the user may buy.</summary>
    bool HasBuyable();

    /// <summary>Whether the user holds something the shop buys.</summary>
    bool HasSellable();
}
