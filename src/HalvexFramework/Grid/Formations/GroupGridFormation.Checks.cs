using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

// What the path finder, the AI and the steps ask of a group formation.
public partial class GroupGridFormation
{
    /// <summary>The combatant leads the formation or holds one of its positions.</summary>
    public bool IsInFormation(Combatant? combatant) => combatant != null && formation != null && (combatant == leader || PositionOf(combatant) != null);

    /// <summary>The combatant stands on its position; the leader on any cell.</summary>
    public bool IsInPosition(Combatant? combatant)
    {
        if (combatant?.Grid.Cell == null || formation == null)
        {
            return false;
        }
        return combatant == leader || (PositionOf(combatant)?.OnPosition ?? false);
    }

    /// <summary>The cell of the member's position while it stands elsewhere; none for the leader, non-members and members in place.</summary>
    public BattleGridCellComponent? GetMoveToPositionCell(Combatant? combatant)
    {
        if (combatant?.Grid.Cell is not { } cell || formation == null || combatant == leader || Halvex.Battle.Grid is not { } grid
            || PositionOf(combatant) is not { } place || cell.CubeCoord == place.coord)
        {
            return null;
        }
        return grid.GetCell(place.coord);
    }

    /// <summary>
    /// Whether every position passes: a free one with <paramref name="onlyFilled"/>, a member on it (facing as it
    /// asks with <paramref name="checkRotation"/>), or, with a distance of 0 or more, a member farther away than that.
    /// The leader is not tested.
    /// </summary>
    public bool PositionsFilled(bool onlyFilled, bool checkRotation, int gridDistance)
    {
        if (formation == null)
        {
            return false;
        }
        foreach (GroupGridFormationPosition place in position)
        {
            bool passes = (onlyFilled && place.combatant == null)
                || (place.OnPosition && (!checkRotation || place.settings.CheckRotation(place.combatant, this)))
                || (gridDistance >= 0 && place.DistanceToPosition > gridDistance);
            if (!passes)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every position's cell exists and is not blocked; occupants do not count.</summary>
    public bool IsFormationPossible()
    {
        if (formation == null)
        {
            return false;
        }
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.Cell is not { IsBlocked: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether the formation could form with its leader on the cell, turned by <paramref name="rotations"/> in local
    /// space: every position's cell exists, is not blocked, has the cell's type when asked, is free of the combatants
    /// the rule counts, and (when asked) can be reached by the position's member.
    /// </summary>
    public bool CheckFormationPossible(BattleGridCellComponent? cell, ConsiderFormationCombatants checkCombatants, int rotations,
        bool checkReachable, bool keepBlockedCells, bool sameCellType, List<BattleGridCellComponent>? ignoreCells,
        List<BattleGridCellComponent>? allowCells)
    {
        if (formation == null || cell?.parentGrid is not { } grid)
        {
            return false;
        }
        int turns = formation.leader.isLocalSpace ? rotations : 0;
        foreach (GroupGridFormationPosition place in position)
        {
            BattleGridCellComponent? target = grid.GetCell(cell.CubeCoord + place.settings.Offset.Rotate(turns));
            if (target == null || target.IsBlocked || (sameCellType && target.CellType?.RealID != cell.CellType?.RealID))
            {
                return false;
            }
            if ((checkCombatants == ConsiderFormationCombatants.All && !target.IsEmpty)
                || (checkCombatants == ConsiderFormationCombatants.IgnoreFormation && !target.IsEmpty && !IsInFormation(target.Combatant)))
            {
                return false;
            }
            if (checkReachable && place.combatant != null
                && !GridPathFinder.CanReach(place.combatant, target, keepBlockedCells, true, MoveRangeType.Max, ignoreCells, allowCells))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether the combatant's grid distance to the leader, or to one of the positions considered, passes the check.</summary>
    public bool CheckGridDistance(Combatant? combatant, int checkFor, int checkFor2, VariableValueCheck check, bool blockDiagonalDistance1,
        bool ignoreSizeCells, bool onlyFilled, bool onlyOnPosition)
    {
        if (formation == null || leader == null || combatant?.Grid.Cell is not { } cell)
        {
            return false;
        }
        if (leader.Grid.Cell is { } leaderCell && (ignoreSizeCells
                ? ValueHelper.CheckVariableValue(leaderCell.CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1), checkFor, checkFor2, check)
                : leader.Grid.CheckDistance(combatant, blockDiagonalDistance1, checkFor, checkFor2, check, null)))
        {
            return true;
        }
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.Cell is not { } placeCell || (onlyFilled && (place.combatant == null || (onlyOnPosition && !place.OnPosition))))
            {
                continue;
            }
            bool passes = ignoreSizeCells
                ? ValueHelper.CheckVariableValue(placeCell.CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1), checkFor, checkFor2, check)
                : placeCell.Combatant is { } occupant
                    ? occupant.Grid.CheckDistance(combatant, blockDiagonalDistance1, checkFor, checkFor2, check, null)
                    : combatant.Grid.CheckDistance(placeCell, blockDiagonalDistance1, checkFor, checkFor2, check, null);
            if (passes)
            {
                return true;
            }
        }
        return false;
    }
}
