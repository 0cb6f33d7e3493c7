namespace HalvexFramework.GUISystem;

/// <summary>The size of icons in laid-out text. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class IconSizeSetting : BaseRetainedData
{
}
