using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Stores the next, the last or all remaining cells of the action's grid path, or the combatants on them, as found
/// objects, taking them off the path when asked.
/// </summary>
[HalvexEventStep(typeof(BattleEvent))]
public class StoreGridPathStep : BaseEventStep
{
    public FoundObjectSetting foundObject = new();
    public GridPathCellSelection cellSelection = GridPathCellSelection.Next;
    public bool storeCombatant;

    /// <summary>Leaves the mover out of the combatants.</summary>
    public bool ignoreUser = true;

    public bool removeFromPath;

    // Kept for the next run, so walking a path cell by cell makes no list per cell.
    private readonly List<GameObject?> objects = [];

    /// <summary>Older data held the found-object settings on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        foundObject = FoundObjectSetting.Older(data) ?? foundObject;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (!foundObject.IsClear(baseEvent) && GridPathSteps.PathOf(baseEvent) is { } path)
        {
            objects.Clear();
            if (storeCombatant)
            {
                AddCombatants(cellSelection switch
                {
                    GridPathCellSelection.Next => path.GetNextPathCellCombatants(ignoreUser, removeFromPath),
                    GridPathCellSelection.Last => path.GetLastPathCellCombatants(ignoreUser, removeFromPath),
                    _ => path.GetRemainingPathCombatants(ignoreUser, removeFromPath),
                });
            }
            else if (cellSelection == GridPathCellSelection.All)
            {
                if (path.GetRemainingPath(removeFromPath) is { } cells)
                {
                    foreach (BattleGridCellComponent cell in cells)
                    {
                        objects.Add(cell.gameObject);
                    }
                }
            }
            else if ((cellSelection == GridPathCellSelection.Next ? path.GetNextPathCell(removeFromPath) : path.GetLastPathCell(removeFromPath)) is { } cell)
            {
                objects.Add(cell.gameObject);
            }
            foundObject.Store(objects, baseEvent);
            objects.Clear();
        }
        baseEvent.StepFinished(next);
    }

    private void AddCombatants(List<Combatant>? combatants)
    {
        if (combatants == null)
        {
            return;
        }
        foreach (Combatant combatant in combatants)
        {
            if (!EngineObject.IsMissing(combatant.GameObject))
            {
                objects.Add(combatant.GameObject);
            }
        }
    }

    public override string GetNodeDetails() => foundObject.GetInfoText() + " " + cellSelection + (removeFromPath ? " (remove)" : string.Empty);
}
