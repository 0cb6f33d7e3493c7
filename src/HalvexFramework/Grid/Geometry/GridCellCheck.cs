namespace HalvexFramework.Grid;

/// <summary>Accepts or refuses a cell.</summary>
public delegate bool GridCellCheck(BattleGridCellComponent cell);
