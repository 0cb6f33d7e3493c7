namespace HalvexFramework.Status;

/// <summary>An experience reward for defeating a combatant. Its fields come with the rewards; until then it writes back the data it was read from.</summary>
public class ExperienceReward : BaseRetainedData
{
}
