namespace HalvexFramework.Events.Steps;

/// <summary>Goes on at the first entry whose task check holds; at "Failed" (its own next) when none does.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class TaskConditionForkStep : BaseForkStep
{
    public CheckQuestTaskStatusNextNode?[] taskStatus = [];

    protected override IReadOnlyList<INextNode?> Exits => taskStatus;

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (CheckQuestTaskStatusNextNode? entry in taskStatus)
        {
            if (entry != null && entry.Check())
            {
                baseEvent.StepFinished(entry.next);
                return;
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNextName(int index) => QuestStepText.ForkExit(index, taskStatus, static e => e.GetInfoText());
}
