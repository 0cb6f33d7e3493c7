namespace HalvexFramework.AI;

/// <summary>Which size of cluster competes: the smallest or the largest.</summary>
public enum WeightedGroupType
{
    Smallest = 0,
    Largest = 1,
}
