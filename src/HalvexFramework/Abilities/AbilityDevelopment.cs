namespace HalvexFramework.Abilities;

/// <summary>One entry of the abilityDevelopments list.</summary>
public class AbilityDevelopment : BaseIndexData
{
}
