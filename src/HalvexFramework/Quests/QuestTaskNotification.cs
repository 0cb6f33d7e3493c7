using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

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

    private static readonly string[] Codes = ["qn", "qd", "qi", "qt", "tn", "td", "ti", "n", "d", "i"];

    // One pass, so a task or quest name holding a code stays as typed.
    private static string Fill(string text, QuestTask task, Quest quest)
    {
        QuestType? type = Halvex.QuestTypes?.Get(quest.TypeID);
        return InventoryText.Replace(text, Codes,
            [quest.GetName(), quest.GetDescription(), quest.GetIconTextCode(), text.Contains("%qt", StringComparison.Ordinal) ? quest.GetText() : string.Empty,
                type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
                task.GetName(), task.GetDescription(), task.GetIconTextCode()], null);
    }
}
