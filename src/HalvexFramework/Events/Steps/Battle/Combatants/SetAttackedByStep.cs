/*
 * Gives the AttackerStep base its targets and attackers through Chosen and Attackers, and edits
 * one combatant's attacker record in Change. The changeType selects the edit: Clear empties the
 * record without reading the attackers, Remove and Set work attacker by attacker, and any other
 * value adds.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes whom the chosen combatants count as their attackers, with the attackers' factions.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class SetAttackedByStep : AttackerStep
{
    public EventObjectSetting target = new();
    public ListChangeType changeType = ListChangeType.Add;
    public EventObjectSetting attacker = new();

    protected override EventObjectSetting Chosen => target;

    protected override EventObjectSetting Attackers => attacker;

    /// <summary>
    /// Change tests changeType itself as well, so both places must agree on what counts as
    /// clearing.
    /// </summary>
    protected override bool Clears => changeType == ListChangeType.Clear;

    protected override void Change(CombatantBattle battle, List<Combatant> attackers)
    {
        if (changeType == ListChangeType.Clear)
        {
            battle.ClearAttackedBy();
            return;
        }
        // An empty attacker list leaves the record as it was, even for Set, because its clearing
        // happens inside this loop.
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
                // Add lands here: attackers A and B are both recorded with no clearing between
                // them.
                default:
                    battle.SetAttackedBy(other, true);
                    break;
            }
        }
    }

    public override string GetNodeDetails() => target.GetInfoText() + " " + changeType + " " + attacker.GetInfoText();
}
