namespace HalvexFramework.Status;

/// <summary>A condition on one combatant: status requirements and variable conditions. Its fields come with the requirements; until then it writes back the data it was read from.</summary>
public class SimpleCombatantRequirement : BaseRetainedData
{
}
