namespace HalvexFramework.Abilities;

/// <summary>The state of one item of a research tree.</summary>
public enum ResearchItemState
{
    Unresearched = 0,
    InResearch = 1,
    Researched = 2,
    Complete = 3,
}
