using HalvexFramework.Attributes;

namespace HalvexFramework.InventorySystem;

/// <summary>A filter of item types and items; a listed type also takes in all its sub-types.</summary>
public class LimitItem : BaseData
{
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int[] itemType = [];

    [HalvexEditorInfo(HalvexDataType.Item)]
    public int[] item = [];

    /// <summary>Takes over the lists that older data keeps under other keys.</summary>
    public void UpdateData(DataObject data, string typeName, string name)
    {
        data.Get(typeName, out itemType);
        data.Get(name, out item);
    }

    public bool Contains(int itemID, int typeID) => ContainsType(typeID) || Contains(itemID);

    /// <summary>Whether a listed type lies on the type path of the type: the type itself or one above it.</summary>
    public bool ContainsType(int typeID)
    {
        if (itemType.Length == 0)
        {
            return false;
        }
        if (Array.IndexOf(itemType, typeID) >= 0)
        {
            return true;
        }
        ItemType? type = Halvex.ItemTypes?.Get(typeID);
        if (type == null)
        {
            return false;
        }
        foreach (int id in type.GetTypePath())
        {
            if (Array.IndexOf(itemType, id) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    public bool Contains(int itemID) => Array.IndexOf(item, itemID) >= 0;
}
