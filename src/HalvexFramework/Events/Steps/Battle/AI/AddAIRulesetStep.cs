using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds an AI ruleset, or every one of an AI type, to the collection of each chosen combatant's inventory once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Add AI Ruleset", "Adds an AI ruleset to a combatant's inventory.", "")]
[HalvexNodeInfo(AIStepCategories.Ruleset)]
public class AddAIRulesetStep : AddAIContentStep<AIRulesetKind>
{
    public bool useType;
    public bool useSubTypes;
    public int typeID;
    public int aiRulesetID;

    protected override AIContentSelection Content => new(useType, useSubTypes, typeID, aiRulesetID);
}
