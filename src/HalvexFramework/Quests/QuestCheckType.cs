namespace HalvexFramework.Quests;

/// <summary>The status a quest or task check asks for; stored as its number.</summary>
public enum QuestCheckType
{
    Inactive = 0,
    Active = 1,
    Finished = 2,
    Failed = 3,
    NotAdded = 4,
}
