/*
 * Applies one configured order to three kinds of list: entry indices, combatants and sortable data
 * entries. Each Sort overload switches on the sorting field and hands the invert flag to a
 * comparer built for that list's element type. With no sorting chosen, the list keeps its order,
 * or is reversed in place when invert is set. The lists are changed in place, so callers see the
 * result in the list they passed.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>The order project data chooses for type lists: none, by name or by id, optionally reversed.</summary>
public class TypeSorter : BaseData
{
    public TypeSorting sorting = TypeSorting.Name;
    public bool invert = false;

    public TypeSorter()
    {
    }

    public TypeSorter(TypeSorting sorting)
    {
        this.sorting = sorting;
    }

    /// <summary>Sorts entry indices of the data kind; by name only when the kind has a name callback.</summary>
    public void Sort(ref List<int> list, HalvexDataType type)
    {
        // List.Sort is not stable, so entries the comparer calls equal may change places.
        switch (sorting)
        {
            case TypeSorting.ID:
                list.Sort(new IDSorter(invert));
                break;
            case TypeSorting.Name:
                GetName? getName = Halvex.GetNameFunction(type);
                // Without a name callback the list stays as it came, and invert has no effect
                // either.
                if (getName is not null) list.Sort(new NameSorter(getName, invert));
                break;
            case TypeSorting.None:
                if (invert) list.Reverse();
                break;
        }
    }

    public void Sort(ref List<Combatant> list)
    {
        switch (sorting)
        {
            case TypeSorting.ID:
                list.Sort(new IDCombatantSorter(invert));
                break;
            case TypeSorting.Name:
                list.Sort(new NameCombatantSorter(invert));
                break;
            case TypeSorting.None:
                if (invert) list.Reverse();
                break;
        }
    }

    public void Sort(ref List<SortIDDataType> list)
    {
        switch (sorting)
        {
            case TypeSorting.ID:
                list.Sort(new IDDataTypeSorter(invert));
                break;
            case TypeSorting.Name:
                list.Sort(new NameDataTypeSorter(invert));
                break;
            case TypeSorting.None:
                if (invert) list.Reverse();
                break;
        }
    }
}
