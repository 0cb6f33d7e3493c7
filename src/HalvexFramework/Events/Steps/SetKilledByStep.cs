/*
 * Writes KilledBy in the Battle of each target combatant, then lets the event go on even when no
 * target was found.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets or clears who killed the chosen combatants; with several attackers the last one stands.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetKilledByStep : BaseEventStep
{
    public EventObjectSetting target = new();
    public bool clear;
    public EventObjectSetting attacker = new();

    private readonly List<Combatant> found = [];
    private readonly List<Combatant> attackers = [];

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        target.GetCombatant(baseEvent, found);
        // When clearing, the attacker list stays empty, so the inner loop below has nothing that
        // could overwrite the null.
        if (!clear)
        {
            attacker.GetCombatant(baseEvent, attackers);
        }
        foreach (Combatant combatant in found)
        {
            if (clear)
            {
                combatant.Battle.KilledBy = null;
            }
            // When not clearing and no attacker is found, nothing is assigned and the earlier
            // KilledBy stays.
            foreach (Combatant other in attackers)
            {
                combatant.Battle.KilledBy = other;
            }
        }
        found.Clear();
        // Must be emptied here, since Execute does not do so before gathering attackers again.
        attackers.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => target.GetInfoText() + (clear ? " Clear" : " " + attacker.GetInfoText());
}
