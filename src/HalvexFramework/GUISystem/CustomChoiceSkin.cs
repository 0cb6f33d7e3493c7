namespace HalvexFramework.GUISystem;

/// <summary>An optional skin and icon size of choice entries. Its fields come with the choice contents; until then it writes back the data it was read from.</summary>
public class CustomChoiceSkin : BaseRetainedData
{
}
