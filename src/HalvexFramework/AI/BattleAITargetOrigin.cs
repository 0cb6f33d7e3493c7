namespace HalvexFramework.AI;

/// <summary>Whose battle history a step reads.</summary>
public enum BattleAITargetOrigin
{
    User = 0,
    Leader = 1,
    Group = 2,
    Allies = 3,
    Enemies = 4,
    FoundTargets = 5,
}
