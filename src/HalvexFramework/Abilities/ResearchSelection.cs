namespace HalvexFramework.Abilities;

/// <summary>What a research step works on: all trees, the trees of a type, one tree or one item of it.</summary>
public enum ResearchSelection
{
    All = 0,
    ResearchType = 1,
    ResearchTree = 2,
    ResearchItem = 3,
}
