using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds an AI behaviour, or every one of an AI type, to the collection of each chosen combatant's inventory once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Add AI Behaviour", "Adds an AI behaviour to a combatant's inventory.", "")]
[HalvexNodeInfo(AIStepCategories.Behaviour)]
public class AddAIBehaviourStep : AddAIContentStep<AIBehaviourKind>
{
    public bool useType;
    public bool useSubTypes;
    public int typeID;
    public int aiBehaviourID;

    protected override AIContentSelection Content => new(useType, useSubTypes, typeID, aiBehaviourID);
}
