namespace HalvexFramework.Quests;

/// <summary>What a click on a quest's header in a quest HUD does.</summary>
public enum HUDQuestClickType
{
    None = 0,
    ToggleTasks = 1,
}
