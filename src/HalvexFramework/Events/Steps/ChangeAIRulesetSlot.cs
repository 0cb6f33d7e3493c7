using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Applies the slot setting to every AI ruleset slot of the chosen combatants, or to one (-1 the first equipped or
/// free slot); an index below -1 does nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Change AI Ruleset Slot", "Changes the currently equipped AI ruleset of a combatant's AI ruleset slot.", "")]
[HalvexEditorCategory(AISlotSteps.RulesetCategory)]
public class ChangeAIRulesetSlot : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool allSlots;
    public EventFloat slotIndex = new();
    public AIRulesetSlotSetting aiRulesetSlot = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        int index = AISlotSteps.Index(allSlots, slotIndex, baseEvent);
        if (index >= -1)
        {
            usedObject.GetCombatant(baseEvent, found);
            AISlotSteps.Change(found, allSlots, index, true, (combatant, slot) => aiRulesetSlot.Use(combatant, slot, true));
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + AISlotSteps.SlotText(allSlots, slotIndex) + " " + aiRulesetSlot.GetInfoText();
}
