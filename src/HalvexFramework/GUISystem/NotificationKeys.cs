/*
 * Constant strings that name the notification queues, so that different callers reach the same
 * queue without repeating the literal.
 */
namespace HalvexFramework.GUISystem;

/// <summary>The keys of the GUI handler's notification queues.</summary>
public static class NotificationKeys
{
    public const string Area = "area";
    public const string BattleInfo = "battleInfo";
    public const string Bestiary = "bestiary";
    public const string Inventory = "inventory";
    public const string PlayerGroup = "playerGroup";
    public const string Quest = "quest";
    public const string QuestTask = "questTask";
}
