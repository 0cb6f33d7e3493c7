using Engine.ImmediateGUI;
using HalvexFramework.Quests;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The laid-out header text of one quest in a quest HUD; the quest is its tooltip. It is never typed out.</summary>
public class QuestHeaderLabel : TooltipLabel
{
    public Quest quest;

    public QuestHeaderLabel(Quest quest, List<BaseLabel>? labels)
        : base(quest, labels)
    {
        this.quest = quest;
    }

    public void Update(Quest quest, List<BaseLabel>? labels)
    {
        this.quest = quest;
        Update((IContentSimple)quest, labels);
    }

    public override void Show(GUIStyle guiStyle, int length) => Show(guiStyle);

    public override void NewUITyping(int length, bool show)
    {
    }
}
