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

    /// <summary>
    /// The value a display with the origin shows, as <see cref="Get"/> decides with the preview changing the value when
    /// the two differ: false when it shows nothing; <paramref name="isPreview"/> tells that the preview is shown.
    /// </summary>
    public static bool Shown(HUDStatusOrigin origin, bool usePreviewBlink, bool previewAvailable, float current, float preview, out float shown,
        out bool isPreview)
    {
        HUDValueSource source = Get(origin, usePreviewBlink, previewAvailable, preview != current);
        isPreview = source == HUDValueSource.Preview;
        shown = source switch
        {
            HUDValueSource.Preview => preview,
            HUDValueSource.Zero => 0,
            _ => current,
        };
        return source != HUDValueSource.None;
    }

    /// <summary>Whether a display with the origin blinks with the preview.</summary>
    public static bool HasPreviewBlink(HUDStatusOrigin origin, bool usePreviewBlink) => usePreviewBlink && origin != HUDStatusOrigin.Current;
}
