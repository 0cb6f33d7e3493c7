/*
 * Takes each combatant handed to Change out of its group, if removeFromGroup is set, and then out
 * of the battle. The two show flags reach only the group removal, so they have no effect while
 * removeFromGroup is off.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants leave the battle, and their groups too when asked.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class LeaveBattleStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool removeFromGroup;
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (removeFromGroup && combatant.HasGroup)
        {
            // The third argument is the one RemoveTemporaryStep fills from its destroy flag; here
            // it is fixed at false.
            combatant.Group.Remove(combatant, true, false, showNotification, showConsole);
        }
        Halvex.Battle.RemoveCombatant(combatant, false);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (removeFromGroup ? " Remove" : string.Empty);
}
