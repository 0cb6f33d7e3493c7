using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>Which cells block the view along a line between two cells.</summary>
public class GridLineOfSight : BaseData
{
    /// <summary>How far, in cells, the shifted lines move the target; 0 checks the centres only.</summary>
    public float visibleCellArea;

    public bool losBlockedCells = true;

    public bool losPassableCells;

    public bool losAlliedCombatants = true;

    public int losAlliedIgnoreDistance;

    public bool losEnemyCombatants = true;

    public int losEnemyIgnoreDistance;

    public bool losCheckCellTypes;

    public int[]? losCellType;

    /// <summary>Whether the cell on the line blocks the user's view from its origin cell; only the occupant counts, never guests.</summary>
    public bool BlocksLineOfSight(Combatant? user, BattleGridCellComponent origin, BattleGridCellComponent cell)
    {
        if (losBlockedCells && cell.IsBlocked && (losPassableCells || !cell.IsPassable))
        {
            return true;
        }
        Combatant? occupant = cell.Combatant;
        if (user != null && occupant != null && occupant != user)
        {
            bool enemy = user.IsEnemy(occupant);
            if (!enemy && losAlliedCombatants && Beyond(origin, cell, losAlliedIgnoreDistance))
            {
                return true;
            }
            if (enemy && losEnemyCombatants && Beyond(origin, cell, losEnemyIgnoreDistance))
            {
                return true;
            }
        }
        return losCheckCellTypes && losCellType != null && BattleGridHelper.IsCellType(cell, losCellType);
    }

    private static bool Beyond(BattleGridCellComponent origin, BattleGridCellComponent cell, int ignoreDistance) =>
        ignoreDistance == 0 || origin.CubeCoord.Distance(cell.CubeCoord) > ignoreDistance;
}
