using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Combatants join the group's battle group, while there is room; by ID a combatant the group lacks is made first.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class JoinBattleGroupStep : GroupMemberStep
{
    public EventGroupSelection groupSelection = new();

    protected override EventGroupSelection GroupSelection => groupSelection;

    protected override void Change(Group group, Combatant combatant) => group.JoinBattle(combatant);

    public override void Execute(BaseEvent baseEvent)
    {
        if (actor)
        {
            base.Execute(baseEvent);
            return;
        }
        Group group = groupSelection.GetGroup(baseEvent);
        if ((group.GetMember(id) ?? MemberChoice.Create(id, group)) is { } member)
        {
            group.JoinBattle(member);
        }
        baseEvent.StepFinished(next);
    }
}
