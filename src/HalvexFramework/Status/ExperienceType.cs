namespace HalvexFramework.Status;

/// <summary>Which level an experience status value drives.</summary>
public enum ExperienceType
{
    None = 0,
    Level = 1,
    ClassLevel = 2,
}
