using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// The combatant's side of grid occupancy, as cells and the grid geometry call it. Each side stores its own
/// value before it calls the other, so the call coming back finds nothing to change.
/// </summary>
public interface ICombatantGridSide
{
    /// <summary>The combatant's origin cell, or none.</summary>
    BattleGridCellComponent? GetCell(Combatant combatant);

    /// <summary>Puts the combatant on the cell (its size cells with it) or, with none, takes it off its cell.</summary>
    void SetCell(Combatant combatant, BattleGridCellComponent? cell);

    /// <summary>The cells the combatant covers: 0 off the grid, else its origin cell and its size cells.</summary>
    int GetCellCount(Combatant combatant);

    /// <summary>Index 0 (or below) is the origin cell, then the size cells; none past the end.</summary>
    BattleGridCellComponent? GetCell(Combatant combatant, int index);

    BattleGridCellComponent? GetCellMarkedForAI(Combatant combatant);

    void SetCellMarkedForAI(Combatant combatant, BattleGridCellComponent? cell);

    /// <summary>Records the cell among the combatant's guest cells and makes it the cell's guest.</summary>
    void AddGuestCell(Combatant combatant, BattleGridCellComponent cell);

    void RemoveGuestCell(Combatant combatant, BattleGridCellComponent cell);

    /// <summary>Whether the cell lies in the distance band around any cell the combatant covers, the check holding from that cell.</summary>
    bool InRange(Combatant combatant, BattleGridCellComponent cell, bool blockDiagonalDistance1, int minDistance, int maxDistance, GridCellOriginCheck? check);

    /// <summary>Whether the combatant's size cells fit around its cell turned to the direction.</summary>
    bool CanRotateTo(Combatant combatant, int direction);

    /// <summary>Registers the combatant's size cells anew for its current facing.</summary>
    void UpdateSizeCells(Combatant combatant);
}
