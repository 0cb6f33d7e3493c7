namespace HalvexFramework.AI;

/// <summary>The kind of an AI ruleset's rule.</summary>
public enum AIRuleType
{
    Action = 0,
    BattleAI = 1,
    BlockAbility = 2,
    BlockAttack = 3,
    BlockCounterAttack = 4,
    BlockItem = 5,
    Target = 6,
    MoveAI = 7,
}
