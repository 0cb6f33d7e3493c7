using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes every AI ruleset slot of the chosen combatants, the last one (-1) or one, later slots moving down.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Remove AI Ruleset Slot", "Removes an AI ruleset slot from a combatant.", "")]
[HalvexNodeInfo(AIStepCategories.Ruleset)]
public class RemoveAIRulesetSlot : RemoveAISlotStep<AIRulesetKind>
{
}
