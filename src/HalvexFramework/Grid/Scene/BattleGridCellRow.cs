namespace HalvexFramework.Grid;

/// <summary>One row of a battle grid: slot index = column; a slot is empty where the cell's object was deleted.</summary>
public class BattleGridCellRow
{
    public BattleGridCellComponent?[] cell = [];

    public BattleGridCellRow()
    {
    }

    /// <summary>A row of that many empty slots.</summary>
    public BattleGridCellRow(int size)
    {
        cell = new BattleGridCellComponent?[size];
    }
}
