using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>What the combo and trigger steps share: the trigger components of objects, which of them count, and names.</summary>
internal static class TriggerSteps
{
    public static List<CombatantTriggerComponent> Triggers(BaseEvent baseEvent, EventObjectSetting triggerObject) =>
        ComponentHelper.GetAllInChildren<CombatantTriggerComponent>(triggerObject.GetObject(baseEvent));

    /// <summary>The component exists, is active and carries the tags (any component when no tag is asked).</summary>
    public static bool Counts(CombatantTriggerComponent trigger, string[] tags, Needed neededTags) =>
        !EngineObject.IsMissing(trigger) && trigger.IsActive && (tags.Length == 0 || trigger.CheckTags(tags, neededTags));

    public static string ComboName(int comboID) => Halvex.ActionCombos?.GetName(comboID) ?? string.Empty;

    public static string Details(EventObjectSetting usedObject, EventObjectSetting triggerObject) =>
        usedObject.GetInfoText() + ": " + triggerObject.GetInfoText();
}
