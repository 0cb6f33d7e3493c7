namespace HalvexFramework.Menu;

/// <summary>How a combatant is shown as a choice. Its fields come with combatant selection; until then it writes back the data it was read from.</summary>
public class CombatantChoiceLayout : BaseRetainedData
{
}
