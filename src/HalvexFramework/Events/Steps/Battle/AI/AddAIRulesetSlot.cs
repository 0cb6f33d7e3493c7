using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Appends one AI ruleset slot per entry to the chosen combatants, each filled by its entry.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Add AI Ruleset Slot", "Adds AI ruleset slots to a combatant.", "")]
[HalvexNodeInfo(AIStepCategories.Ruleset)]
public class AddAIRulesetSlot : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public AIRulesetSlotSetting[] aiRulesetSlot = [];

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.AI.AddAIRulesetSlots(aiRulesetSlot);
}
