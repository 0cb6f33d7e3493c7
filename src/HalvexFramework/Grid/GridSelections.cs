namespace HalvexFramework.Grid;

/// <summary>Who runs the player's grid selection modes. None: no selection is ever open, so none can be closed or started.</summary>
public static class GridSelections
{
    public static IGridSelections? Current { get; set; }

    internal static void Reset() => Current = null;
}
