using HalvexFramework.Attributes;

namespace HalvexFramework.Quests;

/// <summary>One task check: the task has (or with <see cref="isValid"/> off has not) the status; not added asks about its quest.</summary>
public class CheckQuestTaskStatus : BaseData
{
    public bool isValid = true;

    [HalvexEditorInfo(HalvexDataType.QuestTask)]
    public int taskID;

    public QuestCheckType type = QuestCheckType.Active;

    /// <summary>A task whose quest is not added has no state: it fails every status but <see cref="QuestCheckType.NotAdded"/>.</summary>
    public virtual bool Check()
    {
        QuestHandler quests = Halvex.Game.Quests;
        if (type == QuestCheckType.NotAdded)
        {
            // Without a task definition there is no quest to have added.
            bool added = Halvex.QuestTasks is { } tasks && taskID >= 0 && taskID < tasks.Count && quests.HasQuest(tasks.Get(taskID)!.questID);
            return added != isValid;
        }
        return quests.GetTask(taskID) is { } task ? CheckQuestStatus.Matches(type, task.Status, isValid) : !isValid;
    }

    public string GetInfoText() => CheckQuestStatus.InfoText(isValid, type, Halvex.QuestTasks?.GetName(taskID) ?? string.Empty);
}
