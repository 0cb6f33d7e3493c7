namespace HalvexFramework.GUISystem;

/// <summary>Where a box shows a portrait. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class PortraitPosition : BaseRetainedData
{
}
