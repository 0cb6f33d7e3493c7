namespace HalvexFramework.Combatants;

/// <summary>One entry of the combatants list.</summary>
public class CombatantSetting : BaseIndexData
{
}
