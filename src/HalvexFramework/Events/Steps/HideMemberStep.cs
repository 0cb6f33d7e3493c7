/*
 * Changes the hidden state of group members chosen by actor or by ID. Execute resolves the group,
 * lets MemberChoice list the combatants, and calls the group once for each; the group does the
 * real work.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Hides active members (out of the battle group and its locks, still members) or unhides them.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class HideMemberStep : BaseEventStep
{
    public EventGroupSelection groupSelection = new();
    public bool doHide;
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after the base has handled the data, because it may replace usedObject through the
        // reference.
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        foreach (Combatant combatant in MemberChoice.Each(baseEvent, actor, usedObject, group, id))
        {
            // One flag sets the direction for the whole list, so a single run never hides some and
            // unhides others.
            if (doHide)
            {
                group.HideMember(combatant);
            }
            else
            {
                group.UnhideMember(combatant);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id, doHide ? "Hide " : "Unhide ");
}
