using HalvexFramework.TextSystem;

namespace HalvexFramework;

/// <summary>
/// An entry of a tree of types: a type is a root when it is no sub-type or names itself as parent. Walks up the
/// tree stop at a type met before, so parents that come round to a type end there.
/// </summary>
public abstract class TypeTreeData<T> : BaseLanguageData
    where T : TypeTreeData<T>
{
    protected TypeTreeData()
    {
    }

    protected TypeTreeData(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public bool IsRoot => !IsSubTypeEntry || ParentTypeID == realID;

    /// <summary>The parent's ID; -1 for a root.</summary>
    public int ParentType => IsRoot ? -1 : ParentTypeID;

    /// <summary>The ID of the root above this type.</summary>
    public int RootType => GetTypePath()[0];

    /// <summary>The stored sub-type flag; the field stays on each type so its data keeps its place.</summary>
    protected abstract bool IsSubTypeEntry { get; }

    /// <summary>The stored parent ID.</summary>
    protected abstract int ParentTypeID { get; }

    /// <summary>The project's list this type belongs to; empty when none is loaded.</summary>
    protected abstract T?[] TypeEntries { get; }

    /// <summary>The type a walk up goes on to from a stored parent ID; none ends the walk.</summary>
    protected abstract T? GetParentEntry(int parentID);

    /// <summary>Whether any type of the list has this one as parent.</summary>
    public bool HasSubTypes()
    {
        foreach (T? type in TypeEntries)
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

    /// <summary>
    /// The type on the path down from <paramref name="parentID"/> to this one that lies just below it; the root for -1;
    /// -1 when <paramref name="parentID"/> is not above this type.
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
    /// Adds, once, the ID under which this type shows when a menu lists the level below <paramref name="parentID"/>:
    /// its own ID for a flat list (-2), at itself or at its parent; the child of <paramref name="parentID"/> it lies
    /// below at the top (-1) or below an ancestor; nothing elsewhere.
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
        TypeTreeData<T> current = this;
        while (true)
        {
            list.Insert(0, current.realID);
            if (current.IsRoot)
            {
                return;
            }
            T? parent = GetParentEntry(current.ParentTypeID);
            if (parent == null || list.Contains(parent.realID))
            {
                return;
            }
            current = parent;
        }
    }
}
