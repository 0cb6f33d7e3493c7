namespace HalvexFramework.Status;

/// <summary>How a status development lets one status value grow with the level.</summary>
public enum StatDevType
{
    None = 0,
    Curve = 1,
    Formula = 2,
}
