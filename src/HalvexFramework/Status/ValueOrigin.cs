namespace HalvexFramework.Status;

/// <summary>Where the amount of a value change comes from.</summary>
public enum ValueOrigin
{
    Value = 0,
    Status = 1,
    Formula = 2,
    Random = 3,
}
