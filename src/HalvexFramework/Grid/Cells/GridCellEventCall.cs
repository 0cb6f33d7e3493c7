/*
 * Keeps an event with its cell, so GridCellEventHandler can queue events from several cells.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>One event of one cell, ready to run.</summary>
public class GridCellEventCall
{
    public BattleGridCellComponent cell;

    public GridCellEvent settings;

    public GridCellEventCall(BattleGridCellComponent cell, GridCellEvent settings)
    {
        this.cell = cell;
        this.settings = settings;
    }

    /// <summary>
    /// The callback can run before this returns, as for a status effect, so a queue must advance
    /// its index first.
    /// </summary>
    public void Start(List<Combatant> targets, Notify? finishedCallback) => settings.StartEvent(cell, targets, finishedCallback);
}
