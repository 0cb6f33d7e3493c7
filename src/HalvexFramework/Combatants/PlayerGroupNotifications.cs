namespace HalvexFramework.Combatants;

/// <summary>Notifications when combatants join or leave the player's group; their texts come with the player groups, and meanwhile the data read passes through unchanged.</summary>
public class PlayerGroupNotifications : BaseRetainedData
{
}
