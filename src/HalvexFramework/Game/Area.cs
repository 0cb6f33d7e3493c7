namespace HalvexFramework.Game;

/// <summary>One entry of the areas list.</summary>
public class Area : BaseIndexData
{
}
