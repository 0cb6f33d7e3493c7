namespace HalvexFramework.Shop;

/// <summary>What a shop's mode button does.</summary>
public enum ShopMode
{
    Buy = 0,
    Sell = 1,
    Exit = 2,
}
