namespace HalvexFramework.GUISystem;

/// <summary>The pointer images of the GUI. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class CursorSettings : BaseRetainedData
{
}
