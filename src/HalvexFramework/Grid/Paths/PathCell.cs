namespace HalvexFramework.Grid;

/// <summary>How the path finder reached a cell: the cell before it, the summed costs, the steps and whether the move may end there.</summary>
public readonly struct PathCell
{
    /// <summary>The cell this one was entered from; none for the start cell.</summary>
    public readonly BattleGridCellComponent? cell;

    public readonly float moveCost;

    /// <summary>Summed from the cost of one grid move; 0 without action costs.</summary>
    public readonly float actionCost;

    public readonly int pathLength;

    public readonly bool canMoveTo;

    /// <summary>The neighbour direction the cell was entered by; -1 for the start cell.</summary>
    public readonly int direction;

    public PathCell(BattleGridCellComponent? cell, float moveCost, float actionCost, int pathLength, bool canMoveTo, int direction)
    {
        this.cell = cell;
        this.moveCost = moveCost;
        this.actionCost = actionCost;
        this.pathLength = pathLength;
        this.canMoveTo = canMoveTo;
        this.direction = direction;
    }
}
