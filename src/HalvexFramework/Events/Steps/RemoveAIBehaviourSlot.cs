using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Removes every AI behaviour slot of the chosen combatants, the last one (-1) or one, later slots moving down; an
/// index below -1 does nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Remove AI Behaviour Slot", "Removes an AI behaviour slot from a combatant.", "")]
[HalvexEditorCategory(AISlotSteps.BehaviourCategory)]
public class RemoveAIBehaviourSlot : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool allSlots;
    public bool collect;
    public EventFloat slotIndex = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        int index = AISlotSteps.Index(allSlots, slotIndex, baseEvent);
        if (index >= -1)
        {
            usedObject.GetCombatant(baseEvent, found);
            AISlotSteps.Remove(found, allSlots, index, collect, false);
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + AISlotSteps.SlotText(allSlots, slotIndex);
}
