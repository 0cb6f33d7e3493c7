using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The header row over a choice list: a title, a content and an info text laid out over the choices' title,
/// button and info columns. Text codes are replaced once, when the header is made.
/// </summary>
public class HeaderContent
{
    private readonly string title = string.Empty;
    private readonly string content = string.Empty;
    private readonly string info = string.Empty;
    private IconSizeSetting? iconSize;

    public MultiContent? titleLabel;
    public MultiContent? contentLabel;
    public MultiContent? infoLabel;

    public HeaderContent()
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

    public string Title => title;

    public string Content => content;

    public string Info => info;

    /// <summary>The icon size of the header's labels; the listing content gives the box's when none is set.</summary>
    public IconSizeSetting? IconSize
    {
        get => iconSize;
        set => iconSize = value;
    }

    /// <summary>The header's bottom: the largest bottom of its labels, 0 without any.</summary>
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
        titleLabel = Init(title, textBounds, settings, alignment, vAlignment);

    public void InitContent(Rect textBounds, HeaderSettings settings, TextAlignment alignment, VerticalTextAlignment vAlignment) =>
        contentLabel = Init(content, textBounds, settings, alignment, vAlignment);

    public void InitInfo(Rect textBounds, HeaderSettings settings, TextAlignment alignment, VerticalTextAlignment vAlignment) =>
        infoLabel = Init(info, textBounds, settings, alignment, vAlignment);

    // One text in the bounds inset by the settings' padding; an empty text has no label.
    private MultiContent? Init(string text, Rect textBounds, HeaderSettings settings, TextAlignment alignment, VerticalTextAlignment vAlignment)
    {
        if (text.Length == 0)
        {
            return null;
        }
        Vector4 padding = settings.padding;
        var rect = new Rect(textBounds.x + padding.x, textBounds.y + padding.y, textBounds.width - (padding.x + padding.z),
            textBounds.height - (padding.y + padding.w));
        return new MultiContent(text, null, null, alignment, vAlignment, BoxHeightAdjustment.Auto, settings.oneline, rect, settings.lineSpacing,
            settings.textFormat, iconSize);
    }
}
