/*
 * Tells the inherited Change which AI rulesets leave the collection, by everything, by type or by
 * a single ID, tested in that order.
 */
using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes AI rulesets from the collection of each chosen combatant's inventory once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Remove AI Ruleset", "Removes an AI ruleset from a combatant's inventory.", "")]
[HalvexNodeInfo(AIStepCategories.Ruleset)]
public class RemoveAIRulesetStep : RemoveAIContentStep<AIRulesetKind>
{
    public bool removeAll;
    public bool useType;
    public bool useSubTypes;
    public int typeID;
    public int aiRulesetID;

    protected override bool RemovesAll => removeAll;

    /// <summary>
    /// Built from the fields at each read, so a changed field counts from the next one.
    /// </summary>
    protected override AIContentSelection Content => new(useType, useSubTypes, typeID, aiRulesetID);
}
