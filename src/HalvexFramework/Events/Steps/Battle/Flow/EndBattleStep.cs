using HalvexFramework.Battles;

namespace HalvexFramework.Events.Steps;

/// <summary>Ends the running battle with the outcome, at once or once the last action has ended.</summary>
[HalvexEventStep(typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class EndBattleStep : BaseEventStep
{
    public BattleOutcome outcome = BattleOutcome.Victory;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Battle.EndBattle(outcome);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => outcome.ToString();
}
