namespace HalvexFramework.Combatants;

/// <summary>No ability output: no notifications. The run's default until a subsystem installs its own.</summary>
internal sealed class NoAbilityOutput : IAbilityOutput
{
    internal static readonly NoAbilityOutput Instance = new();

    public void ShowAbilityNotification(Combatant owner, AbilityShortcut ability, bool learned)
    {
    }
}
