namespace HalvexFramework.Status;

/// <summary>Which changes of a status value a change modifier applies to.</summary>
public enum ChangeBlock
{
    None = 0,
    Negative = 1,
    Positive = 2,
    All = 3,
}
