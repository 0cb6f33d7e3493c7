/*
 * Sets or lifts the lock on battle members chosen by actor or by ID. Execute resolves the group,
 * lets MemberChoice list the combatants, and calls the group once for each.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Locks battle members in the battle group, or unlocks them.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LockBattleMemberStep : BaseEventStep
{
    public EventGroupSelection groupSelection = new();
    public bool doLock;
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Comes after the base call, because it may replace usedObject through the reference.
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        foreach (Combatant combatant in MemberChoice.Each(baseEvent, actor, usedObject, group, id))
        {
            // The flag holds for the whole list: a run either locks all listed combatants or
            // unlocks them.
            if (doLock)
            {
                group.LockBattleMember(combatant);
            }
            else
            {
                group.UnlockBattleMember(combatant);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id, doLock ? "Lock " : "Unlock ");
}
