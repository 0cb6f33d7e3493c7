/*
 * Branches an event on one combatant's standing in a group. MemberChoice picks the combatant by
 * actor or ID, and isActive selects which of two questions the group is asked.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the combatant is an active member of the group, or with <see cref="isActive"/> off an inactive one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsMemberStep : BaseEventCheckStep
{
    public EventGroupSelection groupSelection = new();
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;
    public bool isActive = true;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        Combatant? combatant = MemberChoice.First(baseEvent, actor, usedObject, group, id);
        // The inactive case asks IsInactive instead of negating IsMember. A combatant that is not
        // found fails either way: with isActive off, null still leads to nextFail.
        bool holds = combatant != null && (isActive ? group.IsMember(combatant) : group.IsInactive(combatant));
        baseEvent.StepFinished(holds ? next : nextFail);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id, isActive ? "Active " : "Inactive ");
}
