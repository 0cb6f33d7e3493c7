/*
 * Replaces Halvex.Battle.Grid, which other grid steps read to decide whether they do anything, so
 * it has to run before the steps that depend on the new grid. gridUseType picks the source, and
 * the event goes on at next whether or not a grid was found.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the running battle's grid: none, the grid nearest to an object, or the grid on the chosen objects.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class SetBattleGridStep : BaseEventStep
{
    public GridUseBattleType gridUseType = GridUseBattleType.NearestGrid;

    /// <summary>None until the data holds it.</summary>
    public EventObjectSetting? usedObject;

    /// <summary>
    /// Names the setting that both object-based modes need; NoGrid works without it.
    /// </summary>
    protected internal override string? MissingRecord => gridUseType != GridUseBattleType.NoGrid && usedObject == null ? nameof(usedObject) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        switch (gridUseType)
        {
            case GridUseBattleType.NoGrid:
                Halvex.Battle.Grid = null;
                break;
            // With no object present the battle keeps its current grid, unlike DefinedGrid, which
            // sets null when usedObject is null.
            case GridUseBattleType.NearestGrid:
                if (FirstPresent(usedObject?.GetObject(baseEvent)) is { } near)
                {
                    Halvex.Battle.Grid = ComponentHelper.GetNearest<BattleGridComponent>(near.transform.position);
                }
                break;
            case GridUseBattleType.DefinedGrid:
                Halvex.Battle.Grid = usedObject == null ? null : ComponentHelper.GetInChildren<BattleGridComponent>(usedObject.GetObject(baseEvent));
                break;
        }
        baseEvent.StepFinished(next);
    }

    private static GameObject? FirstPresent(List<GameObject>? objects)
    {
        if (objects != null)
        {
            foreach (GameObject obj in objects)
            {
                // Missing entries are passed over because the caller reads the result's transform:
                // a list of a missing object, then A, then B gives A.
                if (!EngineObject.IsMissing(obj))
                {
                    return obj;
                }
            }
        }
        return null;
    }

    public override string GetNodeDetails() => gridUseType == GridUseBattleType.NoGrid
        ? gridUseType.ToString()
        : gridUseType + ": " + (usedObject?.GetInfoText() ?? string.Empty);
}
