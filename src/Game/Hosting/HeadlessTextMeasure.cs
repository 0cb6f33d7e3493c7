using Engine.ImmediateGUI;
using Engine.Raylib.Fonts;
using Engine.Raylib.ImmediateGUI;
using Engine.Runtime;

namespace Game.Hosting;

/// <summary>
/// Gives a headless run the window's text measure: the project's font read as glyph data, which needs no window.
/// Where a page ends, where a line breaks and which entry a click hits then fall as they do in the window, so the
/// same keys play the same frames in both.
/// </summary>
public static class HeadlessTextMeasure
{
    /// <summary>
    /// Installs the measure of the window's default font in the backend; the returned fonts are the caller's to
    /// dispose once the engine has shut down. A project without its font file keeps the fixed-advance stand-in, as
    /// the window's built-in font cannot be read without a window.
    /// </summary>
    public static FontCache? Install(HeadlessBackend backend, string projectFolder)
    {
        string path = Path.Combine(projectFolder, GameHost.DefaultFontFile);
        if (!File.Exists(path))
            return null;
        var fonts = new FontCache(path, withTextures: false);
        // The advances a run before read from this very file are kept, so most starts rasterise nothing.
        var metrics = new RaylibFontMetrics(fonts, GlyphAdvanceCache.InUserFolder());
        try
        {
            // A bad font file shows up here, once, as it does when the window opens (a kept one was read before).
            _ = metrics.GetAdvances(null, GuiPainter.DefaultFontSize, FontStyle.Normal);
        }
        catch
        {
            fonts.Dispose();
            throw;
        }
        backend.FontMetrics = metrics;
        return fonts;
    }
}
