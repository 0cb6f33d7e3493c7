namespace HalvexFramework.Abilities;

/// <summary>One entry of the researchTrees list.</summary>
public class ResearchTreeSetting : BaseIndexData
{
}
