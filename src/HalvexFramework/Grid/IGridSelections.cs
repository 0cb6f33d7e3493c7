using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// Starting, restarting and closing the player's grid examine as the battle menu uses it; the selection state
/// itself is the grid settings'.
/// </summary>
public interface IGridSelections
{
    /// <summary>
    /// A target on the cell was selected in the battle menu: where the grid examine shows selected targets (and is
    /// not kept active through target selection), the cell becomes the selected cell and is examined from outside.
    /// </summary>
    void ExamineTarget(Combatant owner, BattleGridCellComponent cell);

    /// <summary>Starts examining from the cell; without <paramref name="ended"/> the open menu closes when it ends.</summary>
    bool StartExamine(Combatant combatant, BattleGridCellComponent? cell, Notify? ended);

    void RestartExamine(Combatant combatant);

    void CloseExamine();
}
