/*
 * Puts combatants' objects on their battle spots in one pass. Execute fills a reused list, from
 * the setting or from the battle participants, then copies position and, depending on the battle
 * spot settings, rotation and scale from each spot. A combatant without a usable object or spot is
 * left where it is.
 */
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Moves the objects of combatants to their battle spots, turned and scaled as the battle spot settings say.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class PlaceAtSpotsStep : BaseEventStep
{
    public bool all = true;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        if (!all)
        {
            usedObject.GetCombatant(baseEvent, found);
        }
        else if (baseEvent is BattleEvent)
        {
            // A battle event asks for the numbers 0 and 1 only; other events ask for 2 as well.
            BattleParticipants.Actors(baseEvent, found, 0, 1);
        }
        else
        {
            BattleParticipants.Actors(baseEvent, found, 0, 1, 2);
        }
        Battles.BattleSpotsSettings? settings = Halvex.BattleSpots;
        foreach (Combatant combatant in found)
        {
            // Both the object and the spot are tested for null and for being missing, since a
            // reference can outlive the engine object behind it.
            if (combatant.GameObject is not { } obj || EngineObject.IsMissing(obj) || combatant.Object.BattleSpot is not { } spot || EngineObject.IsMissing(spot))
            {
                continue;
            }
            obj.transform.position = spot.transform.position;
            // Without settings the object is turned but not scaled, as the two fallbacks differ.
            if (settings?.useYRotation ?? true)
            {
                Engine.Mathematics.Vector3 angles = obj.transform.eulerAngles;
                // Only the turn around the vertical axis is taken over: angles of (10, 90, 0) and
                // a spot at y 270 give (10, 270, 0).
                angles.y = spot.transform.eulerAngles.y;
                obj.transform.eulerAngles = angles;
            }
            if (settings?.useScale ?? false)
            {
                obj.transform.localScale = spot.transform.localScale;
            }
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All" : usedObject.GetInfoText();
}
