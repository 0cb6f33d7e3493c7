namespace HalvexFramework.AI;

/// <summary>One rule of an AI ruleset; only the record of its kind counts.</summary>
public class AIRule : BaseData
{
    public AIRuleType type = AIRuleType.Action;
    public AIRuleAction? action;
    public AIRuleBattleAI? battleAI;
    public AIRuleBlockAbility? blockAbility;
    public AIRuleBlockItem? blockItem;
    public AIRuleTarget? target;
    public AIRuleMoveAI? moveAI;
}
