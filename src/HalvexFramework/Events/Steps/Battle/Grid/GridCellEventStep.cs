/*
 * Gathers the cells' events of one start type in a handler and starts them on the chosen
 * combatants. With wait set, the handler's callback finishes the step; otherwise the step finishes
 * right after the start.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Runs the chosen cells' events of a start type one after another on the chosen combatants, waiting for the last or not.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GridCellEventStep : BaseEventStep
{
    public GridCellEventStartType startType = GridCellEventStartType.None;
    public bool wait;
    public EventObjectSetting cellObject = new();
    public EventObjectSetting combatantObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        var handler = new GridCellEventHandler(BattleGridHelper.GetCells(cellObject.GetObject(baseEvent)), startType);
        // With no events to run the step finishes here, before the combatants are looked up.
        if (!handler.HasEvents)
        {
            baseEvent.StepFinished(next);
            return;
        }
        List<Combatant> targets = combatantObject.GetCombatant(baseEvent);
        if (wait)
        {
            // The callback keeps the outlet as it was when the step ran, even if next changes
            // before it is called.
            int goOn = next;
            handler.Start(targets, () => baseEvent.StepFinished(goOn));
            return;
        }
        handler.Start(targets, null);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => startType + " " + cellObject.GetInfoText() + (wait ? " (wait)" : string.Empty);
}
