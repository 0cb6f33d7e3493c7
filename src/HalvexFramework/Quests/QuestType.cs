namespace HalvexFramework.Quests;

/// <summary>One entry of the questTypes list.</summary>
public class QuestType : BaseIndexData
{
}
