/*
 * Collects the chosen combatants into a reused list and sets a flag on each; nothing is removed
 * from a group or battle here.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Marks the chosen combatants as temporary members, for a later removal.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class MarkAsTemporaryStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            // Setting the flag again on a combatant already marked changes nothing, so repeated
            // runs or duplicate choices do no harm.
            combatant.IsTemporary = true;
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText();
}
