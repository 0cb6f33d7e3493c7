namespace HalvexFramework.Combatants;

/// <summary>One entry of the combatantGroups list.</summary>
public class CombatantGroup : BaseIndexData
{
}
