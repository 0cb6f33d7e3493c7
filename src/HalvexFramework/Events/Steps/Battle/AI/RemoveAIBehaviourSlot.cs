using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes every AI behaviour slot of the chosen combatants, the last one (-1) or one, later slots moving down.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Remove AI Behaviour Slot", "Removes an AI behaviour slot from a combatant.", "")]
[HalvexNodeInfo(AIStepCategories.Behaviour)]
public class RemoveAIBehaviourSlot : RemoveAISlotStep<AIBehaviourKind>
{
}
