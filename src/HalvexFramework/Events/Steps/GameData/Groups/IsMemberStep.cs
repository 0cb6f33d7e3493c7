using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the combatant is an active member of the group, or with <see cref="isActive"/> off an inactive one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsMemberStep : BaseMemberCheckStep
{
    public bool isActive = true;

    protected override bool Holds(Group group, Combatant combatant) => isActive ? group.IsMember(combatant) : group.IsInactive(combatant);

    public override string GetNodeDetails() => (isActive ? "Active " : "Inactive ") + base.GetNodeDetails();
}
