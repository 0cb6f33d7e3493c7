using Engine.Mathematics;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Finds the battle grid's cell at a cube coordinate (each component cut to a whole number) and stores it, or its combatant, as a found object.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GridCellFromCoordinateStep : BaseEventStep
{
    public FoundObjectSetting foundObject = new();
    public bool storeCombatant;
    public EventVector3 coordinate = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle.Grid is { } grid)
        {
            Vector3 value = coordinate.GetValue(baseEvent);
            if (grid.GetCell(CubeCoord.FromVector3(value)) is { } cell)
            {
                foundObject.Store(storeCombatant ? cell.Combatant?.GameObject : cell.gameObject, baseEvent);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => foundObject.GetInfoText() + ": " + coordinate.GetInfoText() + (storeCombatant ? " (combatant)" : string.Empty);
}
