namespace HalvexFramework.GUISystem;

/// <summary>Where a box stands in its life: each showing goes from opening through open to closing and closed.</summary>
public enum GUIBoxPhase
{
    /// <summary>Made or reset and not opened since; counts as active.</summary>
    NotOpened,

    /// <summary>Its opening fade, move or scale runs (or waits out its delay).</summary>
    Opening,

    /// <summary>Fully open: it may take input.</summary>
    Open,

    /// <summary>Its closing fade, move or scale runs (or waits out its delay).</summary>
    Closing,

    /// <summary>Done closing: it leaves the GUI handler on its next tick.</summary>
    Closed,
}
