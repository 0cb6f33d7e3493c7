namespace HalvexFramework.GUISystem;

/// <summary>How an area notification is shown; its box and texts come with the notification dialogs.</summary>
public class AreaNotificationLayout : BaseData
{
}
