using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Removes every AI ruleset slot of the chosen combatants, the last one (-1) or one, later slots moving down; an
/// index below -1 does nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Remove AI Ruleset Slot", "Removes an AI ruleset slot from a combatant.", "")]
[HalvexEditorCategory(AISlotSteps.RulesetCategory)]
public class RemoveAIRulesetSlot : BaseEventStep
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
            AISlotSteps.Remove(found, allSlots, index, collect, true);
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + AISlotSteps.SlotText(allSlots, slotIndex);
}
