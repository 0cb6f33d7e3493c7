using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Puts combatants that stand on no cell onto the battle grid: the event's actors (an action's user and targets,
/// else the battle's members, enemies and allies) or the chosen ones, each on the nearest deployment cell it may
/// take, or the nearest free cell.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class PlaceOnGridStep : BaseEventStep
{
    /// <summary>Prefers the deployment cells of each combatant's member index.</summary>
    public bool useDeploymentCells;

    public bool all = true;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle.Grid is { } grid)
        {
            found.Clear();
            if (all)
            {
                int actors = baseEvent is BattleEvent { Action: not null } ? 2 : 3;
                for (int i = 0; i < actors; i++)
                {
                    baseEvent.GetActorCombatant(i, found);
                }
            }
            else
            {
                usedObject.GetCombatant(baseEvent, found);
            }
            foreach (Combatant combatant in found)
            {
                Place(grid, combatant);
            }
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    private void Place(BattleGridComponent grid, Combatant? combatant)
    {
        if (combatant == null || EngineObject.IsMissing(combatant.GameObject) || combatant.Grid.Cell != null)
        {
            return;
        }
        BattleGridCellComponent? cell = useDeploymentCells ? grid.GetNearestDeploymentCell(combatant, true) : grid.GetNearestFreeCell(combatant);
        if (cell != null)
        {
            combatant.GameObject.transform.position = cell.transform.position;
            combatant.Grid.Cell = cell;
        }
    }

    public override string GetNodeDetails() => (all ? "All" : usedObject.GetInfoText()) + (useDeploymentCells ? ": Deployment cells" : string.Empty);
}
