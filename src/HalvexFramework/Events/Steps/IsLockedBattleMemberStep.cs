/*
 * Branches an event on one combatant's lock in a group's battle line-up. MemberChoice picks the
 * combatant by actor or ID, the group answers, and the event leaves at next or nextFail.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the combatant is a locked battle member of the group.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsLockedBattleMemberStep : BaseEventCheckStep
{
    public EventGroupSelection groupSelection = new();
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Must follow the base call, as it may replace usedObject through the reference.
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        Combatant? combatant = MemberChoice.First(baseEvent, actor, usedObject, group, id);
        // No combatant found counts as a failure, and the null test keeps the group from being
        // asked about one.
        baseEvent.StepFinished(combatant != null && group.IsLockedBattleMember(combatant) ? next : nextFail);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id);
}
