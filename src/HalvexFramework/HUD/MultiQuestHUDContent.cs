using Engine.Mathematics;
using HalvexFramework.Quests;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// One quest element laid out in a quest HUD: its quests follow each other from the element's own corner by the
/// element's quest filling and spacing. The element's place is added once, when the labels move into the content.
/// </summary>
public class MultiQuestHUDContent : MultiHUDContent
{
    public MultiQuestHUDContent(HUDQuest setting)
        : base(setting)
    {
    }

    protected override void ArrangeLabels(List<BaseLabel> labels)
    {
        var quests = (HUDQuest)setting;
        QuestLabel.PlaceInLine(labels, Vector2.zero, quests.questFilling, quests.questSpacing);
    }
}
