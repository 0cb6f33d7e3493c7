namespace HalvexFramework.Combatants;

/// <summary>One entry of the combatantTypes list.</summary>
public class CombatantType : BaseIndexData
{
}
