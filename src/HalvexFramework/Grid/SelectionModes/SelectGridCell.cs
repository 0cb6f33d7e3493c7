namespace HalvexFramework.Grid;

/// <summary>Accepts the cell.</summary>
public delegate void SelectGridCell(BattleGridCellComponent? cell);
