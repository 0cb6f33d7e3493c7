using HalvexFramework.Battles;

namespace HalvexFramework.Events.Steps;

/// <summary>In a phase battle: nobody of the current phase is left to choose, which ends the phase.</summary>
[HalvexEventStep(typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class EndPhaseStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        if (baseEvent is BattleEvent && Halvex.Battle.System is PhaseBattle phase && Halvex.Battle.IsPhase)
        {
            phase.ClearCurrentFaction();
        }
        baseEvent.StepFinished(next);
    }
}
