using HalvexFramework.Quests;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the quest and task checks hold; without checks they do.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckQuestConditionStep : BaseEventCheckStep
{
    public QuestCondition condition = new();

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(condition.Check()));
}
