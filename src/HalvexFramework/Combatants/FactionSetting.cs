namespace HalvexFramework.Combatants;

/// <summary>One entry of the factions list.</summary>
public class FactionSetting : BaseIndexData
{
}
