namespace HalvexFramework.Combatants;

/// <summary>Nobody waits for loaded groups. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGroupsLoaded : IGroupsLoaded
{
    internal static readonly NoGroupsLoaded Instance = new();

    public void GroupsLoaded(Combatant? player)
    {
    }
}
