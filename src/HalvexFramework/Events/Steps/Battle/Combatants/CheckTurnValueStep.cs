namespace HalvexFramework.Events.Steps;

/// <summary>Whether the turn values of the combatants on the chosen objects, or their groups' averages, compare with the values.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CheckTurnValueStep : CheckTurnStep
{
    protected override CombatantCheckValue Kind => CombatantCheckValue.TurnValue;
}
