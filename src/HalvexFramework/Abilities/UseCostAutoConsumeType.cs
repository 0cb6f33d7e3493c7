namespace HalvexFramework.Abilities;

/// <summary>When a battle action pays its use costs.</summary>
public enum UseCostAutoConsumeType
{
    No = 0,
    WithoutTargets = 1,
    Always = 2,
}
