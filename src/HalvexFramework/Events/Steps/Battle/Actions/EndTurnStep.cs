using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Ends the turns of the chosen combatants silently, as their battle system ends a turn.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class EndTurnStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
        {
            combatant.Battle.EndTurnCommand(true);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText();
}
