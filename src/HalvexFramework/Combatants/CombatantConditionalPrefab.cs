namespace HalvexFramework.Combatants;

/// <summary>An alternative model of a combatant and the conditions that select it. Its fields come with the combatant services; until then it writes back the data it was read from.</summary>
public class CombatantConditionalPrefab : BaseRetainedData
{
}
