/*
 * Removes combatants' spawned objects from the scene. Execute gathers the combatants, from
 * usedObject or through BattleParticipants.Actors, and then destroys the prefab of those that
 * still have an object. The leader of the active group is spared unless player is set, even when
 * usedObject chose it.
 */
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Destroys the spawned objects of combatants, keeping the player's leader unless asked; the combatants stay in their groups.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DestroyCombatantsStep : BaseEventStep
{
    public bool player;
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
        else if (player || Halvex.GameSettings is not { spawnGroup: true })
        {
            // Also taken without player when spawnGroup is off or there are no game settings; the
            // loop below then still spares the leader.
            BattleParticipants.Actors(baseEvent, found, 0, 1, 2);
        }
        else
        {
            BattleParticipants.Actors(baseEvent, found, 1, 2);
        }
        // Read once before anything is destroyed, so the whole loop compares with the same leader.
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        foreach (Combatant combatant in found)
        {
            if (combatant.GameObject is not { } obj || EngineObject.IsMissing(obj) || (!player && combatant == leader))
            {
                continue;
            }
            combatant.Object.DestroyPrefab();
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? (player ? "All with player" : "All") : usedObject.GetInfoText();
}
