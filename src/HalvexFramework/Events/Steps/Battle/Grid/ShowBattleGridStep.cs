using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Shows the battle grid's cells, or those of the grids on the chosen objects, by their cell types' templates, or removes them.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ShowBattleGridStep : BaseEventStep
{
    public bool show = true;

    /// <summary>Only named in the editor text.</summary>
    public bool destroy;

    public bool useObject;

    /// <summary>None until the data holds it.</summary>
    public EventObjectSetting? onObject;

    protected internal override string? MissingRecord => useObject && onObject == null ? nameof(onObject) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        if (useObject)
        {
            if (onObject != null)
            {
                foreach (BattleGridComponent grid in ComponentHelper.GetAll<BattleGridComponent>(onObject.GetObject(baseEvent)))
                {
                    Use(grid);
                }
            }
        }
        else if (Halvex.Battle.Grid is { } grid)
        {
            Use(grid);
        }
        baseEvent.StepFinished(next);
    }

    private void Use(BattleGridComponent grid)
    {
        if (show)
        {
            grid.ShowGridPrefabs();
        }
        else
        {
            grid.RemoveGridPrefabs();
        }
    }

    public override string GetNodeDetails() => (show ? "Show" : destroy ? "Destroy" : "Hide") + " "
        + (useObject ? onObject?.GetInfoText() ?? string.Empty : "battle grid");
}
