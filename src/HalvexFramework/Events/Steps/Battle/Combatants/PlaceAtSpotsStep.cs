/*
 * Moves already spawned objects to their battle spots: ParticipantObjectsStep.Execute fills the
 * list, through AddAll when all is set, and Act writes the position, then optionally the y
 * rotation and scale, onto each transform. It spawns nothing, so combatants without an object or a
 * spot are passed over.
 */
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Moves the objects of combatants to their battle spots, turned and scaled as the battle spot settings say.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class PlaceAtSpotsStep : ParticipantObjectsStep
{
    protected override void AddAll(BaseEvent baseEvent, List<Combatant> list)
    {
        // Inside a BattleEvent actor 2 is left out; other events take 0, 1 and 2.
        if (baseEvent is BattleEvent)
        {
            BattleParticipants.Actors(baseEvent, list, 0, 1);
        }
        else
        {
            BattleParticipants.Actors(baseEvent, list, 0, 1, 2);
        }
    }

    protected override void Act(List<Combatant> combatants)
    {
        Battles.BattleSpotsSettings? settings = Halvex.BattleSpots;
        foreach (Combatant combatant in combatants)
        {
            if (combatant.GameObject is not { } obj || EngineObject.IsMissing(obj) || combatant.Object.BattleSpot is not { } spot || EngineObject.IsMissing(spot))
            {
                continue;
            }
            obj.transform.position = spot.transform.position;
            // Null settings mean turning but no scaling, the same defaults SpawnCombatantsStep
            // uses.
            if (settings?.useYRotation ?? true)
            {
                Engine.Mathematics.Vector3 angles = obj.transform.eulerAngles;
                // Only y comes from the spot: angles (10, 90, 0) with a spot at y 180 become (10,
                // 180, 0).
                angles.y = spot.transform.eulerAngles.y;
                obj.transform.eulerAngles = angles;
            }
            if (settings?.useScale ?? false)
            {
                obj.transform.localScale = spot.transform.localScale;
            }
        }
    }

    public override string GetNodeDetails() => all ? "All" : usedObject.GetInfoText();
}
