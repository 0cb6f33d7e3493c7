namespace HalvexFramework.Grid;

/// <summary>What an AI grid move goes for.</summary>
public enum AIGridMove
{
    MoveTowardTarget = 0,
    FleeFromTarget = 1,
    Random = 2,
    GridFormation = 3,
    GridCellType = 4,
}
