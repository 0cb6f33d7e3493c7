namespace HalvexFramework.Abilities;

/// <summary>How a known ability gains its levels.</summary>
public enum LevelUpType
{
    None = 0,
    Auto = 1,
    Spend = 2,
    Uses = 3,
}
