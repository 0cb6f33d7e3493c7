using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>One entry of the questTasks list.</summary>
public class QuestTaskSetting : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.Quest)]
    public int questID;
    public IconInfo[]? inactiveIcon;
    public IconInfo[]? activeIcon;
    public IconInfo[]? finishedIcon;
    public IconInfo[]? failedIcon;

    public QuestTaskSetting()
    {
    }

    public QuestTaskSetting(string name)
        : base(name)
    {
    }
}
