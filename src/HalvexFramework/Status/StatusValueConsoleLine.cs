namespace HalvexFramework.Status;

/// <summary>The kind of console line a status value change prints.</summary>
public enum StatusValueConsoleLine
{
    Increase = 0,
    Decrease = 1,
    Set = 2,
}
