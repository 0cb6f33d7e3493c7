namespace HalvexFramework.Events.Steps;

/// <summary>Goes on at the first entry whose quest check holds; at "Failed" (its own next) when none does.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class QuestConditionForkStep : BaseForkStep
{
    public CheckQuestStatusNextNode?[] questStatus = [];

    protected override IReadOnlyList<INextNode?> Exits => questStatus;

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (CheckQuestStatusNextNode? entry in questStatus)
        {
            if (entry != null && entry.Check())
            {
                baseEvent.StepFinished(entry.next);
                return;
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNextName(int index) => QuestStepText.ForkExit(index, questStatus, static e => e.GetInfoText());
}
