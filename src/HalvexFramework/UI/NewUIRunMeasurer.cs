using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>The unwrapped size a retained text object gives a string (an empty one is one empty line); a format without font takes the default font.</summary>
internal sealed class NewUIRunMeasurer : RunMeasurer
{
    private readonly Font? defaultFont;

    public NewUIRunMeasurer(Font? defaultFont)
    {
        this.defaultFont = defaultFont;
    }

    public override Vector2 Measure(ReadOnlySpan<char> text, in TextFormat format)
    {
        Font? font = format.font ?? defaultFont;
        float width = Widest(text, font, format.fontSize, format.fontStyle, out int lines);
        return new Vector2(width, lines * GUI.FontMetrics.LineHeight(font, format.fontSize, format.fontStyle));
    }
}
