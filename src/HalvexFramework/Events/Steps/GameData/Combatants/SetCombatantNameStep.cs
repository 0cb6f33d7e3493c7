using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Renames a combatant: "%n" in the new name stands for its current name, and an empty name gives back its definition's.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetCombatantNameStep : BaseEventStep
{
    /// <summary>The first combatant on <see cref="usedObject"/>; off: the active group's member of <see cref="id"/>.</summary>
    public bool actor;
    public EventObjectSetting usedObject = new();
    public int id;
    public StringValue value = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        MemberChoice.OlderActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Combatant? combatant = actor ? usedObject.GetFirstCombatant(baseEvent) : Halvex.Game.ActiveGroup.GetMember(id);
        combatant?.SetName(value.GetValue());
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => MemberChoice.Details(actor, usedObject, id) + ": " + value.GetInfoText();
}
