/*
 * Brings combatants into the scene for the single actor in id, or for actors 0, 1 and 2 in that
 * order. Spawn collects one actor's combatants in the found list, skips those already spawned or
 * without a battle spot, works out position and rotation, and calls Object.Spawn. On a grid it
 * also moves the spot onto the chosen cell and assigns the combatant to that cell, and both
 * changes outlast the step.
 */
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Spawns the objects of the battle's combatants at their battle spots, or on deployment or free cells of the battle's grid.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class SpawnCombatantsStep : BaseEventStep
{
    public bool all = true;
    public int id;

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (all)
        {
            Spawn(baseEvent, 0);
            Spawn(baseEvent, 1);
            Spawn(baseEvent, 2);
        }
        else
        {
            Spawn(baseEvent, id);
        }
        baseEvent.StepFinished(next);
    }

    private void Spawn(BaseEvent baseEvent, int actor)
    {
        found.Clear();
        baseEvent.GetActorCombatant(actor, found);
        foreach (Combatant? combatant in found)
        {
            // The && binds tighter than ||, so this skips null entries, combatants whose object is
            // still present, and those without a usable spot. An object reported missing does not
            // block a new spawn.
            if (combatant == null || combatant.GameObject is { } spawned && !EngineObject.IsMissing(spawned)
                || combatant.Object.BattleSpot is not { } spot || EngineObject.IsMissing(spot))
            {
                continue;
            }
            Battles.BattleSpotsSettings? settings = Halvex.BattleSpots;
            bool rotate = settings?.useYRotation ?? true;
            float rotation = spot.transform.eulerAngles.y;
            // The nearest deployment cell the combatant may use, its member index's first; else the nearest free cell.
            if (Halvex.Battle.Grid is { } grid
                && (grid.GetNearestDeploymentCell(combatant, true) ?? grid.GetNearestFreeCell(combatant)) is { } cell)
            {
                // The spot itself moves, since the Spawn call below reads its position, as
                // PlaceAtSpotsStep does.
                spot.transform.position = cell.transform.position;
                cell.SetCombatant(combatant, false);
                if (cell.setSpawnRotation)
                {
                    // The cell's rotation wins even with useYRotation off: a cell value of 90
                    // spawns the object with rotate true and 90.
                    rotate = true;
                    rotation = cell.spawnRotation;
                }
            }
            bool scale = settings?.useScale ?? false;
            combatant.Object.Spawn(spot.transform.position, rotate, rotation, scale, spot.transform.localScale);
        }
        found.Clear();
    }

    public override string GetNodeDetails() => all ? "All" : "Actor " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
