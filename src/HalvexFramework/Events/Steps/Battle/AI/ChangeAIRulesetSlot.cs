/*
 * Ties the inherited slot walk to AI ruleset slots: the base finds the combatants and the index,
 * and Use applies the setting held here to one slot at a time.
 */
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies the slot setting to every AI ruleset slot of the chosen combatants, or to one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Change AI Ruleset Slot", "Changes the currently equipped AI ruleset of a combatant's AI ruleset slot.", "")]
[HalvexNodeInfo(AIStepCategories.Ruleset)]
public class ChangeAIRulesetSlot : ChangeAISlotStep<AIRulesetKind>
{
    public EventObjectSetting usedObject = new();
    public bool allSlots;
    /// <summary>
    /// Not read while allSlots is on; otherwise 1.9 picks slot 1, which needs at least two slots.
    /// </summary>
    public EventFloat slotIndex = new();
    public AIRulesetSlotSetting aiRulesetSlot = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool AllSlots => allSlots;

    protected override EventFloat SlotIndex => slotIndex;

    protected override string SettingText => aiRulesetSlot.GetInfoText();

    /// <summary>
    /// With allSlots on this runs once per slot, from 0 upward; otherwise at most once per
    /// combatant found.
    /// </summary>
    protected override void Use(Combatant combatant, int slotIndex) => aiRulesetSlot.Use(combatant, slotIndex, true);
}
