/*
 * Supplies the two halves that ParticipantObjectsStep.Execute runs in turn: AddAll gathers the
 * event's actors when all is set, and Act destroys the prefab of each gathered combatant that
 * still has an object. The player flag works in both halves, widening the actor kinds and lifting
 * the leader's exemption.
 */
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Destroys the spawned objects of combatants, keeping the player's leader unless asked; the combatants stay in their groups.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class DestroyCombatantsStep : ParticipantObjectsStep
{
    public bool player;

    protected override void AddAll(BaseEvent baseEvent, List<Combatant> list)
    {
        // Actor 0 is left out only with spawnGroup on and player false; with null settings it is
        // included, and Act still spares the leader.
        if (player || Halvex.GameSettings is not { spawnGroup: true })
        {
            BattleParticipants.Actors(baseEvent, list, 0, 1, 2);
        }
        else
        {
            BattleParticipants.Actors(baseEvent, list, 1, 2);
        }
    }

    protected override void Act(List<Combatant> combatants)
    {
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        foreach (Combatant combatant in combatants)
        {
            if (combatant.GameObject is not { } obj || EngineObject.IsMissing(obj) || (!player && combatant == leader))
            {
                continue;
            }
            combatant.Object.DestroyPrefab();
        }
    }

    public override string GetNodeDetails() => all ? (player ? "All with player" : "All") : usedObject.GetInfoText();
}
