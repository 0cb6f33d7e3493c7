/*
 * Edits the attacker records kept in the Battle of each target combatant. Execute gathers the
 * targets and, unless it clears, the attackers, then applies the change to every pairing of the
 * two. Both lists are fields reused between runs, so they are emptied before the event goes on.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes whom the chosen combatants count as their attackers, with the attackers' factions.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetAttackedByStep : BaseEventStep
{
    public EventObjectSetting target = new();
    public ListChangeType changeType = ListChangeType.Add;
    public EventObjectSetting attacker = new();

    private readonly List<Combatant> found = [];
    private readonly List<Combatant> attackers = [];

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        target.GetCombatant(baseEvent, found);
        if (changeType != ListChangeType.Clear)
        {
            attacker.GetCombatant(baseEvent, attackers);
        }
        foreach (Combatant combatant in found)
        {
            CombatantBattle battle = combatant.Battle;
            if (changeType == ListChangeType.Clear)
            {
                battle.ClearAttackedBy();
                continue;
            }
            // With no attackers found this loop has no turns, so even Set leaves the target's
            // records as they were.
            foreach (Combatant other in attackers)
            {
                switch (changeType)
                {
                    case ListChangeType.Remove:
                        battle.RemoveAttackedBy(other, true);
                        break;
                    case ListChangeType.Set:
                        // Each attacker replaces the one before: with several, the last stays recorded.
                        battle.ClearAttackedBy();
                        battle.SetAttackedBy(other, true);
                        break;
                    // Add lands here, as would any value without a case above; nothing is cleared
                    // first, so two attackers mean two calls on the same records.
                    default:
                        battle.SetAttackedBy(other, true);
                        break;
                }
            }
        }
        found.Clear();
        // The attackers are emptied only here, not at the start, so leaving this out would carry
        // them into the next run.
        attackers.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => target.GetInfoText() + " " + changeType + " " + attacker.GetInfoText();
}
