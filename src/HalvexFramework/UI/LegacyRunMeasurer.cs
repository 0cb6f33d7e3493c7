using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// What the legacy label style gives a string without word wrap: its lines in the format's font, size and style,
/// padding included. The style is read at each measure (wrapping plays no part in it), so one measurer serves every layout.
/// </summary>
internal sealed class LegacyRunMeasurer : RunMeasurer
{
    public override Vector2 Measure(ReadOnlySpan<char> text, in TextFormat format)
    {
        GUIStyle style = MultiContent.LabelStyle;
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
