using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Lets the action time of the chosen combatants run, or holds it.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeActionTimeRunningStep : BaseCombatantLoopStep
{
    // Spelled as the data stores it.
    public bool isRunnning;
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Battle.ActionTimeRunning = isRunnning;
}
