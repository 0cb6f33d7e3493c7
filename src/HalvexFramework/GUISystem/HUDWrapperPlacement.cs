namespace HalvexFramework.GUISystem;

/// <summary>Where a HUD attached to a box sits relative to the box content.</summary>
public enum HUDWrapperPlacement
{
    IgnoreContent = 0,
    AboveContent = 1,
    BelowContent = 2,
}
