namespace HalvexFramework.GUISystem;

/// <summary>Where a drag began.</summary>
public interface IDragOrigin
{
    /// <summary>The drag was dropped and taken.</summary>
    void Dropped(DragInfo drag);
}
