using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the combatant is a hidden member of the group.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsHiddenMemberStep : BaseMemberCheckStep
{
    protected override bool Holds(Group group, Combatant combatant) => group.IsHiddenMember(combatant);
}
