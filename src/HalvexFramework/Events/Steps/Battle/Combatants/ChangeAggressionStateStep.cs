using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes the chosen combatants aggressive or not; it runs also while its event stops.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeAggressionStateStep : BaseCombatantLoopStep
{
    public bool isAggressive;
    public EventObjectSetting onObject = new();

    public override bool ExecuteOnStop => true;

    protected override EventObjectSetting Chosen => onObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.IsAggressive = isAggressive;
}
