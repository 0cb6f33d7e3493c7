using HalvexFramework.Attributes;

namespace HalvexFramework.Inventory;

/// <summary>A filter of item types and items.</summary>
public class LimitItem : BaseData
{
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int[] itemType = [];
    [HalvexEditorInfo(HalvexDataType.Item)]
    public int[] item = [];

    /// <summary>The type is listed, or the item is.</summary>
    public bool Contains(int itemID, int typeID) => ContainsType(typeID) || Contains(itemID);

    public bool Contains(int itemID) => Array.IndexOf(item, itemID) >= 0;

    /// <summary>Whether a listed type lies on the type's path to its root; item types have no parents yet, so the path is the type itself.</summary>
    public bool ContainsType(int typeID) => itemType.Length > 0 && Array.IndexOf(itemType, typeID) >= 0;

    /// <summary>Reads both lists from older keys.</summary>
    public void UpdateData(DataObject data, string typeName, string name)
    {
        if (data.Get(typeName, out int[] types))
        {
            itemType = types;
        }
        if (data.Get(name, out int[] ids))
        {
            item = ids;
        }
    }
}
