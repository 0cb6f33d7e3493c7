namespace HalvexFramework.Abilities;

/// <summary>One entry of the abilityTrees list.</summary>
public class AbilityTree : BaseIndexData
{
}
