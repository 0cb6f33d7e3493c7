namespace HalvexFramework.Quests;

/// <summary>What a click on a task in a quest HUD does.</summary>
public enum HUDQuestTaskClickType
{
    None = 0,
    ToggleMarkers = 1,
}
