namespace HalvexFramework.InventorySystem;

/// <summary>The dialog of item boxes. Its fields come with the item collection; until then it writes back the data it was read from.</summary>
public class ItemBoxChoice : BaseRetainedData
{
}
