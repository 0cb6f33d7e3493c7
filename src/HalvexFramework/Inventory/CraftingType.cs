namespace HalvexFramework.Inventory;

/// <summary>One entry of the craftingTypes list.</summary>
public class CraftingType : BaseIndexData
{
}
