using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or frees every AI ruleset slot of the chosen combatants, the last one (-1) or one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Block AI Ruleset Slot", "Blocks an AI ruleset slot of a combatant.\nAI rulesets of blocked slots are not used.", "")]
[HalvexNodeInfo(AIStepCategories.Ruleset)]
public class BlockAIRulesetSlot : BlockAISlotStep<AIRulesetKind>
{
}
