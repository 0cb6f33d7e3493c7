using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>
/// One entry of "craftingTypes", a node of the tree that recipes are sorted into, listed under an item type. A type
/// is a root when it is no sub-type or names itself as parent. Walks up the tree stop at a type met before, so
/// parents that come round to a type end there.
/// </summary>
public class CraftingType : BaseLanguageData, IContentSimple
{
    public bool isSubType;

    [HalvexEditorInfo(HalvexDataType.CraftingType)]
    public int parentTypeID;

    /// <summary>The item type under which shops, menus and item-type queries list the type's recipes.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemTypeID;

    private ItemType? itemType;

    public CraftingType()
    {
    }

    public CraftingType(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public bool IsRoot => !isSubType || parentTypeID == realID;

    /// <summary>The parent's ID; -1 for a root.</summary>
    public int ParentType => IsRoot ? -1 : parentTypeID;

    /// <summary>The ID of the root above this type.</summary>
    public int RootType => GetTypePath()[0];

    /// <summary>The item type of <see cref="itemTypeID"/>, looked up once.</summary>
    public ItemType? ItemType => itemType ??= Halvex.ItemTypes?.Get(itemTypeID);

    public string GetIconTextCode() => "#craftingtype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    public bool HasSubTypes()
    {
        foreach (CraftingType? type in Halvex.CraftingTypes?.data ?? [])
        {
            if (type != null && type.ParentType == realID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the type lies on the chain of parents above this one; a type is no sub-type of itself.</summary>
    public bool IsSubTypeOf(int parentID)
    {
        List<int> path = GetTypePath();
        return path.IndexOf(parentID, 0, path.Count - 1) >= 0;
    }

    /// <summary>The type just below <paramref name="parentID"/> on the path down to this one; the root for -1; -1 when it is not above.</summary>
    public int GetParentTypeAfter(int parentID)
    {
        List<int> path = GetTypePath();
        if (parentID == -1)
        {
            return path[0];
        }
        int at = path.IndexOf(parentID, 0, path.Count - 1);
        return at >= 0 ? path[at + 1] : -1;
    }

    /// <summary>Adds, once, the ID under which this type shows when a menu lists the level below <paramref name="parentID"/> (-1 the top, -2 flat).</summary>
    public void AddTypeToList(int parentID, List<int> list)
    {
        int id;
        if (parentID == -2 || parentID == realID || parentID == ParentType)
        {
            id = realID;
        }
        else if (parentID == -1 || IsSubTypeOf(parentID))
        {
            id = GetParentTypeAfter(parentID);
            if (id == -1)
            {
                return;
            }
        }
        else
        {
            return;
        }
        if (!list.Contains(id))
        {
            list.Add(id);
        }
    }

    /// <summary>A new list of the IDs from the root down to this type.</summary>
    public List<int> GetTypePath()
    {
        var path = new List<int>();
        AddTypePath(path);
        return path;
    }

    /// <summary>Puts this type and the types above it at the front of the list, root first; stops at a type already in it.</summary>
    public void AddTypePath(List<int> list)
    {
        CraftingType current = this;
        while (true)
        {
            list.Insert(0, current.realID);
            if (current.IsRoot || current.parentTypeID == -1)
            {
                return;
            }
            CraftingType? parent = Halvex.CraftingTypes?.Get(current.parentTypeID);
            if (parent == null || list.Contains(parent.realID))
            {
                return;
            }
            current = parent;
        }
    }
}
