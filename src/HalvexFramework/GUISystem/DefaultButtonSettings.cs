namespace HalvexFramework.GUISystem;

/// <summary>The texts of the standard menu buttons. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class DefaultButtonSettings : BaseRetainedData
{
}
