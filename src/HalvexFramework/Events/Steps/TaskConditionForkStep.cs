/*
 * Branches an event on quest task checks, which take neither a combatant nor the event as input.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Goes on at the first entry whose task check holds; at "Failed" (its own next) when none does.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class TaskConditionForkStep : BaseEventStep
{
    public CheckQuestTaskStatusNextNode?[] taskStatus = [];

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (CheckQuestTaskStatusNextNode? entry in taskStatus)
        {
            // Null entries are skipped, and entries after the first that holds are not checked.
            if (entry != null && entry.Check())
            {
                baseEvent.StepFinished(entry.next);
                // Leaves at once, so that StepFinished is not called a second time below.
                return;
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNextName(int index) => QuestStepText.ForkExit(index, taskStatus, static e => e.GetInfoText());

    /// <summary>
    /// One more than the entries for the failed exit, so an empty array still gives 1.
    /// </summary>
    public override int GetNextCount() => taskStatus.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, taskStatus);

    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, taskStatus);
}
