using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or frees the battle AI of the chosen combatants; it runs also while its event stops.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BlockBattleAIStep : BaseCombatantLoopStep
{
    public bool block;
    public EventObjectSetting onObject = new();

    public override bool ExecuteOnStop => true;

    protected override EventObjectSetting Chosen => onObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.AI.Blocked = block;
}
