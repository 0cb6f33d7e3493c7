namespace HalvexFramework.Grid;

/// <summary>How a combatant is put on a cell: as its occupant, as a guest, moved there as in a grid move, or taken off it.</summary>
public enum SetCellCombatantType
{
    Combatant = 0,
    Guest = 1,
    Move = 2,
    Remove = 3,
}
