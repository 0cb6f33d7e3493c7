using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>No grid cell events: cells have none, so nothing runs and no one waits. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGridCellEvents : IGridCellEvents
{
    internal static readonly NoGridCellEvents Instance = new();

    public bool Runs => false;

    public bool Run(BattleGridCellComponent cell, GridCellEventStartType startType, Combatant target, Notify finished) => false;
}
