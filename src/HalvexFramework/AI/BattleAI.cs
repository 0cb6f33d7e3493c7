namespace HalvexFramework.AI;

/// <summary>One entry of the battleAIs list.</summary>
public class BattleAI : BaseIndexData
{
}
