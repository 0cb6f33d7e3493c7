using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether all or one of the chosen combatants are aggressive; an empty choice fails.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class IsAggressiveStep : BaseCombatantStateCheckStep
{
    protected override bool Passes(Combatant combatant) => combatant.IsAggressive;

    public override string GetNextName(int index) => index == 0 ? "Aggressive" : "Not Aggressive";
}
