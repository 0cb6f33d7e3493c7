namespace HalvexFramework.Grid;

/// <summary>The grid selection mode that runs.</summary>
public enum GridSelectionType
{
    None = 0,
    Placement = 1,
    Orientation = 2,
    Move = 3,
    Examine = 4,
    Target = 5,
}
