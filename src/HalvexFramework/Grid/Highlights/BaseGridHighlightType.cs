namespace HalvexFramework.Grid;

/// <summary>One of the three shared cell looks of the grid highlight settings.</summary>
public enum BaseGridHighlightType
{
    Area = 0,
    Selection = 1,
    NoSelection = 2,
}
