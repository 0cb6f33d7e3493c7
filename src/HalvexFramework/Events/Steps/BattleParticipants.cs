using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>What the participant steps share: the actors they take with <c>all</c>, and the older actor index.</summary>
public static class BattleParticipants
{
    /// <summary>Appends the combatants of the actors, in order.</summary>
    public static void Actors(BaseEvent baseEvent, List<Combatant> list, params int[] actors)
    {
        foreach (int actor in actors)
        {
            baseEvent.GetActorCombatant(actor, list);
        }
        list.RemoveAll(static combatant => combatant is null);
    }

    /// <summary>Older data named the combatants by an actor index "id".</summary>
    public static void OldActor(DataObject data, ref EventObjectSetting usedObject)
    {
        if (data.Contains<int>("id"))
        {
            int id = 0;
            data.Get("id", ref id);
            usedObject = new EventObjectSetting { type = StepObjectType.Actor, aID = id };
        }
    }
}
