namespace HalvexFramework.HUD;

/// <summary>Where a value display takes its value from: the current value or a previewed action's outcome.</summary>
public enum HUDStatusOrigin
{
    Current = 0,
    Preview = 1,
    PreviewHide = 2,
    PreviewHideNoChange = 3,
    PreviewHideChange = 4,
}
