using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>
/// Font metrics that measure from a table of glyph advances per font, size and style, built once. Layout with
/// them runs in one pass over the text, and since a table's answers never change, laid-out lines are kept.
/// </summary>
public interface IGlyphMetrics : IFontMetrics
{
    /// <summary>The table of a font (null: the backend's default), size and style; the same table every time.</summary>
    GlyphAdvances GetAdvances(Font? font, int fontSize, FontStyle fontStyle);
}
