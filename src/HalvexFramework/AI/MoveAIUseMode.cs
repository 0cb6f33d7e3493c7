namespace HalvexFramework.AI;

/// <summary>Which reactions detection may start.</summary>
public enum MoveAIUseMode
{
    Auto = 0,
    Idle = 1,
    Hunt = 2,
    Flee = 3,
    Caution = 4,
}
