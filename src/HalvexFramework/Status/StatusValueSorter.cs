using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>Orders combatants by one number of one of their status values, ascending (descending with inverse).</summary>
public class StatusValueSorter : IComparer<Combatant>
{
    private readonly int statusID;
    private readonly StatusValueGetValue usedValue;
    private readonly bool inverse;

    public StatusValueSorter(int statusID, StatusValueGetValue usedValue, bool inverse)
    {
        this.statusID = statusID;
        this.usedValue = usedValue;
        this.inverse = inverse;
    }

    public int Compare(Combatant? x, Combatant? y)
    {
        if (inverse)
        {
            (x, y) = (y, x);
        }
        return Value(x).CompareTo(Value(y));
    }

    // A combatant whose status is not set up has no values; it counts as 0.
    private int Value(Combatant? combatant) =>
        combatant is { IsMade: true } ? combatant.Status[statusID]?.GetTypeValue(usedValue) ?? 0 : 0;
}
