using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>Orders combatants by name in the current culture's order; with invert, descending.</summary>
public class NameCombatantSorter : IComparer<Combatant>
{
    private readonly bool invert;

    public NameCombatantSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(Combatant? x, Combatant? y) => invert
        ? string.Compare(y?.GetName(), x?.GetName(), StringComparison.CurrentCulture)
        : string.Compare(x?.GetName(), y?.GetName(), StringComparison.CurrentCulture);
}
