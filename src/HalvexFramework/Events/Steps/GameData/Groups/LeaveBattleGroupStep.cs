/*
 * Resolves the group, picks combatants from objects or by ID through MemberChoice, and has the
 * group take each one out of its battle group before the event moves on.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Combatants leave the group's battle group and stay members; a locked battle member stays.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LeaveBattleGroupStep : BaseEventStep
{
    public EventGroupSelection groupSelection = new();
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;
    public bool destroyPrefab = true;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        // By ID the list holds one member or none; an ID the group lacks skips the loop, and the
        // event still continues.
        foreach (Combatant combatant in MemberChoice.Each(baseEvent, actor, usedObject, group, id))
        {
            group.LeaveBattle(combatant, destroyPrefab);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id);
}
