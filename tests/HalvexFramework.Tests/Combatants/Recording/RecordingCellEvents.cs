/*
 * Attaches logging events to grid cells. When a cell starts one, it logs its start type and the
 * cell's row and column, then calls the finish callback at once or puts it in Later. Events added
 * through one instance share its log and its FinishLater flag, which is read when the event
 * starts, not when it is added.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Gives cells an own event that records its run and finishes at once or waits in <see cref="Later"/>.</summary>
internal sealed class RecordingCellEvents(List<string> log)
{
    public bool FinishLater { get; set; }

    public Pending Later { get; } = new();

    /// <summary>
    /// Appends at the end, so events the cell already has stay ahead of the new one.
    /// </summary>
    public void Add(BattleGridCellComponent cell, GridCellEventStartType startType) =>
        cell.cellEvent = [.. cell.cellEvent, new Recorded(this, startType)];

    private sealed class Recorded : GridCellEvent
    {
        private readonly RecordingCellEvents owner;

        public Recorded(RecordingCellEvents owner, GridCellEventStartType startType)
        {
            this.owner = owner;
            this.startType = startType;
        }

        public override void StartEvent(BattleGridCellComponent cell, List<Combatant> targets, Notify? finishedCallback)
        {
            owner.log.Add("cell events " + startType + " " + cell.row + "," + cell.column);
            if (owner.FinishLater)
            {
                // The wrapper lets a null callback be queued too; finishing it then does nothing.
                owner.Later.Add(() => finishedCallback?.Invoke());
            }
            else
            {
                finishedCallback?.Invoke();
            }
        }
    }

    private readonly List<string> log = log;
}
