namespace HalvexFramework.Combatants;

/// <summary>Nothing waits for a save's groups. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGroupsLoaded : IGroupsLoaded
{
    internal static readonly NoGroupsLoaded Instance = new();

    public void GroupsLoaded(Combatant? player)
    {
    }
}
