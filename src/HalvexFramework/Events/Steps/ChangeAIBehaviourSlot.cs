using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Applies the slot setting to every AI behaviour slot of the chosen combatants, or to one (-1 the first equipped or
/// free slot); an index below -1 does nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Change AI Behaviour Slot", "Changes the currently equipped AI behaviour of a combatant's AI behaviour slot.", "")]
[HalvexEditorCategory(AISlotSteps.BehaviourCategory)]
public class ChangeAIBehaviourSlot : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool allSlots;
    public EventFloat slotIndex = new();
    public AIBehaviourSlotSetting aiBehaviourSlot = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        int index = AISlotSteps.Index(allSlots, slotIndex, baseEvent);
        if (index >= -1)
        {
            usedObject.GetCombatant(baseEvent, found);
            AISlotSteps.Change(found, allSlots, index, false, (combatant, slot) => aiBehaviourSlot.Use(combatant, slot, true));
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + AISlotSteps.SlotText(allSlots, slotIndex) + " " + aiBehaviourSlot.GetInfoText();
}
