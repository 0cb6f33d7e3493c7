namespace HalvexFramework.AI;

/// <summary>One entry of the aiRulesets list.</summary>
public class AIRuleset : BaseIndexData
{
}
