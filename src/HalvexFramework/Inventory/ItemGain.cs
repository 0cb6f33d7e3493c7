using HalvexFramework.Attributes;

namespace HalvexFramework.Inventory;

/// <summary>A piece of content gained: its kind and the entry of that kind; its other keys are kept as read until the inventory reads them.</summary>
public class ItemGain : BaseRetainedData
{
    public ItemDropType type = ItemDropType.Item;

    // The kind of the id comes from the type field, so the maintenance renumbers it with the matching list.
    [HalvexEditorInfo(HalvexDataType.Item, itemFieldName = "type")]
    public int id;
}
