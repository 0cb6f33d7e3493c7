/*
 * Compares the definition ID of the combatants on the chosen objects with a set ID and finishes
 * the step with the outlet for the result.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when a combatant on the objects is of the combatant definition.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckCombatantStep : BaseEventCheckStep
{
    public int id;
    public EventObjectSetting useObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        bool found = false;
        // Null entries are skipped and the first match ends the loop, so an empty or all-null
        // choice leaves the result false.
        foreach (Combatant? combatant in useObject.GetCombatant(baseEvent))
        {
            if (combatant != null && combatant.ID == id)
            {
                found = true;
                break;
            }
        }
        baseEvent.StepFinished(Outlet(found));
    }

    public override string GetNodeDetails() => MemberChoice.Name(id);
}
