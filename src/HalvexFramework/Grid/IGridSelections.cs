using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>The player's grid selection modes (move, orientation, examine, target cell) as combatants' turns use them.</summary>
public interface IGridSelections
{
    /// <summary>Closes the running selection when the combatant is the selecting one.</summary>
    void CloseSelections(Combatant combatant);

    /// <summary>
    /// Starts the orientation selection for the combatant; <paramref name="closed"/> is called once when it
    /// closes, accepted or not. False, without calling it, when no selection could start.
    /// </summary>
    bool StartOrientationSelection(Combatant combatant, Notify closed, bool canCancel);

    /// <summary>
    /// A target on the cell was selected in the battle menu: where the grid examine shows selected targets (and is
    /// not kept active through target selection), the cell becomes the selected cell and is examined from outside.
    /// </summary>
    void ExamineTarget(Combatant owner, BattleGridCellComponent cell);
}
