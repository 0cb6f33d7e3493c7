namespace HalvexFramework.Combatants;

/// <summary>No group output: no notifications. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGroupOutput : IGroupOutput
{
    internal static readonly NoGroupOutput Instance = new();

    public void ShowPlayerGroupNotification(Combatant combatant, PlayerGroupNotifications notifications, bool join)
    {
    }

    public void ShowGroupAbilityNotification(Combatant? leader, AbilityShortcut ability, bool learned)
    {
    }
}
