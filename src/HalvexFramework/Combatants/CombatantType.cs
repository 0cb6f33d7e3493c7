using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// One entry of the combatantTypes list: a kind of combatant in a tree of parent and sub-types, with the
/// item type its combatants count as when handled as content.
/// </summary>
public class CombatantType : BaseLanguageData, IContentSimple
{
    // Longer type lists than this walk with a visited list on the heap.
    private const int StackVisited = 256;

    public bool isSubType;

    /// <summary>Only used with <see cref="isSubType"/>; a type that names itself has no parent.</summary>
    [HalvexEditorInfo(HalvexDataType.CombatantType)]
    public int parentTypeID;

    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemTypeID;

    private ItemType? itemType;

    public CombatantType()
    {
    }

    public CombatantType(string name)
        : base(name)
    {
    }

    /// <summary>The item type <see cref="itemTypeID"/>, looked up on first use and kept.</summary>
    public ItemType? ItemType => itemType ??= Halvex.ItemTypes?.Get(itemTypeID);

    /// <summary>The parent's id; -1 without a parent.</summary>
    public int ParentType => EndsWalk ? -1 : parentTypeID;

    /// <summary>The id of the top type of this type's chain.</summary>
    public int RootType
    {
        get
        {
            CombatantTypesSettings? list = Halvex.CombatantTypes;
            if (list == null)
            {
                return realID;
            }

            Span<bool> visited = list.Count <= StackVisited ? stackalloc bool[list.Count] : new bool[list.Count];
            CombatantType current = Start(visited);
            while (Up(list, current, visited) is { } next)
            {
                current = next;
            }

            return current.realID;
        }
    }

    /// <summary>Whether some type of the list has this type as its parent.</summary>
    public bool HasSubTypes
    {
        get
        {
            CombatantTypesSettings? list = Halvex.CombatantTypes;
            if (list == null)
            {
                return false;
            }

            foreach (CombatantType type in list.data)
            {
                if (type.ParentType == realID)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public int ID => realID;

    // A walk ends at a top type or at a type that names itself.
    private bool EndsWalk => !isSubType || parentTypeID == realID;

    /// <summary>Whether <paramref name="parentID"/> is a parent or further ancestor; a type is not its own sub-type.</summary>
    public bool IsSubTypeOf(int parentID)
    {
        CombatantTypesSettings? list = Halvex.CombatantTypes;
        if (list == null)
        {
            return !EndsWalk && parentTypeID == parentID;
        }

        Span<bool> visited = list.Count <= StackVisited ? stackalloc bool[list.Count] : new bool[list.Count];
        for (CombatantType? current = Start(visited); current != null; current = Up(list, current, visited))
        {
            if (!current.EndsWalk && current.parentTypeID == parentID)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The id of the type on this type's chain directly below <paramref name="parentID"/>; for -1 the top type;
    /// -1 when <paramref name="parentID"/> is not on the chain.
    /// </summary>
    public int GetParentTypeAfter(int parentID)
    {
        CombatantTypesSettings? list = Halvex.CombatantTypes;
        CombatantType current = this;
        if (list != null)
        {
            Span<bool> visited = list.Count <= StackVisited ? stackalloc bool[list.Count] : new bool[list.Count];
            current = Start(visited);
            while (true)
            {
                if (!current.EndsWalk && current.parentTypeID == parentID)
                {
                    return current.realID;
                }

                if (Up(list, current, visited) is not { } next)
                {
                    break;
                }

                current = next;
            }
        }
        else if (!EndsWalk && parentTypeID == parentID)
        {
            return realID;
        }

        return parentID == -1 ? current.realID : -1;
    }

    /// <summary>
    /// Adds the type to show for this type one level below <paramref name="parentID"/>: -2 lists the type itself,
    /// -1 its top type, another id the type directly below it. An id already listed is not added again.
    /// </summary>
    public void AddTypeToList(int parentID, List<int> list)
    {
        int add = -1;
        if (parentID == -2 || parentID == realID || parentID == ParentType)
        {
            add = realID;
        }
        else if (parentID == -1 || IsSubTypeOf(parentID))
        {
            add = GetParentTypeAfter(parentID);
        }

        if (add != -1 && !list.Contains(add))
        {
            list.Add(add);
        }
    }

    /// <summary>The ids from the top type down to this type.</summary>
    public List<int> GetTypePath()
    {
        var path = new List<int>();
        AddTypePath(path);
        return path;
    }

    /// <summary>Puts the ids from the top type down to this type at the front of <paramref name="list"/>.</summary>
    public void AddTypePath(List<int> list)
    {
        CombatantTypesSettings? types = Halvex.CombatantTypes;
        list.Insert(0, realID);
        CombatantType current = this;
        while (current.isSubType && current.parentTypeID != -1 && current.parentTypeID != current.realID
            && !list.Contains(current.parentTypeID))
        {
            // A parent outside the list reads entry 0, which may already be on the path.
            CombatantType? parent = types?.Get(current.parentTypeID);
            if (parent == null || list.Contains(parent.realID))
            {
                break;
            }

            list.Insert(0, parent.realID);
            current = parent;
        }
    }

    public string GetIconTextCode() => "#combatanttype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    private CombatantType Start(Span<bool> visited)
    {
        Visit(this, visited);
        return this;
    }

    // One step up the chain; none where the chain ends or would come back to a type already passed.
    private static CombatantType? Up(CombatantTypesSettings list, CombatantType current, Span<bool> visited)
    {
        if (current.EndsWalk || list.Get(current.parentTypeID) is not { } next)
        {
            return null;
        }

        return Visit(next, visited) ? next : null;
    }

    private static bool Visit(CombatantType type, Span<bool> visited)
    {
        int id = type.realID;
        if (id < 0 || id >= visited.Length)
        {
            return true;
        }

        if (visited[id])
        {
            return false;
        }

        visited[id] = true;
        return true;
    }
}
