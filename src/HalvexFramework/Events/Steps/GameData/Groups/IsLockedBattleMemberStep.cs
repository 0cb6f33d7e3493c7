using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the combatant is a locked battle member of the group.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsLockedBattleMemberStep : BaseMemberCheckStep
{
    protected override bool Holds(Group group, Combatant combatant) => group.IsLockedBattleMember(combatant);
}
