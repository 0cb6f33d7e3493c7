namespace HalvexFramework.Grid;

/// <summary>Which cells of a grid path an operation takes.</summary>
public enum GridPathCellSelection
{
    Next = 0,
    Last = 1,
    All = 2,
}
