using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The battle takes the gains of the chosen combatants, once per combatant.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GetCombatantGainsStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => Halvex.Battle.GetGainsFrom(combatant);
}
