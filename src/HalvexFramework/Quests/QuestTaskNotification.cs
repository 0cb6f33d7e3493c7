using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Quests;

/// <summary>A notice of a task's status change, on the "questTask" queue.</summary>
public class QuestTaskNotification : BaseNotification
{
    public QuestTaskNotification()
    {
    }

    public QuestTaskNotification(string text)
        : base(text)
    {
    }

    /// <summary>Without a quest the task's quest is made for the texts only: it is not added and changes nothing.</summary>
    public void Show(QuestTask? task, Quest? quest)
    {
        if (task == null)
        {
            return;
        }
        if (!show)
        {
            PlayAudio();
            return;
        }
        quest ??= new Quest(task.Setting.questID, register: false, initialChecks: true, showNotification: false, showConsole: false);
        Show(NotificationKeys.QuestTask, Halvex.QuestSettings?.queueTaskNotifications ?? false, t => Fill(t, task, quest),
            quest.Setting.GetPortrait(portraitTypeID), null, Vector2.zero);
    }

    private static string Fill(string text, QuestTask task, Quest quest)
    {
        QuestType? type = Halvex.QuestTypes?.Get(quest.TypeID);
        return text.Replace("%n", task.GetName(), StringComparison.Ordinal)
            .Replace("%d", task.GetDescription(), StringComparison.Ordinal)
            .Replace("%i", task.GetIconTextCode(), StringComparison.Ordinal)
            .Replace("%qn", quest.GetName(), StringComparison.Ordinal)
            .Replace("%qd", quest.GetDescription(), StringComparison.Ordinal)
            .Replace("%qi", quest.GetIconTextCode(), StringComparison.Ordinal)
            .Replace("%qt", quest.GetText(), StringComparison.Ordinal)
            .Replace("%tn", type?.GetName() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%td", type?.GetDescription() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%ti", type?.GetIconTextCode() ?? string.Empty, StringComparison.Ordinal);
    }
}
