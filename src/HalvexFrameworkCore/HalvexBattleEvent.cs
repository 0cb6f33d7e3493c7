namespace HalvexFramework;

/// <summary>The data of a battle event, played by battle actions.</summary>
public class HalvexBattleEvent : HalvexEventAsset
{
}
