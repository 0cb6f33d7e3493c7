namespace HalvexFramework.Utilities;

/// <summary>Whether a state is required (Yes), must be absent (No) or does not matter (Ignore).</summary>
public enum Consider
{
    Yes = 0,
    No = 1,
    Ignore = 2,
}
