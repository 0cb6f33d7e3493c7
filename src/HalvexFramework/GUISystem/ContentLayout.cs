namespace HalvexFramework.GUISystem;

/// <summary>How one piece of data becomes an entry of a box. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class ContentLayout : BaseRetainedData
{
}
