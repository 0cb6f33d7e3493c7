namespace HalvexFramework.Combatants;

/// <summary>No battle runs, so there is nothing to join or leave. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGroupBattle : IGroupBattle
{
    internal static readonly NoGroupBattle Instance = new();

    public bool IsRealTime => false;

    public void Join(Combatant combatant)
    {
    }

    public void RemoveCombatant(Combatant combatant, bool died)
    {
    }
}
