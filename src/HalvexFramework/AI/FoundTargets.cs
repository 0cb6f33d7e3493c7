namespace HalvexFramework.AI;

/// <summary>What a searching or testing step does with the decision's found targets first.</summary>
public enum FoundTargets
{
    Keep = 0,
    Check = 1,
    Clear = 2,
    CheckKeep = 3,
}
