using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Empties the first AI behaviour slot of the chosen combatants that holds the behaviour; later slots holding it stay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Unequip AI Behaviour", "Unequips an AI behaviour from a combatant.", "")]
[HalvexNodeInfo(AIStepCategories.Behaviour)]
public class UnequipAIBehaviourStep : UnequipAIContentStep<AIBehaviourKind>
{
    public EventObjectSetting usedObject = new();
    public int aiBehaviourID;

    protected override EventObjectSetting Chosen => usedObject;

    protected override int ContentID => aiBehaviourID;
}
