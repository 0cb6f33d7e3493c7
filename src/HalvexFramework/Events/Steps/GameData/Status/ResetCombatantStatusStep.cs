using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Recalculates the chosen combatants' status, at once with a death check or at their next tick.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ResetCombatantStatusStep : BaseCombatantLoopStep
{
    public bool immediately;
    public EventObjectSetting useObject = new();

    protected override EventObjectSetting Chosen => useObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (immediately)
        {
            combatant.Status.ResetStatus(true);
        }
        else
        {
            combatant.Status.MarkResetStatus();
        }
    }
}
