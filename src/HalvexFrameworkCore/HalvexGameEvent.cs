namespace HalvexFramework;

/// <summary>The data of a game event.</summary>
public class HalvexGameEvent : HalvexEventAsset
{
}
