namespace HalvexFramework.Grid;

/// <summary>Which limits a move range fill uses.</summary>
public enum MoveRangeType
{
    /// <summary>The remaining grid move range and action bar.</summary>
    Current = 0,

    /// <summary>The maximum grid move range and the full action bar.</summary>
    Max = 1,

    /// <summary>No limit.</summary>
    All = 2,
}
