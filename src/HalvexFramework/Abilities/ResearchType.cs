namespace HalvexFramework.Abilities;

/// <summary>One entry of the researchTypes list.</summary>
public class ResearchType : BaseIndexData
{
}
