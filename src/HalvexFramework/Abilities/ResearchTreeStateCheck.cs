namespace HalvexFramework.Abilities;

/// <summary>The state of a research tree asked for: known, not known or complete.</summary>
public enum ResearchTreeStateCheck
{
    Known = 0,
    Unknown = 1,
    Complete = 2,
}
