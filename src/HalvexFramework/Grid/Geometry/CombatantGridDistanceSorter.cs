using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// Orders combatants by their grid distance to a user on a cell, nearest first (farthest with inverse); combatants
/// on no cell go last (first with inverse). Equal distances keep the grid order of their cells.
/// </summary>
public class CombatantGridDistanceSorter : IComparer<Combatant>
{
    private readonly Combatant user;
    private readonly bool blockDiagonalDistance1;
    private readonly bool ignoreSizeCells;
    private readonly bool inverse;

    public CombatantGridDistanceSorter(Combatant user, bool blockDiagonalDistance1, bool ignoreSizeCells, bool inverse)
    {
        this.user = user;
        this.blockDiagonalDistance1 = blockDiagonalDistance1;
        this.ignoreSizeCells = ignoreSizeCells;
        this.inverse = inverse;
    }

    public int Compare(Combatant? x, Combatant? y)
    {
        bool xOff = !OnCell(x);
        bool yOff = !OnCell(y);
        if (xOff || yOff)
        {
            if (xOff && yOff)
            {
                return 0;
            }
            int offLast = xOff ? 1 : -1;
            return inverse ? -offLast : offLast;
        }
        int dx = Distance(x!);
        int dy = Distance(y!);
        int result = inverse ? dy.CompareTo(dx) : dx.CompareTo(dy);
        return result != 0 ? result : GridDistanceSorter.CompareGridOrder(x!.Grid.Cell!, y!.Grid.Cell!);
    }

    private int Distance(Combatant combatant) => ignoreSizeCells
        ? user.Grid.Cell!.CubeCoord.Distance(combatant.Grid.Cell!.CubeCoord, blockDiagonalDistance1)
        : user.Grid.GetLowestDistance(combatant, blockDiagonalDistance1);

    // Reading Grid makes a combatant's grid part; one that has none stands on no cell.
    internal static bool OnCell(Combatant? combatant) => combatant is { HasGrid: true, Grid.Cell: not null };
}
