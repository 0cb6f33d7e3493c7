/*
 * Works out the slot index first, and only for a usable one gathers the combatants and hands them
 * to AISlotSteps.Block. The event moves on to the next step either way.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or frees every AI behaviour slot of the chosen combatants, the last one (-1) or one; an index below -1 does nothing.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Block AI Behaviour Slot", "Blocks an AI behaviour slot of a combatant.\nAI behaviours of blocked slots are not used.", "")]
[HalvexEditorCategory(AISlotSteps.BehaviourCategory)]
public class BlockAIBehaviourSlot : BaseEventStep
{
    public bool block;
    public EventObjectSetting usedObject = new();
    public bool allSlots;
    public EventFloat slotIndex = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        int index = AISlotSteps.Index(allSlots, slotIndex, baseEvent);
        // Index -1 passes because it stands for the last slot, and 0 or more names a slot; -2
        // skips even the search for combatants.
        if (index >= -1)
        {
            usedObject.GetCombatant(baseEvent, found);
            AISlotSteps.Block(found, allSlots, index, block, false);
            // The list outlives the run, so it is emptied here and holds no combatants until the
            // next one.
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (block ? ": Block " : ": Unblock ") + AISlotSteps.SlotText(allSlots, slotIndex);
}
