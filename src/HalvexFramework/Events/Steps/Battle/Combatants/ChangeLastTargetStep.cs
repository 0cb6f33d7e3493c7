/*
 * Edits the LastTargets list of each chosen combatant in place. Users and targets are gathered
 * first into two reused lists, then every user gets the same change, and both lists are emptied
 * before the event goes on.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Clears, sets, adds to or removes from the last targets of the chosen combatants.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeLastTargetStep : BaseEventStep
{
    public ListChangeType changeType = ListChangeType.Clear;
    public EventObjectSetting user = new();
    public EventObjectSetting? target;

    private readonly List<Combatant> found = [];
    private readonly List<Combatant> targets = [];

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        user.GetCombatant(baseEvent, found);
        // Clear needs no targets, so a missing target setting is reported only for the other
        // change types.
        if (changeType != ListChangeType.Clear)
        {
            if (target != null)
            {
                target.GetCombatant(baseEvent, targets);
            }
            else
            {
                ReportMissing("target", baseEvent, "no combatant is added or removed");
            }
        }
        foreach (Combatant combatant in found)
        {
            List<Combatant> last = combatant.Battle.LastTargets;
            // Set is a clear followed by the adding below; if target is missing, it therefore
            // leaves the list empty.
            if (changeType is ListChangeType.Clear or ListChangeType.Set)
            {
                last.Clear();
            }
            foreach (Combatant other in targets)
            {
                if (changeType == ListChangeType.Remove)
                {
                    last.Remove(other);
                }
                else if (changeType != ListChangeType.Clear && !last.Contains(other))
                {
                    // Reached by Set and Add for targets not yet listed, so a target chosen twice
                    // is entered once: adding A and B to a list holding A gives A, B.
                    last.Add(other);
                }
            }
        }
        found.Clear();
        // Execute doesn't empty this list at its start, so without this a later run could apply
        // targets of an earlier one.
        targets.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => changeType + " " + user.GetInfoText();
}
