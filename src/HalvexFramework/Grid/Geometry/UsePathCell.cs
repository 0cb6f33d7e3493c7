namespace HalvexFramework.Grid;

/// <summary>Receives a neighbour cell that can be entered and the direction index it lies in.</summary>
public delegate void UsePathCell(BattleGridCellComponent cell, int direction);
