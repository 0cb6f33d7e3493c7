/*
 * Finds the task by id through the player's quests and calls the task method that matches the
 * chosen status, with the active group's leader, possibly null, as receiver. Finishing is the only
 * case that passes on the reward flag and the request to check the whole quest. A task that is not
 * found is skipped silently, and the step ends at next either way.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Quests;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets a task's status with the leader as receiver, when its quest is added.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeTaskStatusStep : BaseEventStep
{
    [HalvexEditorInfo(HalvexDataType.QuestTask)]
    public int id;

    public QuestStatusType status = QuestStatusType.Finished;

    public bool showNotification = true;

    public bool showConsole = true;

    /// <summary>Only for <see cref="QuestStatusType.Finished"/>, as the one below.</summary>
    public bool getRewards = true;

    /// <summary>Finishes the quest once all its tasks are finished.</summary>
    public bool checkQuestFinished;

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Game.Quests.GetTask(id) is { } task)
        {
            Combatant? leader = Halvex.Game.ActiveGroup.Leader;
            // As there is no default case, an unlisted status leaves the task unchanged without a
            // message.
            switch (status)
            {
                case QuestStatusType.Inactive:
                    task.SetInactive(leader, showNotification, showConsole);
                    break;
                case QuestStatusType.Active:
                    task.SetActive(leader, showNotification, showConsole);
                    break;
                case QuestStatusType.Finished:
                    task.SetFinished(leader, showNotification, showConsole, getRewards, checkQuestFinished);
                    break;
                case QuestStatusType.Failed:
                    task.SetFailed(leader, showNotification, showConsole);
                    break;
            }
        }
        // Called once after the switch for all cases, so a new case should break out and not
        // return, or the event would never be told to go on.
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => QuestStepText.Task(id) + ": " + status;
}
