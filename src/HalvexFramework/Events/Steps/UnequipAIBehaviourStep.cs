using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Empties the first AI behaviour slot of the chosen combatants that holds the behaviour; later slots holding it stay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Unequip AI Behaviour", "Unequips an AI behaviour from a combatant.", "")]
[HalvexEditorCategory(AISlotSteps.BehaviourCategory)]
public class UnequipAIBehaviourStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int aiBehaviourID;
    public bool collect;

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.AI.UnequipAIBehaviourID(aiBehaviourID, collect, true);

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + AISlotSteps.BehaviourName(aiBehaviourID);
}
