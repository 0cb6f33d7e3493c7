using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the combatant is a battle member of the group.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsBattleMemberStep : BaseMemberCheckStep
{
    protected override bool Holds(Group group, Combatant combatant) => group.IsBattleMember(combatant);
}
