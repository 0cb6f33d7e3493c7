using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>What the legacy label style gives a string without word wrap: its lines in the format's font, size and style, padding included.</summary>
internal sealed class LegacyRunMeasurer : RunMeasurer
{
    private readonly GUIStyle style;

    public LegacyRunMeasurer(GUIStyle labelStyle)
    {
        style = labelStyle;
    }

    public override Vector2 Measure(ReadOnlySpan<char> text, in TextFormat format)
    {
        RectOffset padding = style.padding;
        if (text.IsEmpty)
        {
            return new Vector2(padding.horizontal, padding.vertical);
        }
        Font? font = format.font ?? style.font ?? GUI.skin.font;
        int size = format.fontSize > 0 ? format.fontSize : GUIStyle.DefaultFontSize;
        float width = Widest(text, font, size, format.fontStyle, out int lines);
        return new Vector2(width + padding.horizontal, lines * GUI.FontMetrics.LineHeight(font, size, format.fontStyle) + padding.vertical);
    }
}
