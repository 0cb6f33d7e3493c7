using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Orders combatants by descending turn value, optionally group leaders first; inverse reverses the whole order.</summary>
public class TurnSorter : IComparer<Combatant>
{
    private readonly bool inverse;
    private readonly bool leadersFirst;

    public TurnSorter(bool inverse)
    {
        this.inverse = inverse;
    }

    public TurnSorter(bool inverse, bool leadersFirst)
    {
        this.inverse = inverse;
        this.leadersFirst = leadersFirst;
    }

    public int Compare(Combatant? x, Combatant? y) => Compare(x, y, inverse, leadersFirst, false);

    /// <summary>
    /// Sorts the list and keeps combatants that compare equal in the order they had, so that a battle replayed
    /// from the same registry comes out in the same order. Battles hold a handful of combatants, and an
    /// insertion sort needs no storage.
    /// </summary>
    public static void Sort(List<Combatant> list, IComparer<Combatant> comparer)
    {
        for (int i = 1; i < list.Count; i++)
        {
            Combatant current = list[i];
            int j = i - 1;
            while (j >= 0 && comparer.Compare(list[j], current) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = current;
        }
    }

    internal static int Compare(Combatant? x, Combatant? y, bool inverse, bool leadersFirst, bool dummy)
    {
        if (x == null || y == null)
        {
            return x == y ? 0 : x == null ? 1 : -1;
        }
        int sign = inverse ? -1 : 1;
        if (leadersFirst)
        {
            bool xLeads = x.IsLeader;
            bool yLeads = y.IsLeader;
            if (xLeads && !yLeads)
            {
                return -sign;
            }
            if (yLeads && !xLeads)
            {
                return sign;
            }
        }
        float a = dummy ? x.Battle.TurnValueDummy : x.Battle.TurnValue;
        float b = dummy ? y.Battle.TurnValueDummy : y.Battle.TurnValue;
        return a < b ? sign : a > b ? -sign : 0;
    }
}
