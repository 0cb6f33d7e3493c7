using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Empties the first AI ruleset slot of the chosen combatants that holds the ruleset; later slots holding it stay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Unequip AI Ruleset", "Unequips an AI ruleset from a combatant.", "")]
[HalvexEditorCategory(AISlotSteps.RulesetCategory)]
public class UnequipAIRulesetStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int aiRulesetID;
    public bool collect;

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.AI.UnequipAIRulesetID(aiRulesetID, collect, true);

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + AISlotSteps.RulesetName(aiRulesetID);
}
