namespace HalvexFramework.Grid;

/// <summary>When a grid cell event runs.</summary>
public enum GridCellEventStartType
{
    None = 0,
    Any = 1,
    MoveTo = 2,
    MoveOver = 3,
    StartTurn = 4,
    EndTurn = 5,
}
