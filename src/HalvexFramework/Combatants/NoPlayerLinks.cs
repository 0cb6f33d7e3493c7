namespace HalvexFramework.Combatants;

/// <summary>No inventory notifications. The run's default until a subsystem installs its own.</summary>
internal sealed class NoPlayerLinks : IPlayerLinks
{
    internal static readonly NoPlayerLinks Instance = new();

    public void ShowInventoryNotifications(Combatant combatant, bool show)
    {
    }
}
