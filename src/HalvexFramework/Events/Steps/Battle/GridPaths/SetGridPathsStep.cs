using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Gives the event's action a new grid path over the chosen cells for a mover, replacing the path it had.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class SetGridPathsStep : BaseEventStep
{
    public EventFloat moveCost = new();
    public EventObjectSetting moverObject = new();
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (GridPathSteps.ActionOf(baseEvent) is { } action && moverObject.GetFirstCombatant(baseEvent) is { } mover)
        {
            action.GridPath = new GridPath(mover, BattleGridHelper.GetCells(usedObject.GetObject(baseEvent)), moveCost.GetValue(baseEvent));
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => moverObject.GetInfoText() + ": " + usedObject.GetInfoText() + ", cost " + moveCost.GetInfoText();
}
