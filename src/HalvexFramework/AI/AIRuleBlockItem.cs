using HalvexFramework.Attributes;

namespace HalvexFramework.AI;

/// <summary>Forbids items by ID or item type; "all" turns a list into the only ones allowed.</summary>
public class AIRuleBlockItem : BaseData
{
    /// <summary>Every item is forbidden but those of <see cref="itemID"/>; the type lists are not asked.</summary>
    public bool blockAllItems;

    [HalvexEditorArray(HalvexDataType.Item)]
    public int[] itemID = [];

    /// <summary>Every item type is forbidden but those of <see cref="itemTypeID"/>.</summary>
    public bool blockAllItemTypes;

    [HalvexEditorArray(HalvexDataType.ItemType)]
    public int[] itemTypeID = [];

    public bool CanUse(int id)
    {
        bool listed = Array.IndexOf(itemID, id) >= 0;
        if (blockAllItems)
        {
            return listed;
        }
        if (listed)
        {
            return false;
        }
        int type = Halvex.Items?.Get(id)?.itemType ?? -1;
        bool typeListed = Array.IndexOf(itemTypeID, type) >= 0;
        return blockAllItemTypes ? typeListed : !typeListed;
    }
}
