/*
 * Sets IsTemporary on each combatant handed to Change; RemoveTemporaryStep reads that mark to
 * choose the group members it removes. The mark alone removes nobody, and setting it twice is the
 * same as once.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Marks the chosen combatants as temporary members, for a later removal.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class MarkAsTemporaryStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.IsTemporary = true;
}
