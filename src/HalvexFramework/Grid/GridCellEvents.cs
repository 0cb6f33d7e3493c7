namespace HalvexFramework.Grid;

/// <summary>Who runs grid cell events. None: cells have no events, so nothing runs and no one waits.</summary>
public static class GridCellEvents
{
    public static IGridCellEvents? Current { get; set; }

    internal static void Reset() => Current = null;
}
