using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>
/// Text measurement for layout. The window backend hands over one that measures its real fonts
/// (installed as <see cref="GUI.FontMetrics"/>); headless runs use <see cref="FixedAdvanceFontMetrics"/>. Layout and
/// drawing only need to agree with each other, so the backend must draw runs with the same metric.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Width of one line of text (it holds no line breaks) in GUI pixels.</summary>
    /// <param name="font">The style's font, or null for the backend's default font.</param>
    /// <param name="fontSize"></param>
    /// <param name="fontStyle"></param>
    /// <param name="text"></param>
    float MeasureWidth(Font? font, int fontSize, FontStyle fontStyle, ReadOnlySpan<char> text);

    /// <summary>Distance between the tops of two lines.</summary>
    float LineHeight(Font? font, int fontSize, FontStyle fontStyle);
}
