namespace HalvexFramework.Combatants;

/// <summary>Where a group's membership and group ability changes show as notifications.</summary>
public interface IGroupOutput
{
    /// <summary>Shows the join (or leave) notification of the pair for the combatant, "%n" standing for its name.</summary>
    void ShowPlayerGroupNotification(Combatant combatant, PlayerGroupNotifications notifications, bool join);

    /// <summary>Shows the notification of a learned (or forgotten) group ability for the group's leader; nothing for a leader the player does not control.</summary>
    void ShowGroupAbilityNotification(Combatant? leader, AbilityShortcut ability, bool learned);
}
