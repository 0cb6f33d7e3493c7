/*
 * Compares the active group's leader, read afresh on each run, with the combatants on the objects
 * or with a combatant ID, and leaves by the matching outlet.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when one of the combatants on the objects, or the combatant ID, is the active group's leader.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckPlayerStep : BaseEventCheckStep
{
    public bool checkObject;
    public EventObjectSetting? useObject;
    public int id;

    protected internal override string? MissingRecord => checkObject && useObject == null ? nameof(useObject) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        bool holds;
        // The object test needs both the flag and useObject; otherwise the leader's ID is
        // compared. A group without a leader fails either way.
        if (checkObject && useObject != null)
        {
            holds = leader != null && useObject.GetCombatant(baseEvent).Contains(leader);
        }
        else
        {
            holds = leader != null && leader.ID == id;
        }
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNodeDetails() => checkObject ? useObject?.GetInfoText() ?? string.Empty : MemberChoice.Name(id);
}
