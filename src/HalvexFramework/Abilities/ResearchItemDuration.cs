namespace HalvexFramework.Abilities;

/// <summary>How research of an item progresses: at once, by event steps, or with game time.</summary>
public enum ResearchItemDuration
{
    None = 0,
    Manual = 1,
    Time = 2,
}
