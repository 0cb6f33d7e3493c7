namespace HalvexFramework.AI;

/// <summary>A rule's battle AI graphs to try, in order.</summary>
public class AIRuleBattleAI : BaseData
{
    public BattleAISelection?[] battleAI = [];
}
