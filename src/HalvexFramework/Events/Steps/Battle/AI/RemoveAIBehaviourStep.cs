/*
 * Tells the inherited Change which AI behaviours to remove: removeAll is tested first, then
 * useType, and the single ID counts last.
 */
using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes AI behaviours from the collection of each chosen combatant's inventory once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Remove AI Behaviour", "Removes an AI behaviour from a combatant's inventory.", "")]
[HalvexNodeInfo(AIStepCategories.Behaviour)]
public class RemoveAIBehaviourStep : RemoveAIContentStep<AIBehaviourKind>
{
    /// <summary>
    /// When on, neither the quantity nor the selection below is read.
    /// </summary>
    public bool removeAll;
    public bool useType;
    public bool useSubTypes;
    public int typeID;
    public int aiBehaviourID;

    protected override bool RemovesAll => removeAll;

    protected override AIContentSelection Content => new(useType, useSubTypes, typeID, aiBehaviourID);
}
