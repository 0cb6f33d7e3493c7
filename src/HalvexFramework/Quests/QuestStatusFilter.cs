namespace HalvexFramework.Quests;

/// <summary>The statuses a list of quests or tasks lets through.</summary>
[Flags]
internal enum QuestStatusFilter
{
    None = 0,
    Inactive = 1,
    Active = 1 << 1,
    Finished = 1 << 2,
    Failed = 1 << 3,
}
