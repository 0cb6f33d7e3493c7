namespace HalvexFramework.Grid;

/// <summary>Which side of its target a grid move approaches: a compass sector, or one of the target's own sides.</summary>
public enum AIGridMoveTargetType
{
    Nearest = 0,
    North = 1,
    East = 2,
    South = 3,
    West = 4,
    Front = 5,
    Back = 6,
    Left = 7,
    Right = 8,
}
