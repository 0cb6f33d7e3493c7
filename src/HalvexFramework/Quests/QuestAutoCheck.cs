namespace HalvexFramework.Quests;

/// <summary>A task's automatic move, tried when its tracker counted something.</summary>
public delegate void QuestAutoCheck(bool showNotification, bool showConsole);
