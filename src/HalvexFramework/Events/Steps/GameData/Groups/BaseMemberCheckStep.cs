using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// What the group membership checks share: the group, and the combatant tested, the first one on the objects or the
/// member (or inactive member) of the combatant ID. Without a combatant the check fails.
/// </summary>
public abstract class BaseMemberCheckStep : BaseEventCheckStep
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
        Combatant? combatant = MemberChoice.First(baseEvent, actor, usedObject, group, id);
        baseEvent.StepFinished(Outlet(combatant != null && Holds(group, combatant)));
    }

    /// <summary>Whether the combatant stands in the group as the check asks.</summary>
    protected abstract bool Holds(Group group, Combatant combatant);

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id);
}
