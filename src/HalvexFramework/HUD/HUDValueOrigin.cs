namespace HalvexFramework.HUD;

/// <summary>The origin rules every value display shares: whether it shows the current value, the preview or nothing.</summary>
public static class HUDValueOrigin
{
    /// <summary>
    /// The source for a display with the origin; <paramref name="previewChanges"/> tells whether the available
    /// preview changes the value. The preview blink's hidden phase shows the current value whatever the origin.
    /// </summary>
    public static HUDValueSource Get(HUDStatusOrigin origin, bool usePreviewBlink, bool previewAvailable, bool previewChanges)
    {
        if (usePreviewBlink && !Halvex.GUI.Tooltip.PreviewBlinkVisible)
        {
            return HUDValueSource.Current;
        }
        return origin switch
        {
            HUDStatusOrigin.Current => HUDValueSource.Current,
            HUDStatusOrigin.Preview => previewAvailable ? HUDValueSource.Preview : HUDValueSource.Current,
            HUDStatusOrigin.PreviewHide => previewAvailable ? HUDValueSource.Preview : HUDValueSource.None,
            HUDStatusOrigin.PreviewHideNoChange => previewAvailable && previewChanges ? HUDValueSource.Preview : HUDValueSource.None,
            HUDStatusOrigin.PreviewHideChange => previewAvailable && !previewChanges ? HUDValueSource.Preview : HUDValueSource.None,
            _ => HUDValueSource.Zero,
        };
    }

    /// <summary>Whether a display with the origin blinks with the preview.</summary>
    public static bool HasPreviewBlink(HUDStatusOrigin origin, bool usePreviewBlink) => usePreviewBlink && origin != HUDStatusOrigin.Current;
}
