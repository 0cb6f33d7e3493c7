namespace HalvexFramework.GUISystem;

/// <summary>How template-object views are rendered. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class PrefabViewSettings : BaseRetainedData
{
}
