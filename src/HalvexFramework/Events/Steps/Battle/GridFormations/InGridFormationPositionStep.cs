using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the chosen combatants stand on their grid formation positions; the leader always does.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class InGridFormationPositionStep : BaseGridFormationCheckStep
{
    protected override bool Passes(Combatant combatant, BaseEvent baseEvent) =>
        combatant.Group.InFormation && combatant.Group.GridFormation.IsInPosition(combatant);
}
