namespace HalvexFramework.GUISystem;

/// <summary>Drags content between GUI boxes.</summary>
public class DragHandler
{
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
