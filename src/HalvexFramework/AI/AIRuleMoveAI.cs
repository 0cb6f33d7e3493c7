namespace HalvexFramework.AI;

/// <summary>A rule's move AI change: on use of the ruleset's action, or outside use.</summary>
public class AIRuleMoveAI : BaseData
{
    public bool moveAIChangeOnUse;
    public MoveAIChange moveAIChange = new();
}
