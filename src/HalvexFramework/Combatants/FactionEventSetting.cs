namespace HalvexFramework.Combatants;

/// <summary>The turn start or turn end events of a faction or a combatant definition. Its fields come with the factions; until then it writes back the data it was read from.</summary>
public class FactionEventSetting : BaseRetainedData
{
}
