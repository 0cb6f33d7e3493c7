namespace HalvexFramework.Combatants;

/// <summary>Notifications when combatants join or leave the player's group; their texts come with the groups.</summary>
public class PlayerGroupNotifications : BaseData
{
}
