using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>A monospaced stand-in: every character advances the same fraction of the font size.</summary>
public sealed class FixedAdvanceFontMetrics : IFontMetrics
{
    public FixedAdvanceFontMetrics(float advancePerSize = 0.5f, float lineHeightPerSize = 1.25f)
    {
        AdvancePerSize = advancePerSize;
        LineHeightPerSize = lineHeightPerSize;
    }

    /// <summary>The headless measure: half the size per character, lines of 1.25 times the size.</summary>
    public static FixedAdvanceFontMetrics Default { get; } = new();

    public float AdvancePerSize { get; }

    public float LineHeightPerSize { get; }

    public float MeasureWidth(Font? font, int fontSize, FontStyle fontStyle, ReadOnlySpan<char> text) =>
        text.Length * fontSize * AdvancePerSize;

    public float LineHeight(Font? font, int fontSize, FontStyle fontStyle) => fontSize * LineHeightPerSize;
}
