using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Status;

/// <summary>
/// One entry of "statusTypes", a node of the tree that groups status values. A type is a root when it is
/// no sub-type or names itself as parent; a bad parent ID means type 0.
/// </summary>
public class StatusType : BaseLanguageData
{
    public bool isSubType;
    [HalvexEditorInfo(HalvexDataType.StatusType)]
    public int parentTypeID;

    public StatusType()
    {
    }

    public StatusType(string name)
        : base(name)
    {
    }

    public bool IsRoot => !isSubType || parentTypeID == realID;

    /// <summary>The parent's ID; -1 for a root.</summary>
    public int ParentType => IsRoot ? -1 : parentTypeID;

    /// <summary>The ID of the root above this type.</summary>
    public int RootType => GetTypePath()[0];

    public int ID => realID;

    public string GetIconTextCode() => "#statustype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>Whether any type of the list has this one as parent.</summary>
    public bool HasSubTypes()
    {
        StatusType?[] types = Halvex.StatusTypes?.data ?? [];
        foreach (StatusType? type in types)
        {
            if (type != null && type.ParentType == realID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the type is on the chain of parents above this one (not this type itself).</summary>
    public bool IsSubTypeOf(int parentID)
    {
        List<int> path = GetTypePath();
        return path.IndexOf(parentID, 0, path.Count - 1) >= 0;
    }

    /// <summary>
    /// Going up from this type, the first type whose parent is <paramref name="parentID"/>; the root for -1;
    /// -1 when that type is not above this one.
    /// </summary>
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

    /// <summary>
    /// Adds the ID under which this type shows when the tree is browsed at <paramref name="parentID"/>: its own ID
    /// in a flat list (-2), at itself or at its parent; the child of <paramref name="parentID"/> it lies below
    /// at the top (-1) or an ancestor; nothing elsewhere. Each ID once.
    /// </summary>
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

    /// <summary>
    /// The IDs from the root down to this type. The walk up stops at a root or at a parent already on the
    /// path, so a cycle in the data ends the path where it comes round.
    /// </summary>
    public List<int> GetTypePath()
    {
        var path = new List<int>();
        StatusType current = this;
        while (true)
        {
            path.Insert(0, current.realID);
            if (current.IsRoot)
            {
                return path;
            }
            StatusType? parent = Halvex.StatusTypes?.Get(current.parentTypeID);
            if (parent == null || path.Contains(parent.realID))
            {
                return path;
            }
            current = parent;
        }
    }
}
