/*
 * Looks the quest up by id among the player's quests and calls the quest method that matches the
 * chosen status, passing the active group's leader, which may be null. The reward and task flags
 * travel only with the finishing call. The step ends at next whether or not a quest was found, so
 * later steps get no sign of a skipped change.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Quests;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets an added quest's status with the leader as receiver; a quest the player does not have is left alone.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeQuestStatusStep : BaseEventStep
{
    [HalvexEditorInfo(HalvexDataType.Quest)]
    public int id;

    public QuestStatusType status = QuestStatusType.Finished;

    public bool showNotification = true;

    public bool showConsole = true;

    /// <summary>Only for <see cref="QuestStatusType.Finished"/>, as the two below.</summary>
    public bool getRewards = true;

    public bool finishAllTasks;

    public bool getTaskRewards = true;

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Game.Quests.GetQuest(id) is { } quest)
        {
            Combatant? leader = Halvex.Game.ActiveGroup.Leader;
            // There is no default case, so a status other than these four changes nothing and the
            // event still goes on.
            switch (status)
            {
                case QuestStatusType.Inactive:
                    quest.SetInactive(leader, showNotification, showConsole);
                    break;
                case QuestStatusType.Active:
                    quest.SetActive(leader, showNotification, showConsole);
                    break;
                case QuestStatusType.Finished:
                    quest.SetFinished(leader, showNotification, showConsole, getRewards, finishAllTasks, getTaskRewards);
                    break;
                case QuestStatusType.Failed:
                    quest.SetFailed(leader, showNotification, showConsole);
                    break;
            }
        }
        // Stands outside the null check because a quest that was not found must still let the
        // event move on.
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => QuestStepText.Quest(id) + ": " + status;
}
