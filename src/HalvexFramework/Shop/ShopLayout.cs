namespace HalvexFramework.Shop;

/// <summary>One entry of the shopLayouts list.</summary>
public class ShopLayout : BaseIndexData
{
}
