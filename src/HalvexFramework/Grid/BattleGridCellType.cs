namespace HalvexFramework.Grid;

/// <summary>One entry of the battleGridCellTypes list.</summary>
public class BattleGridCellType : BaseIndexData
{
}
