namespace HalvexFramework.Menu;

/// <summary>One entry of the combatantSelections list.</summary>
public class CombatantSelection : BaseIndexData
{
}
