using HalvexFramework.Attributes;

namespace HalvexFramework.Inventory;

/// <summary>A piece of content gained: its kind and the entry of that kind.</summary>
public class ItemGain : BaseData
{
    public ItemDropType type = ItemDropType.Item;

    // The kind of the id comes from the type field, so the maintenance renumbers it with the matching list.
    [HalvexEditorInfo(HalvexDataType.Item, itemFieldName = "type")]
    public int id;
}
