namespace HalvexFramework.Grid;

/// <summary>How a cell area is given: by grid distance, by a battle range template or by a grid range of its own.</summary>
public enum AIGridMoveRangeType
{
    Distance = 0,
    BattleRangeTemplate = 1,
    Custom = 2,
}
