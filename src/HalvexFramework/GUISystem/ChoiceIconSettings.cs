namespace HalvexFramework.GUISystem;

/// <summary>The icon that marks a box's selected choice. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class ChoiceIconSettings : BaseRetainedData
{
}
