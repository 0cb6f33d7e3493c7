using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>One text layout a <see cref="MultiContentStore"/> keeps: what it was laid out from, and its labels as they stood then.</summary>
internal sealed class KeptTextLayout
{
    private readonly List<TextLabel> labels = [];
    private readonly List<(Rect Bounds, Rect Shadow, string Text, TextFormat Format)> laidOut = [];
    private string text = string.Empty;
    private Texture? contentIcon;
    private TextAlignment alignment;
    private VerticalTextAlignment vAlignment;
    private BoxHeightAdjustment heightAdjustment;
    private bool oneline;
    private Rect textBounds;
    private float lineSpacing;
    private float columnSpacing;
    private TextFormat textFormat;
    private int iconWidth;
    private int iconHeight;
    private int columns;
    private Rect bounds;
    private string remainingText = string.Empty;

    /// <summary>The store's pass that handed the labels out last.</summary>
    public int generation;

    /// <summary>The text the labels were laid out from.</summary>
    public string Text => text;

    public bool Matches(string text, Texture? contentIcon, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, float columnSpacing, TextFormat textFormat,
        int iconWidth, int iconHeight, int columns) =>
        this.alignment == alignment && this.vAlignment == vAlignment && this.heightAdjustment == heightAdjustment && this.oneline == oneline
        && this.textBounds.x == textBounds.x && this.textBounds.y == textBounds.y && this.textBounds.width == textBounds.width
        && this.textBounds.height == textBounds.height && this.lineSpacing == lineSpacing && this.columnSpacing == columnSpacing
        && this.iconWidth == iconWidth && this.iconHeight == iconHeight && this.columns == columns && ReferenceEquals(this.contentIcon, contentIcon)
        && MultiContentLayout.SameFormat(this.textFormat, textFormat) && string.Equals(this.text, text, StringComparison.Ordinal);

    /// <summary>Notes the content just laid out; false when it holds more than text labels.</summary>
    public bool Keep(MultiContent content, string text, Texture? contentIcon, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, float columnSpacing, TextFormat textFormat,
        int columns)
    {
        labels.Clear();
        laidOut.Clear();
        foreach (BaseLabel label in content.label)
        {
            if (label is not TextLabel textLabel || !ReferenceEquals(label.rectTransform, null))
            {
                return false;
            }
            labels.Add(textLabel);
            laidOut.Add((textLabel.bounds, textLabel.shadowBounds, textLabel.text, textLabel.textFormat));
        }
        this.text = text;
        this.contentIcon = contentIcon;
        this.alignment = alignment;
        this.vAlignment = vAlignment;
        this.heightAdjustment = heightAdjustment;
        this.oneline = oneline;
        this.textBounds = textBounds;
        this.lineSpacing = lineSpacing;
        this.columnSpacing = columnSpacing;
        this.textFormat = textFormat;
        iconWidth = content.iconWidth;
        iconHeight = content.iconHeight;
        this.columns = columns;
        bounds = content.bounds;
        remainingText = content.remainingText;
        return true;
    }

    /// <summary>Hands the labels to the content as the layout left them, whatever their last owner did to them since.</summary>
    public void HandTo(MultiContent content)
    {
        content.label.Clear();
        AddTo(content.label);
        content.bounds = bounds;
        content.remainingText = remainingText;
    }

    /// <summary>Adds the labels to the list as the layout left them, whatever their last owner did to them since.</summary>
    public void AddTo(List<BaseLabel> into)
    {
        into.EnsureCapacity(into.Count + labels.Count);
        for (int i = 0; i < labels.Count; i++)
        {
            TextLabel label = labels[i];
            (Rect at, Rect shadow, string shown, TextFormat format) = laidOut[i];
            label.text = shown;
            label.textFormat = format;
            label.bounds = at;
            label.shadowBounds = shadow;
            label.allowResize = false;
            into.Add(label);
        }
    }

    /// <summary>Every label of the layout is in the list (a layout without labels always is).</summary>
    public bool AllIn(List<BaseLabel>? list) => KeptLabels.AllIn(labels, list);

    /// <summary>Some label of the layout is in the list.</summary>
    public bool AnyIn(List<BaseLabel>? list) => KeptLabels.AnyIn(labels, list);

    /// <summary>Puts the plain text labels that the list does not hold among the spare ones.</summary>
    public void GiveBack(Stack<TextLabel> spare, List<BaseLabel>? shown) => KeptLabels.GiveBack(labels, spare, shown);

    public void Forget()
    {
        labels.Clear();
        laidOut.Clear();
        text = string.Empty;
        contentIcon = null;
    }
}
