using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or frees every AI behaviour slot of the chosen combatants, the last one (-1) or one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Block AI Behaviour Slot", "Blocks an AI behaviour slot of a combatant.\nAI behaviours of blocked slots are not used.", "")]
[HalvexNodeInfo(AIStepCategories.Behaviour)]
public class BlockAIBehaviourSlot : BlockAISlotStep<AIBehaviourKind>
{
}
