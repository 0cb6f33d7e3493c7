namespace HalvexFramework.GUISystem;

/// <summary>The skins a box draws with. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class GUIBoxSkins : BaseRetainedData
{
}
