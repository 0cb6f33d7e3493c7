namespace HalvexFramework.Grid;

/// <summary>Moves a selection cursor to the cell; <paramref name="isHover"/> when the mouse only hovers or the mode moves it by itself.</summary>
public delegate void SelectGridCellBool(BattleGridCellComponent? cell, bool isHover);
