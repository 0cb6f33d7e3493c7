namespace HalvexFramework.Combatants;

/// <summary>No ability output: no notifications, no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoAbilityOutput : IAbilityOutput
{
    internal static readonly NoAbilityOutput Instance = new();

    public bool DisplayLearning => false;

    public bool DisplayForgetting => false;

    public void ShowAbilityNotification(Combatant owner, AbilityShortcut ability, bool learned)
    {
    }

    public void PrintAbilityLine(Combatant owner, AbilityShortcut ability, bool learned)
    {
    }

    public void PrintTreeLine(Combatant owner, int abilityTreeID, bool learned)
    {
    }
}
