using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>No combatants' side of the grid: combatants stand on no cell and cover none, and what cells tell them changes nothing. The run's default until a subsystem installs its own.</summary>
internal sealed class NoCombatantGridSide : ICombatantGridSide
{
    internal static readonly NoCombatantGridSide Instance = new();

    public BattleGridCellComponent? GetCell(Combatant combatant) => null;

    public void SetCell(Combatant combatant, BattleGridCellComponent? cell)
    {
    }

    public int GetCellCount(Combatant combatant) => 0;

    public BattleGridCellComponent? GetCell(Combatant combatant, int index) => null;

    public BattleGridCellComponent? GetCellMarkedForAI(Combatant combatant) => null;

    public void SetCellMarkedForAI(Combatant combatant, BattleGridCellComponent? cell)
    {
    }

    public void AddGuestCell(Combatant combatant, BattleGridCellComponent cell)
    {
    }

    public void RemoveGuestCell(Combatant combatant, BattleGridCellComponent cell)
    {
    }

    public bool InRange(Combatant combatant, BattleGridCellComponent cell, bool blockDiagonalDistance1, int minDistance, int maxDistance, GridCellOriginCheck? check) => false;

    public bool CanRotateTo(Combatant combatant, int direction) => false;

    public void UpdateSizeCells(Combatant combatant)
    {
    }
}
