using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether its battle AI is blocked, for all or one of the chosen combatants; an empty choice fails.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class IsBattleAIBlockedStep : BaseCombatantStateCheckStep
{
    protected override bool Passes(Combatant combatant) => combatant.AI.Blocked;
}
