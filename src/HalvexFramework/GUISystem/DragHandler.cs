namespace HalvexFramework.GUISystem;

/// <summary>Drags content between GUI boxes.</summary>
public class DragHandler
{
    /// <summary>The box the player drags by its window, as the GUI's drag scan found it.</summary>
    public GUIBox? DragWindow { get; set; }

    /// <summary>Per-frame tick of a running drag; dragging comes with the GUI subsystem.</summary>
    public void Tick()
    {
    }

    /// <summary>Ends a running drag; there is none until dragging comes.</summary>
    public void CancelDrag()
    {
    }

    /// <summary>Cancels a running drag on its cancel key; there is none until dragging comes.</summary>
    public void CheckCancelDragKey()
    {
    }
}
