/*
 * Changes the faction of whole groups, so members that were not chosen move along with the chosen
 * one.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Moves the chosen combatants' groups to another faction; a group without a faction is left alone.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeFactionStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int factionID;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Both calls follow the base's read so that values under older keys, such as id2 for the
        // faction, can replace what it loaded.
        BattleParticipants.OldActor(data, ref usedObject);
        OlderStepData.Int(data, "id2", ref factionID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        // A negative ID marks a group without a faction: -1 stays -1, while 0 is a real faction
        // and is replaced.
        if (combatant.Group.FactionID >= 0)
        {
            combatant.Group.FactionID = factionID;
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + FactionSteps.Name(factionID);
}
