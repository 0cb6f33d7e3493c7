using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>One entry of the questTypes list.</summary>
public class QuestType : BaseLanguageData
{
    public QuestType()
    {
    }

    public QuestType(string name)
        : base(name)
    {
    }
}
