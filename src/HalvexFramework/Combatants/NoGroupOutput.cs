using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>No group output: no notifications, no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGroupOutput : IGroupOutput
{
    internal static readonly NoGroupOutput Instance = new();

    public bool DisplayPlayerGroup => false;

    public bool DisplayLearning => false;

    public bool DisplayForgetting => false;

    public void ShowPlayerGroupNotification(Combatant combatant, PlayerGroupNotifications notifications, bool join)
    {
    }

    public void PrintPlayerGroupLine(Combatant combatant, ConsoleTextCombatant? text, bool join)
    {
    }

    public void ShowGroupAbilityNotification(Combatant? leader, AbilityShortcut ability, bool learned)
    {
    }

    public void PrintGroupAbilityLine(IReadOnlyList<Combatant> owners, AbilityShortcut ability, bool learned)
    {
    }
}
