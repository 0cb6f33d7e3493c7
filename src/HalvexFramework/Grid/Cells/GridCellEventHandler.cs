using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// Runs the events of one or more cells for a start type strictly one after another, each starting once the one
/// before has called back, all on the same target list; the caller's callback follows the last.
/// </summary>
public class GridCellEventHandler
{
    private readonly List<GridCellEventCall> cellEvents = [];

    private int index;

    private List<Combatant> targets = [];

    private Notify? finishedCallback;

    public GridCellEventHandler(BattleGridCellComponent cell, GridCellEventStartType startType)
    {
        cell.GetCellEvents(cellEvents, startType);
    }

    public GridCellEventHandler(IEnumerable<BattleGridCellComponent?> cells, GridCellEventStartType startType)
    {
        foreach (BattleGridCellComponent? cell in cells)
        {
            cell?.GetCellEvents(cellEvents, startType);
        }
    }

    public bool HasEvents => cellEvents.Count > 0;

    public void Start(Combatant target, Notify? finishedCallback) => Start([target], finishedCallback);

    /// <summary>Runs the events on the caller's list itself, so an event that drops targets does so for those after it.</summary>
    public void Start(List<Combatant> targets, Notify? finishedCallback)
    {
        this.targets = targets;
        this.finishedCallback = finishedCallback;
        // Without events the caller goes on at once rather than waiting for a callback that never comes.
        if (cellEvents.Count == 0)
        {
            finishedCallback?.Invoke();
            return;
        }
        Next();
    }

    private void Next()
    {
        if (index >= cellEvents.Count)
        {
            return;
        }
        GridCellEventCall call = cellEvents[index];
        index++;
        call.Start(targets, EventFinished);
    }

    private void EventFinished()
    {
        if (index < cellEvents.Count)
        {
            Next();
        }
        else
        {
            finishedCallback?.Invoke();
        }
    }
}
