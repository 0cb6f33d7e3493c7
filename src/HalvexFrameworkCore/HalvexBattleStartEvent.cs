namespace HalvexFramework;

/// <summary>The data of a battle start event.</summary>
public class HalvexBattleStartEvent : HalvexEventAsset
{
}
