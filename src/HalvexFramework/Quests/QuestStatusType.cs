namespace HalvexFramework.Quests;

/// <summary>The status of a quest or a task in play; stored as its number.</summary>
public enum QuestStatusType
{
    Inactive = 0,
    Active = 1,
    Finished = 2,
    Failed = 3,
}
