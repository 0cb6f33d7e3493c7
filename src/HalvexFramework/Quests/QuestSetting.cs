using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>One entry of the quests list.</summary>
public class QuestSetting : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.QuestType)]
    public int questTypeID;
    public IconInfo[]? inactiveIcon;
    public IconInfo[]? activeIcon;
    public IconInfo[]? finishedIcon;
    public IconInfo[]? failedIcon;

    public QuestSetting()
    {
    }

    public QuestSetting(string name)
        : base(name)
    {
    }
}
