/*
 * Passes a combatant whose group is in formation with that combatant as its Leader; the base check
 * joins the answers by needed.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the chosen combatants lead their groups' grid formations.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class IsGridFormationLeaderStep : BaseGridFormationCheckStep
{
    protected override bool Passes(Combatant combatant, BaseEvent baseEvent) =>
        combatant.Group.InFormation && combatant.Group.GridFormation.Leader == combatant;
}
