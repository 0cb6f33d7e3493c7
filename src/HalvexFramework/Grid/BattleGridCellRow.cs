namespace HalvexFramework.Grid;

/// <summary>One row of a battle grid: slot index = column; a slot is empty where the cell's object was deleted.</summary>
public class BattleGridCellRow
{
    public BattleGridCellComponent?[] cell = [];
}
