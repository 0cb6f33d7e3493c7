using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes a combatant the player: the last one on the objects, or the active group's member of the combatant ID.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetPlayerStep : BaseEventStep
{
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int combatantID;

    /// <summary>Older data kept the combatant ID under "id" and the actor under "id2".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("id"))
        {
            int actorIndex = 0;
            data.Get("id2", ref actorIndex);
            usedObject = new EventObjectSetting { type = StepObjectType.Actor, aID = actorIndex };
            data.Get("id", ref combatantID);
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Combatant? player = null;
        if (actor)
        {
            foreach (Combatant? combatant in usedObject.GetCombatant(baseEvent))
            {
                player = combatant ?? player;
            }
        }
        else
        {
            player = Halvex.Game.ActiveGroup.GetMember(combatantID);
        }
        if (player != null)
        {
            Halvex.Game.PlayerHandler.SetPlayer(player, false);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, combatantID);
}
