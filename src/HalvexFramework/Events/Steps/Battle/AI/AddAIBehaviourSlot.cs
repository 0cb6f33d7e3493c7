using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Appends one AI behaviour slot per entry to the chosen combatants, each filled by its entry.</summary>
[HalvexEventStep(typeof(BaseEvent))]
[HalvexEditorHelp("Add AI Behaviour Slot", "Adds AI behaviour slots to a combatant.", "")]
[HalvexNodeInfo(AIStepCategories.Behaviour)]
public class AddAIBehaviourSlot : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public AIBehaviourSlotSetting[] aiBehaviourSlot = [];

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.AI.AddAIBehaviourSlots(aiBehaviourSlot);
}
