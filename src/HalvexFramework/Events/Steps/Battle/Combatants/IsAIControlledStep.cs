using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the AI controls it, for all or one of the chosen combatants; an empty choice fails.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class IsAIControlledStep : BaseCombatantStateCheckStep
{
    protected override bool Passes(Combatant combatant) => combatant.IsAIControlled;
}
