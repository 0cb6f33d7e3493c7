namespace HalvexFramework.Quests;

/// <summary>One entry of the questTasks list.</summary>
public class QuestTaskSetting : BaseIndexData
{
}
