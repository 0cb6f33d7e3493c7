namespace HalvexFramework;

/// <summary>The data of a battle end event.</summary>
public class HalvexBattleEndEvent : HalvexEventAsset
{
}
