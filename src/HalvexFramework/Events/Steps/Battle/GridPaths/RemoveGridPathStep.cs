using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Takes the next or the last cell off the action's grid path, or all of them.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class RemoveGridPathStep : BaseEventStep
{
    public GridPathCellSelection cellSelection = GridPathCellSelection.Next;

    public override void Execute(BaseEvent baseEvent)
    {
        GridPathSteps.PathOf(baseEvent)?.RemoveCell(cellSelection);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => cellSelection.ToString();
}
