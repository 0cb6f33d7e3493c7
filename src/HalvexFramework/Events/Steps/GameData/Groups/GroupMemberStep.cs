using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>A change of a group's members: the combatants on the objects, or the group's member of a combatant ID.</summary>
public abstract class GroupMemberStep : BaseEventStep
{
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;

    protected abstract EventGroupSelection GroupSelection { get; }

    /// <summary>The change of one chosen member of the group.</summary>
    protected abstract void Change(Group group, Combatant combatant);

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = GroupSelection.GetGroup(baseEvent);
        foreach (Combatant combatant in MemberChoice.Each(baseEvent, actor, usedObject, group, id))
        {
            Change(group, combatant);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id, DetailsPrefix);

    /// <summary>What the node shows before the chosen members.</summary>
    protected virtual string DetailsPrefix => string.Empty;
}
