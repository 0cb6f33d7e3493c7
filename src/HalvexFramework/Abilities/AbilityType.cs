namespace HalvexFramework.Abilities;

/// <summary>One entry of the abilityTypes list.</summary>
public class AbilityType : BaseIndexData
{
}
