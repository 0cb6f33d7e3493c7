namespace HalvexFramework.InventorySystem;

/// <summary>The dialog of collecting single and random items. Its fields come with the item collection; until then it writes back the data it was read from.</summary>
public class ItemCollectionChoice : BaseRetainedData
{
}
