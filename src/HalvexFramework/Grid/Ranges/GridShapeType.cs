namespace HalvexFramework.Grid;

/// <summary>The shape of a grid range around its origin.</summary>
public enum GridShapeType
{
    None = 0,
    All = 1,
    Range = 2,
    Mask = 3,
    Ring = 4,
}
