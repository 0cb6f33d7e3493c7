namespace HalvexFramework.GUISystem;

/// <summary>Drags content between GUI boxes.</summary>
public class DragHandler
{
    /// <summary>Per-frame tick of a running drag; dragging comes with the GUI subsystem.</summary>
    public void Tick()
    {
    }
}
