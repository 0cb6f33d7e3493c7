namespace HalvexFramework.GUISystem;

/// <summary>What kind of box a dialogue step shows and when its event goes on.</summary>
public enum DialogueType
{
    Message = 0,
    Choice = 1,
    AutoClose = 2,
    Notification = 3,
}
