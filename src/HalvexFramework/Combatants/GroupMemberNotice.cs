/*
 * Chooses the notification and the console text independently, so a definition can override either
 * one and leave the other to the settings.
 */
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>The notification and console line of a combatant joining or leaving the player's group: the definition's own, else the settings'.</summary>
internal static class GroupMemberNotice
{
    public static void Show(Combatant combatant, bool showNotification, bool showConsole, bool join)
    {
        CombatantSetting setting = combatant.Setting;
        if (showNotification)
        {
            PlayerGroupNotifications? notifications = setting.ownPlayerGroupNotifications ? setting.playerGroupNotifications : null;
            // Also covers an own flag that is set while its notifications are null; without game
            // settings a new default object is used.
            notifications ??= Halvex.GameSettings?.playerGroupNotifications ?? new PlayerGroupNotifications();
            (join ? notifications.joinGroup : notifications.leaveGroup).Show(combatant);
        }
        // With this switch off, a definition's own text is not printed either.
        if (showConsole && Halvex.ConsoleSettings is { displayPlayerGroup: true } console)
        {
            // An own text that is null prints nothing: unlike the notifications, it has no
            // fallback to the settings.
            ConsoleTextCombatant? text = join
                ? setting.ownConsoleJoinGroup ? setting.consoleJoinGroup : console.joinGroup
                : setting.ownConsoleLeaveGroup ? setting.consoleLeaveGroup : console.leaveGroup;
            text?.Print(combatant);
        }
    }
}
