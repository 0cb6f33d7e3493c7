using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Every action combo the chosen combatants know goes back to its first stage.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ResetActionCombosStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Actions.ResetActionCombos();
}
