using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>The cells a combatant covers, as the combatant's side of grid occupancy reports them: its origin cell first, then its size cells.</summary>
internal static class CombatantCells
{
    private static ICombatantGridSide Side => FrameworkRun.Current.CombatantGridSide;

    public static BattleGridCellComponent? Origin(Combatant? combatant) => combatant == null ? null : Side.GetCell(combatant);

    public static int Count(Combatant combatant) => Side.GetCellCount(combatant);

    public static BattleGridCellComponent At(Combatant combatant, int index) => Side.GetCell(combatant, index)!;

    public static bool Covers(Combatant combatant, BattleGridCellComponent cell)
    {
        int count = Count(combatant);
        for (int i = 0; i < count; i++)
        {
            if (At(combatant, i) == cell)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the check passes for the cell seen from any cell the combatant covers.</summary>
    public static bool FromAny(Combatant combatant, GridCellOriginCheck check, BattleGridCellComponent cell)
    {
        int count = Count(combatant);
        for (int i = 0; i < count; i++)
        {
            if (check(combatant, At(combatant, i), cell))
            {
                return true;
            }
        }
        return false;
    }

    public static bool InRange(Combatant combatant, BattleGridCellComponent cell, bool blockDiagonalDistance1, int minDistance, int maxDistance,
        GridCellOriginCheck? check) => Side.InRange(combatant, cell, blockDiagonalDistance1, minDistance, maxDistance, check);

    /// <summary>Whether some cell of the target is in range of the combatant's cells.</summary>
    public static bool InRange(Combatant combatant, Combatant target, bool blockDiagonalDistance1, int minDistance, int maxDistance,
        GridCellOriginCheck? check)
    {
        int count = Count(target);
        for (int i = 0; i < count; i++)
        {
            if (InRange(combatant, At(target, i), blockDiagonalDistance1, minDistance, maxDistance, check))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether some covered cell lies exactly at the distance from the cell, the check holding from it.</summary>
    public static bool AtDistance(Combatant combatant, BattleGridCellComponent cell, bool blockDiagonalDistance1, int distance, GridCellOriginCheck? check)
    {
        int count = Count(combatant);
        for (int i = 0; i < count; i++)
        {
            BattleGridCellComponent from = At(combatant, i);
            if (from.CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1) == distance && (check == null || check(combatant, from, cell)))
            {
                return true;
            }
        }
        return false;
    }

    public static bool AtDistance(Combatant combatant, Combatant target, bool blockDiagonalDistance1, int distance, GridCellOriginCheck? check)
    {
        int count = Count(target);
        for (int i = 0; i < count; i++)
        {
            if (AtDistance(combatant, At(target, i), blockDiagonalDistance1, distance, check))
            {
                return true;
            }
        }
        return false;
    }
}
