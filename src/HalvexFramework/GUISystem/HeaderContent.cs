using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>The header row above a choice list: a title over the entries' titles, a content over their buttons and an info over their infos.</summary>
public class HeaderContent
{
    private readonly string title;
    private readonly string content;
    private readonly string info;

    public MultiContent? titleLabel;
    public MultiContent? contentLabel;
    public MultiContent? infoLabel;

    public HeaderContent()
        : this(string.Empty, string.Empty, string.Empty)
    {
    }

    public HeaderContent(string content)
        : this(string.Empty, content, string.Empty)
    {
    }

    public HeaderContent(string content, string info)
        : this(string.Empty, content, info)
    {
    }

    public HeaderContent(string title, string content, string info)
    {
        this.title = Replaced(title);
        this.content = Replaced(content);
        this.info = Replaced(info);
    }

    private static string Replaced(string? text) => string.IsNullOrEmpty(text) ? string.Empty : TextHelper.ReplaceSpecials(text);

    public IconSizeSetting? IconSize { get; set; }

    /// <summary>The header's bottom: the lowest of its labels.</summary>
    public float Height
    {
        get
        {
            float height = 0;
            if (titleLabel != null)
            {
                height = MathF.Max(height, titleLabel.bounds.height);
            }
            if (contentLabel != null)
            {
                height = MathF.Max(height, contentLabel.bounds.height);
            }
            if (infoLabel != null)
            {
                height = MathF.Max(height, infoLabel.bounds.height);
            }
            return height;
        }
    }

    public void InitTitle(Rect textBounds, HeaderSettings settings, TextAlignment alignment, VerticalTextAlignment vAlignment) =>
        titleLabel = Layout(title, textBounds, settings, alignment, vAlignment);

    public void InitContent(Rect textBounds, HeaderSettings settings, TextAlignment alignment, VerticalTextAlignment vAlignment) =>
        contentLabel = Layout(content, textBounds, settings, alignment, vAlignment);

    public void InitInfo(Rect textBounds, HeaderSettings settings, TextAlignment alignment, VerticalTextAlignment vAlignment) =>
        infoLabel = Layout(info, textBounds, settings, alignment, vAlignment);

    private MultiContent? Layout(string text, Rect bounds, HeaderSettings settings, TextAlignment alignment, VerticalTextAlignment vAlignment)
    {
        if (text.Length == 0)
        {
            return null;
        }
        Vector4 p = settings.padding;
        var rect = new Rect(bounds.x + p.x, bounds.y + p.y, bounds.width - (p.x + p.z), bounds.height - (p.y + p.w));
        return new MultiContent(text, null, null, alignment, vAlignment, BoxHeightAdjustment.Auto, settings.oneline, rect, settings.lineSpacing,
            settings.textFormat, IconSize);
    }
}
