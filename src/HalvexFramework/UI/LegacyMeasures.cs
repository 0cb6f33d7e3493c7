using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.UI;

/// <summary>
/// What the legacy layout measures with besides the text (the font metrics, the label style's font and padding, the
/// skin's font, the colours a format may name): a layout kept for later stands only while these stay.
/// </summary>
internal struct LegacyMeasures
{
    private IFontMetrics? metrics;
    private GUIStyle? labelStyle;
    private Font? labelFont;
    private Font? skinFont;
    private int paddingLeft;
    private int paddingRight;
    private int paddingTop;
    private int paddingBottom;
    private int colorCount;

    /// <summary>True when they are as noted last; else notes them and answers false.</summary>
    public bool Unchanged()
    {
        GUIStyle style = MultiContent.LabelStyle;
        RectOffset padding = style.padding;
        int colors = Halvex.Colors?.Count ?? 0;
        if (ReferenceEquals(metrics, GUI.FontMetrics) && ReferenceEquals(labelStyle, style) && ReferenceEquals(labelFont, style.font)
            && ReferenceEquals(skinFont, GUI.skin.font) && paddingLeft == padding.left && paddingRight == padding.right
            && paddingTop == padding.top && paddingBottom == padding.bottom && colorCount == colors)
        {
            return true;
        }
        metrics = GUI.FontMetrics;
        labelStyle = style;
        labelFont = style.font;
        skinFont = GUI.skin.font;
        paddingLeft = padding.left;
        paddingRight = padding.right;
        paddingTop = padding.top;
        paddingBottom = padding.bottom;
        colorCount = colors;
        return false;
    }
}
