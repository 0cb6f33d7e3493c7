namespace HalvexFramework.AI;

/// <summary>How a cluster's distance to the user chooses among clusters.</summary>
public enum DistanceType
{
    Nearest = 0,
    NearestAverage = 1,
    Farthest = 2,
    FarthestAverage = 3,
    All = 4,
}
