using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// Starting, restarting and closing the player's grid selection modes (move, orientation, target
/// cell) as combatants' turns and the battle menu use them; the selection state itself is the grid settings'.
/// </summary>
public interface IGridSelections
{
    /// <summary>
    /// Starts the orientation selection for the combatant; <paramref name="closed"/> is called once when it
    /// closes, accepted or not. False, without calling it, when no selection could start.
    /// </summary>
    bool StartOrientationSelection(Combatant combatant, Notify closed, bool canCancel);

    /// <summary>
    /// Starts the move command; an accepted cell adds the move action through the combatant's battle menu. Without
    /// <paramref name="ended"/> the combatant's open menu hears of the end as a closing one. False when none started.
    /// </summary>
    bool StartMoveCommand(Combatant combatant, IShortcut? shortcut, NotifyBool? ended);

    /// <summary>Re-selects the move command's selected cell and goes on.</summary>
    void RestartMoveCommand(Combatant combatant);

    /// <summary>Ends the running move command and tells its notification.</summary>
    void CloseMoveCommand(bool accepted);

    /// <summary>The menu's orientation mode; like the move command, a not-accepted close restores the start rotation.</summary>
    bool StartOrientationMode(Combatant combatant, IShortcut? shortcut, NotifyBool? ended, bool canCancel);

    void RestartOrientation(Combatant combatant);

    void CloseOrientation(bool accepted);

    /// <summary>
    /// Starts choosing a cell as target point for an ability or item; an accepted cell builds the action with the
    /// cell as its ray point and hands it to the menu's <c>AddAction</c>. False when none started.
    /// </summary>
    bool StartTargetCellSelection(Combatant combatant, IShortcut shortcut, NotifyBool ended, bool blockBattleCamera);
}
