namespace HalvexFramework;

/// <summary>The queries the handlers answer over a list of the types their content has: held, held new, shown below a type.</summary>
public static class TypeLists
{
    /// <summary>Whether the list holds the type or, with <paramref name="checkParent"/>, a type below it.</summary>
    public static bool Holds(ITypeTree? tree, List<int> list, int typeID, bool checkParent)
    {
        if (list.Contains(typeID))
        {
            return true;
        }
        if (checkParent && tree != null)
        {
            foreach (int id in list)
            {
                if (tree.IsSubType(id, typeID))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether the list holds one of the types (ids below 0 are skipped) or, with <paramref name="checkParent"/>, a type below one.</summary>
    public static bool HoldsAny(ITypeTree? tree, List<int> list, IReadOnlyList<int> types, bool checkParent)
    {
        if (list.Count == 0)
        {
            return false;
        }
        for (int i = 0; i < types.Count; i++)
        {
            if (types[i] >= 0 && Holds(tree, list, types[i], checkParent))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A new list of the types the listed ones show as on the level below <paramref name="parentType"/>, each once.</summary>
    public static List<int> ShownBelow(ITypeTree? tree, List<int> list, int parentType)
    {
        var shown = new List<int>();
        AddShownBelow(tree, list, parentType, shown);
        return shown;
    }

    /// <summary>Appends the types of <see cref="ShownBelow"/> to the caller's list, which a menu keeps between rebuilds.</summary>
    public static void AddShownBelow(ITypeTree? tree, List<int> list, int parentType, List<int> shown)
    {
        if (tree != null)
        {
            foreach (int id in list)
            {
                tree.AddTypeToList(id, parentType, shown);
            }
        }
    }
}
