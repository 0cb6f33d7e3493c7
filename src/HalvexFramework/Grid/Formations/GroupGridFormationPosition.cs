using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>One position of a group's active grid formation: where it stands now and who holds it.</summary>
public class GroupGridFormationPosition
{
    /// <summary>The position's index in the definition's positions.</summary>
    public int index;

    public BattleGridFormationPosition settings;

    /// <summary>The grid coordinate the position stands for now: the leader's cell plus the (turned) offset.</summary>
    public CubeCoord coord = new();

    /// <summary>The member holding the position; none when it is free.</summary>
    public Combatant? combatant;

    public GroupGridFormationPosition(int index, BattleGridFormationPosition settings)
    {
        this.index = index;
        this.settings = settings;
    }

    /// <summary>The member stands on the position's cell.</summary>
    public bool OnPosition => combatant?.Grid.Cell is { } cell && cell.CubeCoord == coord;

    /// <summary>The battle grid's cell at the position; none without a grid or outside it.</summary>
    public BattleGridCellComponent? Cell => Halvex.Battle.Grid?.GetCell(coord);

    /// <summary>The grid distance from the position to its member's cell; -1 without a member on a cell.</summary>
    public int DistanceToPosition => combatant?.Grid.Cell is { } cell ? coord.Distance(cell.CubeCoord) : -1;

    /// <summary>Whether the member can move to the cell with its current move range, passing the formation's members.</summary>
    public bool CanReach(BattleGridCellComponent? cell, bool keepBlockedCells) =>
        combatant?.Grid.Cell != null && Halvex.Battle.Grid != null
        && GridPathFinder.CanReach(combatant, cell, keepBlockedCells, true, MoveRangeType.Current, null, null);
}
