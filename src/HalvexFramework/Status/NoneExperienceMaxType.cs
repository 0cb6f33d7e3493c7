namespace HalvexFramework.Status;

/// <summary>The maximum of an experience value that drives no level.</summary>
public enum NoneExperienceMaxType
{
    NextLevel = 0,
    CurrentLevel = 1,
    MaxValue = 2,
}
