namespace HalvexFramework.Game;

/// <summary>One entry of the areaTypes list.</summary>
public class AreaType : BaseIndexData
{
}
