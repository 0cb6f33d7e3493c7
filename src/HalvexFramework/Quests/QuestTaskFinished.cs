namespace HalvexFramework.Quests;

/// <summary>A task finished.</summary>
public delegate void QuestTaskFinished(int taskID);
