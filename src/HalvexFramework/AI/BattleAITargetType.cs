namespace HalvexFramework.AI;

/// <summary>Whose combatants a battle AI step takes from the decision.</summary>
public enum BattleAITargetType
{
    Self = 0,
    Ally = 1,
    Enemy = 2,
    All = 3,
    None = 4,
}
