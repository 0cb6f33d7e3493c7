namespace HalvexFramework.Shop;

/// <summary>One entry of the shops list.</summary>
public class ShopSetting : BaseIndexData
{
}
