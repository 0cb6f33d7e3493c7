/*
 * Writes KilledBy on the battle state handed to Change, with targets and attackers given to the
 * AttackerStep base through the overridden properties. Clearing comes first and the attackers are
 * applied after it.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets or clears who killed the chosen combatants; with several attackers the last one stands.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class SetKilledByStep : AttackerStep
{
    public EventObjectSetting target = new();
    public bool clear;
    public EventObjectSetting attacker = new();

    protected override EventObjectSetting Chosen => target;

    protected override EventObjectSetting Attackers => attacker;

    protected override bool Clears => clear;

    protected override void Change(CombatantBattle battle, List<Combatant> attackers)
    {
        if (clear)
        {
            battle.KilledBy = null;
        }
        // Attackers A then B leave B; an empty list leaves KilledBy as it stands, which is null
        // after a clear.
        foreach (Combatant other in attackers)
        {
            battle.KilledBy = other;
        }
    }

    public override string GetNodeDetails() => target.GetInfoText() + (clear ? " Clear" : " " + attacker.GetInfoText());
}
