using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>How the group membership steps choose their combatants: from objects, or the group's member by combatant ID.</summary>
internal static class MemberChoice
{
    /// <summary>An older "id2" names the event actor whose combatants the step works on.</summary>
    public static void OlderActor(DataObject data, ref EventObjectSetting usedObject)
    {
        if (data.Contains<int>("id2"))
        {
            int actor = 0;
            data.Get("id2", ref actor);
            usedObject = new EventObjectSetting { type = StepObjectType.Actor, aID = actor };
        }
    }

    /// <summary>With <paramref name="actor"/> every combatant on the objects; else the member (or inactive member) of the ID, when there is one.</summary>
    public static List<Combatant> Each(BaseEvent baseEvent, bool actor, EventObjectSetting usedObject, Group group, int id)
    {
        if (actor)
        {
            List<Combatant> found = usedObject.GetCombatant(baseEvent);
            found.RemoveAll(static c => c == null);
            return found;
        }
        return group.GetMember(id) is { } member ? [member] : [];
    }

    /// <summary>The one combatant a check tests: the first on the objects, or the member of the ID; none without one.</summary>
    public static Combatant? First(BaseEvent baseEvent, bool actor, EventObjectSetting usedObject, Group group, int id) =>
        actor ? usedObject.GetFirstCombatant(baseEvent) : group.GetMember(id);

    /// <summary>The object selection's text with <paramref name="actor"/>, else the combatant definition's name.</summary>
    public static string Details(bool actor, EventObjectSetting usedObject, int id, string prefix = "") =>
        prefix + (actor ? usedObject.GetInfoText() : Name(id));

    public static string Name(int id) => Halvex.Combatants?.GetName(id) ?? string.Empty;

    /// <summary>A new combatant of the definition in the group, initialised at the definition's start values; none for a bad ID.</summary>
    public static Combatant? Create(int id, Group group)
    {
        Combatant? created = Halvex.Combatants?.Create(id, group);
        created?.Init();
        return created;
    }
}
