/*
 * Evaluates a float for the running event, converts it with the same ToInt the experience reward
 * step offers, and adds it to the battle's reward for one status value before going on.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Adds to the battle's gain of a normal status value.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class AddNormalSVRewardStep : BaseEventStep
{
    public int statusID;
    public EventFloat value = new(0);

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Battle.AddNormalStatusValueReward(statusID, AddExperienceRewardStep.ToInt(value.GetValue(baseEvent)));
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => value.GetInfoText();
}
