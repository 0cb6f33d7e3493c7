namespace HalvexFramework.Game;

/// <summary>One entry of the teleports list.</summary>
public class Teleport : BaseIndexData
{
}
