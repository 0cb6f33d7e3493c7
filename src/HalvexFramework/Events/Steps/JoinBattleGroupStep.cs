/*
 * Brings combatants into a group's battle line-up by one of two routes. By actor, the chosen
 * combatants are passed to the group one after another; by ID, a single member is looked up or
 * created and then passed on.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Combatants join the group's battle group, while there is room; by ID a combatant the group lacks is made first.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class JoinBattleGroupStep : BaseEventStep
{
    public EventGroupSelection groupSelection = new();
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        if (actor)
        {
            // The literal true stands for actor, which this branch has already tested, so the ID
            // route of MemberChoice is not used.
            foreach (Combatant combatant in MemberChoice.Each(baseEvent, true, usedObject, group, id))
            {
                group.JoinBattle(combatant);
            }
        }
        else if ((group.GetMember(id) ?? MemberChoice.Create(id, group)) is { } member)
        {
            // Reached with an existing member or a newly created one; if both lookup and creation
            // give null, nobody joins.
            group.JoinBattle(member);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id);
}
