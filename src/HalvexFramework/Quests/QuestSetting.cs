namespace HalvexFramework.Quests;

/// <summary>One entry of the quests list.</summary>
public class QuestSetting : BaseIndexData
{
}
