/*
 * Sends an event down the first of several branches whose quest check passes. Execute tests the
 * entries in array order and stops at the first hit, so order decides when several would hold. The
 * link methods present the entries and the step's own next as one row of exits.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Goes on at the first entry whose quest check holds; at "Failed" (its own next) when none does.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class QuestConditionForkStep : BaseEventStep
{
    public CheckQuestStatusNextNode?[] questStatus = [];

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (CheckQuestStatusNextNode? entry in questStatus)
        {
            // An empty entry counts as not holding and is passed over.
            if (entry != null && entry.Check())
            {
                baseEvent.StepFinished(entry.next);
                return;
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNextName(int index) => QuestStepText.ForkExit(index, questStatus, static e => e.GetInfoText());

    /// <summary>
    /// The extra exit is the step's own next: three entries give four exits.
    /// </summary>
    public override int GetNextCount() => questStatus.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, questStatus);

    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, questStatus);
}
