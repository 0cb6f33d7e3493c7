/*
 * Resolves two cells from the chosen objects and leaves the exchange to the first cell's
 * SwapCombatants, then goes on at next even when nothing was swapped.
 */
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Exchanges the occupants of two cells of the battle grid; a blocked cell swaps nothing.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class SwapGridCellCombatantsStep : BaseEventStep
{
    public bool placeAtCell;
    public EventObjectSetting cellObject = new();
    public EventObjectSetting cellObject2 = new();

    public override void Execute(BaseEvent baseEvent)
    {
        // The pattern also rejects null, so the first cell must exist and be unblocked; the second
        // is handed over as found.
        if (Halvex.Battle.Grid != null && BattleGridHelper.GetCell(cellObject.GetObject(baseEvent)) is { IsBlocked: false } cell)
        {
            cell.SwapCombatants(BattleGridHelper.GetCell(cellObject2.GetObject(baseEvent)), placeAtCell);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => cellObject.GetInfoText() + " with " + cellObject2.GetInfoText();
}
