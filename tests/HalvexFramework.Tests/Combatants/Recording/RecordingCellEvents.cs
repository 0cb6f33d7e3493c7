using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Cell events on the cells the test lists, run at once or left waiting in <see cref="Later"/>.</summary>
internal sealed class RecordingCellEvents(List<string> log) : IGridCellEvents
{
    public HashSet<(BattleGridCellComponent Cell, GridCellEventStartType Type)> Events { get; } = [];

    public bool FinishLater { get; set; }

    public Pending Later { get; } = new();

    public bool Run(BattleGridCellComponent cell, GridCellEventStartType startType, Combatant target, Notify finished)
    {
        if (!Events.Contains((cell, startType)))
        {
            return false;
        }
        log.Add("cell events " + startType + " " + cell.row + "," + cell.column);
        if (FinishLater)
        {
            Later.Add(finished);
        }
        else
        {
            finished();
        }
        return true;
    }
}
