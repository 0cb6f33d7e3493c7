namespace HalvexFramework.Grid;

/// <summary>Where a cell store takes its cells from: a battle range template's grid range, a range of its own, or a path.</summary>
public enum StoreGridCellType
{
    BattleRangeTemplate = 0,
    Custom = 1,
    Path = 2,
}
