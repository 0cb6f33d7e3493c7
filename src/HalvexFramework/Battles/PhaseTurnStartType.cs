namespace HalvexFramework.Battles;

/// <summary>When the members of a phase get their turns started without choosing.</summary>
public enum PhaseTurnStartType
{
    None = 0,
    PhaseStart = 1,
    PhaseEnd = 2,
}
