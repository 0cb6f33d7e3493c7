namespace HalvexFramework.GUISystem;

/// <summary>What one press on draggable content carries. Its fields come with dragging; labels only pass it on.</summary>
public class DragInfo
{
}
