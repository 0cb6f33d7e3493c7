namespace HalvexFramework.Quests;

/// <summary>The project's single "questSettings" record: the active limit, the notice queues and the general notices.</summary>
public class QuestSettings : DataRecordSettings
{
    /// <summary>The most quests active at once; activating one more sets the others inactive.</summary>
    public int activeQuests = 5;

    /// <summary>Notices for task changes made by a quest's initial checks.</summary>
    public bool displayInitialTasks;

    public bool queueQuestNotifications;

    public bool queueTaskNotifications;

    /// <summary>How quests are laid out where a quest has no layout of its own.</summary>
    public QuestLayout questLayout = new();

    public QuestNotificationSettings questNotifications = new();

    public QuestSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "questSettings";
}
