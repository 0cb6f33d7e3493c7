using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Grid;

/// <summary>What the grid commands as shortcuts ask alike: whether they act for the user alone, and whom the menu offers to use them on.</summary>
internal static class GridCommandChecks
{
    /// <summary>Whether the list holds only the user: the player's own selection then opens.</summary>
    public static bool IsUserOnly(Combatant user, List<Combatant>? targets) => targets is [var only] && only == user;

    /// <summary>
    /// The user once when any of the available combatants can be targeted, else none: using the command always
    /// acts for the user, so one choice is all the menu needs.
    /// </summary>
    public static List<Combatant> PossibleTargets(IShortcut shortcut, Combatant? user, List<Combatant>? available)
    {
        var targets = new List<Combatant>(1);
        if (user == null || available == null)
        {
            return targets;
        }
        foreach (Combatant candidate in available)
        {
            if (shortcut.CanTarget(user, candidate))
            {
                targets.Add(user);
                break;
            }
        }
        return targets;
    }

    /// <summary>Whether the grid settings now run the mode for the user.</summary>
    public static bool Runs(GridSelectionType type, Combatant user) =>
        BattleGridSettings.Current is { } grid && grid.SelectionType == type && grid.selectingCombatant == user;
}
