using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>What the faction steps share: the faction IDs of the chosen combatants' groups, their older keys and faction names.</summary>
internal static class FactionSteps
{
    /// <summary>With the actor, the factions of the combatants' groups, each once, in order, without those below 0; else the ID alone.</summary>
    public static void Factions(BaseEvent baseEvent, bool useActor, EventObjectSetting usedObject, int factionID, List<Combatant> found, List<int> ids)
    {
        ids.Clear();
        if (!useActor)
        {
            ids.Add(factionID);
            return;
        }
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant? combatant in found)
        {
            if (combatant != null && combatant.Group.FactionID is >= 0 and int id && !ids.Contains(id))
            {
                ids.Add(id);
            }
        }
        found.Clear();
    }

    /// <summary>With the actor, the faction of the first combatant's group (-1 for none); else the ID.</summary>
    public static int First(BaseEvent baseEvent, bool useActor, EventObjectSetting usedObject, int factionID) =>
        !useActor ? factionID : usedObject.GetFirstCombatant(baseEvent)?.Group.FactionID ?? -1;

    /// <summary>"id" and "id2" name the first side's actor and faction; an "id3" the second side's actor, with "id4" its faction.</summary>
    public static void OlderSympathy(DataObject data, ref EventObjectSetting usedObject, ref int factionID, ref EventObjectSetting usedObject2, ref int factionID2)
    {
        BattleParticipants.OldActor(data, ref usedObject);
        OlderStepData.Int(data, "id2", ref factionID);
        if (data.Contains<int>("id3"))
        {
            int actor = 0;
            data.Get("id3", ref actor);
            usedObject2 = new EventObjectSetting { type = StepObjectType.Actor, aID = actor };
            OlderStepData.Int(data, "id4", ref factionID2);
        }
    }

    public static string Name(int factionID) => Halvex.Factions?.GetName(factionID) ?? string.Empty;
}
