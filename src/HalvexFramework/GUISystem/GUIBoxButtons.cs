namespace HalvexFramework.GUISystem;

/// <summary>The OK and Cancel buttons of a box. Its fields come with its own work; until then it writes back the data it was read from.</summary>
public class GUIBoxButtons : BaseRetainedData
{
}
