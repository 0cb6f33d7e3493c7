/*
 * Looks only at the first combatant the object setting yields and compares its group's faction
 * with a set ID.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Passes when the first chosen combatant's group is of the faction.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckFactionStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public int factionID;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older data keeps the actor and, under "id2", the faction.
        BattleParticipants.OldActor(data, ref usedObject);
        OlderStepData.Int(data, "id2", ref factionID);
    }

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(usedObject.GetFirstCombatant(baseEvent) is { } combatant && combatant.Group.FactionID == factionID));

    public override string GetNodeDetails() => FactionSteps.Name(factionID);
}
