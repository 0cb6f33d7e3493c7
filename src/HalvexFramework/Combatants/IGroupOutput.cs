using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>Where a group's membership and group ability changes show: notifications and console lines.</summary>
public interface IGroupOutput
{
    /// <summary>Shows the join (or leave) notification of the pair for the combatant, "%n" standing for its name.</summary>
    void ShowPlayerGroupNotification(Combatant combatant, PlayerGroupNotifications notifications, bool join);

    /// <summary>Whether the console shows the player group's joins and leaves.</summary>
    bool DisplayPlayerGroup { get; }

    /// <summary>Prints the join (or leave) line for the combatant; with no text given, the console settings' line of that kind.</summary>
    void PrintPlayerGroupLine(Combatant combatant, ConsoleTextCombatant? text, bool join);

    /// <summary>Shows the notification of a learned (or forgotten) group ability for the group's leader; nothing for a leader the player does not control.</summary>
    void ShowGroupAbilityNotification(Combatant? leader, AbilityShortcut ability, bool learned);

    /// <summary>Whether the console shows learned abilities.</summary>
    bool DisplayLearning { get; }

    /// <summary>Whether the console shows forgotten abilities.</summary>
    bool DisplayForgetting { get; }

    /// <summary>Prints the learned (or forgotten) group ability line once, when one of the owners is within the console's range.</summary>
    void PrintGroupAbilityLine(IReadOnlyList<Combatant> owners, AbilityShortcut ability, bool learned);
}
