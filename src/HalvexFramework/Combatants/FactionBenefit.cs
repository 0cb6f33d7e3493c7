namespace HalvexFramework.Combatants;

/// <summary>One entry of the factionBenefits list.</summary>
public class FactionBenefit : BaseIndexData
{
}
