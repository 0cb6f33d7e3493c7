using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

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

    private static readonly string[] Codes = ["tn", "td", "ti", "t", "n", "d", "i"];

    /// <summary>The quest's and its type's codes in one pass, so a name holding a code stays as typed; "%t" is the quest's text.</summary>
    internal static string Fill(string text, Quest quest)
    {
        QuestType? type = Halvex.QuestTypes?.Get(quest.TypeID);
        return InventoryText.Replace(text, Codes,
            [type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
                text.Contains("%t", StringComparison.Ordinal) ? quest.GetText() : string.Empty, quest.GetName(), quest.GetDescription(), quest.GetIconTextCode()], null);
    }
}
