namespace HalvexFramework.Abilities;

/// <summary>What a timed block or temporary content counts down in.</summary>
public enum EndAfter
{
    None = 0,
    Turn = 1,
    Time = 2,
}
