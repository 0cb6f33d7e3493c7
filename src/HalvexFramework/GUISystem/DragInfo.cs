namespace HalvexFramework.GUISystem;

/// <summary>What a drag carries from the box it started in to the box it is dropped on; its content comes with drag and drop.</summary>
public class DragInfo
{
}
