namespace HalvexFramework.Events.Steps;

/// <summary>Whether the action bars, or used action bars, of the combatants on the chosen objects, or their groups' averages, compare with the values.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CheckActionBarStep : CheckTurnStep
{
    public bool usedActionBar;

    protected override CombatantCheckValue Kind => usedActionBar ? CombatantCheckValue.UsedActionBar : CombatantCheckValue.ActionBar;
}
