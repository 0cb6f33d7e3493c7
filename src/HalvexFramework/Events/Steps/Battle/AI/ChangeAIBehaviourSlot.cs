/*
 * Supplies the fields and the slot setting with which the inherited Execute and Change rewrite AI
 * behaviour slots; Change calls Use back for each slot to be changed.
 */
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies the slot setting to every AI behaviour slot of the chosen combatants, or to one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Change AI Behaviour Slot", "Changes the currently equipped AI behaviour of a combatant's AI behaviour slot.", "")]
[HalvexNodeInfo(AIStepCategories.Behaviour)]
public class ChangeAIBehaviourSlot : ChangeAISlotStep<AIBehaviourKind>
{
    public EventObjectSetting usedObject = new();
    public bool allSlots;
    /// <summary>
    /// Not read while allSlots is on; otherwise 2.7 picks slot 2, and with two slots that changes
    /// nothing.
    /// </summary>
    public EventFloat slotIndex = new();
    public AIBehaviourSlotSetting aiBehaviourSlot = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool AllSlots => allSlots;

    protected override EventFloat SlotIndex => slotIndex;

    protected override string SettingText => aiBehaviourSlot.GetInfoText();

    /// <summary>
    /// Change checks only the upper bound, so -1 gets here even for a combatant without slots.
    /// </summary>
    protected override void Use(Combatant combatant, int slotIndex) => aiBehaviourSlot.Use(combatant, slotIndex, true);
}
