using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Quests;

/// <summary>A notice of a quest's status change, on the "quest" queue.</summary>
public class QuestNotification : BaseNotification
{
    public QuestNotification()
    {
    }

    public QuestNotification(string text)
        : base(text)
    {
    }

    public void Show(Quest? quest)
    {
        if (quest == null)
        {
            return;
        }
        Show(NotificationKeys.Quest, Halvex.QuestSettings?.queueQuestNotifications ?? false, t => Fill(t, quest),
            quest.Setting.GetPortrait(portraitTypeID), null, Vector2.zero);
    }

    /// <summary>The quest's and its type's codes, "%t" (the quest's text) last so the longer codes stay whole.</summary>
    internal static string Fill(string text, Quest quest)
    {
        QuestType? type = Halvex.QuestTypes?.Get(quest.TypeID);
        return text.Replace("%n", quest.GetName(), StringComparison.Ordinal)
            .Replace("%d", quest.GetDescription(), StringComparison.Ordinal)
            .Replace("%i", quest.GetIconTextCode(), StringComparison.Ordinal)
            .Replace("%tn", type?.GetName() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%td", type?.GetDescription() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%ti", type?.GetIconTextCode() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%t", quest.GetText(), StringComparison.Ordinal);
    }
}
