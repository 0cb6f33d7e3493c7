namespace HalvexFramework.GUISystem;

/// <summary>A background box of a menu. Its fields come with the GUI boxes; until then it writes back the data it was read from.</summary>
public class BackgroundImage : BaseRetainedData
{
}
