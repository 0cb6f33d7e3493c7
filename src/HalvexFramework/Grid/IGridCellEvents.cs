using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>The events that grid cells and their cell types run for a combatant on them.</summary>
public interface IGridCellEvents
{
    /// <summary>Whether cells can have events at all; without, a turn makes no continuation to wait for them.</summary>
    bool Runs => true;

    /// <summary>
    /// Runs the cell's events of the start type one after another for the combatant and calls
    /// <paramref name="finished"/> once when the last has ended; false, without calling it, when there are none.
    /// </summary>
    bool Run(BattleGridCellComponent cell, GridCellEventStartType startType, Combatant target, Notify finished);
}
