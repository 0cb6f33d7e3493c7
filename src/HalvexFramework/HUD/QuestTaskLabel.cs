using Engine.ImmediateGUI;
using HalvexFramework.Quests;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The laid-out text of one task in a quest HUD; the task is its tooltip. It is never typed out.</summary>
public class QuestTaskLabel : TooltipLabel
{
    public QuestTask task;

    public QuestTaskLabel(QuestTask task, List<BaseLabel>? labels)
        : base(task, labels)
    {
        this.task = task;
    }

    public void Update(QuestTask task, List<BaseLabel>? labels)
    {
        this.task = task;
        Update((IContentSimple)task, labels);
    }

    public override void Show(GUIStyle guiStyle, int length) => Show(guiStyle);

    public override void NewUITyping(int length, bool show)
    {
    }
}
