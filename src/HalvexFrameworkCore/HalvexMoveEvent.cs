namespace HalvexFramework;

/// <summary>The data of a move event.</summary>
public class HalvexMoveEvent : HalvexEventAsset
{
}
