using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>What the bestiary steps share: the combatants on the objects, and the node text naming the entry.</summary>
internal static class BestiaryStepChoice
{
    /// <summary>The combatants on the objects when the step uses them and has them; else none, so the step takes its entry.</summary>
    public static List<Combatant>? Combatants(BaseEvent baseEvent, bool useObject, EventObjectSetting? usedObject) =>
        useObject && usedObject != null ? usedObject.GetCombatant(baseEvent) : null;

    /// <summary>The missing record when the step uses objects but its data names none.</summary>
    public static string? Missing(bool useObject, EventObjectSetting? usedObject, string field) =>
        useObject && usedObject == null ? field : null;

    /// <summary>"Complete: " when asked, then the objects' description or the entry's combatant name.</summary>
    public static string Details(bool complete, bool useObject, EventObjectSetting? usedObject, BestiaryLearnSetting entry) =>
        (complete ? "Complete: " : string.Empty)
        + (useObject && usedObject != null ? usedObject.GetInfoText() : MemberChoice.Name(entry.combatantID));
}
