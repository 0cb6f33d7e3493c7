using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Empties the first AI ruleset slot of the chosen combatants that holds the ruleset; later slots holding it stay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Unequip AI Ruleset", "Unequips an AI ruleset from a combatant.", "")]
[HalvexNodeInfo(AIStepCategories.Ruleset)]
public class UnequipAIRulesetStep : UnequipAIContentStep<AIRulesetKind>
{
    public EventObjectSetting usedObject = new();
    public int aiRulesetID;

    protected override EventObjectSetting Chosen => usedObject;

    protected override int ContentID => aiRulesetID;
}
