using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Combatants leave the group: they become inactive members, or with <see cref="delete"/> are taken out with all their progress.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LeaveActiveGroupStep : BaseEventStep
{
    public EventGroupSelection groupSelection = new();
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;
    public bool delete;
    public bool destroyPrefab = true;
    public bool showNotification = true;
    public bool showConsole = true;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        // By ID only an active member leaves: an inactive one cannot be removed so.
        List<Combatant> leaving = actor ? MemberChoice.Each(baseEvent, true, usedObject, group, id)
            : group.Get(id) is { } member ? [member] : [];
        foreach (Combatant combatant in leaving)
        {
            if (delete)
            {
                group.Remove(combatant, true, destroyPrefab, showNotification, showConsole);
            }
            else
            {
                group.Leave(combatant, destroyPrefab, showNotification, showConsole);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id, delete ? "Delete " : string.Empty);
}
