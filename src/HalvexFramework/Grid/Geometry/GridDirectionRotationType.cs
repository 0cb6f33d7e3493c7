namespace HalvexFramework.Grid;

/// <summary>Which grid direction an object turns to: the nearest to its facing, the one to its left or right, or toward a target.</summary>
public enum GridDirectionRotationType
{
    Nearest = 0,
    Left = 1,
    Right = 2,
    Target = 3,
}
