namespace HalvexFramework.Grid;

/// <summary>Accepts or refuses the step from one cell to another.</summary>
public delegate bool GridCellCheck2(BattleGridCellComponent from, BattleGridCellComponent to);
