using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>Orders combatants by the id of their definition; with invert, descending.</summary>
public class IDCombatantSorter : IComparer<Combatant>
{
    private readonly bool invert;

    public IDCombatantSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(Combatant? x, Combatant? y) => invert ? Id(y).CompareTo(Id(x)) : Id(x).CompareTo(Id(y));

    private static int Id(Combatant? combatant) => combatant?.ID ?? 0;
}
