namespace HalvexFramework.Abilities;

/// <summary>What pays a learn cost.</summary>
public enum LearnCostType
{
    Experience = 0,
    Item = 1,
}
