/*
 * Holds one notice per status change, so a caller picks the field and calls Show on it, as
 * QuestHandler.AddQuest does with questAdded.
 */
namespace HalvexFramework.Quests;

/// <summary>The nine notices of quest and task status changes; none shows until the data switches it on.</summary>
public class QuestNotificationSettings : BaseData
{
    /// <summary>
    /// QuestNotification.Fill puts the quest's name in place of "%n", so a quest named Rats reads
    /// "Rats added".
    /// </summary>
    public QuestNotification questAdded = new("%n added");
    public QuestNotification questInactive = new("%n inactivated");
    public QuestNotification questActive = new("%n activated");
    public QuestNotification questFinished = new("%n finished");
    public QuestNotification questFailed = new("%n failed");
    public QuestTaskNotification taskInactive = new("%n inactivated");
    public QuestTaskNotification taskActive = new("%n activated");
    public QuestTaskNotification taskFinished = new("%n finished");
    public QuestTaskNotification taskFailed = new("%n failed");

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Comes after the base call, so it works on notices the data has already been applied to.
        GUISystem.BaseNotification.KeepDefaultTexts(this, data);
    }
}
