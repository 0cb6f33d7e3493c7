/*
 * Takes the chosen combatants out of the running battle and, if set, out of their groups. Execute
 * collects them into a reused list and handles each in turn, the group first and the battle
 * second.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants leave the battle, and their groups too when asked.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LeaveBattleStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool removeFromGroup;
    /// <summary>
    /// Handed on only with the group removal, as is showConsole; without removeFromGroup neither
    /// has an effect.
    /// </summary>
    public bool showNotification = true;
    public bool showConsole = true;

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
            // HasGroup guards the access to Group, so a combatant without one goes straight on to
            // the battle removal.
            if (removeFromGroup && combatant.HasGroup)
            {
                combatant.Group.Remove(combatant, true, false, showNotification, showConsole);
            }
            Halvex.Battle?.RemoveCombatant(combatant, false);
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (removeFromGroup ? " Remove" : string.Empty);
}
