using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>The kept lines of one set of layout settings; the text bounds' top plays no part, the lines are placed down from it.</summary>
internal sealed class MultiContentLineSet
{
    private readonly Dictionary<ConsoleLine, MultiContentLine> kept = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<MultiContentLine> spare = new();
    // The labels of spare lines laid out again for other console lines: shown by nobody since their line went.
    private readonly Stack<TextLabel> spareLabels = new();
    private TextAlignment alignment;
    private VerticalTextAlignment vAlignment;
    private BoxHeightAdjustment heightAdjustment;
    private Rect textBounds;
    private float lineSpacing;
    private TextFormat textFormat;
    private int iconWidth = -1;
    private int iconHeight = -1;
    public MultiContent? content;
    public int generation;

    public bool Fits(TextAlignment alignment, VerticalTextAlignment vAlignment, BoxHeightAdjustment heightAdjustment, Rect textBounds,
        float lineSpacing, TextFormat textFormat, int iconWidth, int iconHeight) =>
        content != null && this.alignment == alignment && this.vAlignment == vAlignment && this.heightAdjustment == heightAdjustment
        && this.textBounds.x == textBounds.x && this.textBounds.width == textBounds.width && this.textBounds.height == textBounds.height
        && this.lineSpacing == lineSpacing && MultiContentLayout.SameFormat(this.textFormat, textFormat)
        && this.iconWidth == iconWidth && this.iconHeight == iconHeight;

    public void Set(TextAlignment alignment, VerticalTextAlignment vAlignment, BoxHeightAdjustment heightAdjustment, Rect textBounds,
        float lineSpacing, TextFormat textFormat, IconSizeSetting? iconSize)
    {
        Forget();
        this.alignment = alignment;
        this.vAlignment = vAlignment;
        this.heightAdjustment = heightAdjustment;
        this.textBounds = textBounds;
        this.lineSpacing = lineSpacing;
        this.textFormat = textFormat;
        content = new MultiContent(iconSize);
        iconWidth = content.iconWidth;
        iconHeight = content.iconHeight;
    }

    public void Forget()
    {
        kept.Clear();
        content = null;
    }

    /// <summary>The line's layout, kept or made now; the first line of a text keeps a leading space, the others drop it.</summary>
    public MultiContentLine? Get(ConsoleLine console, bool first)
    {
        if (kept.TryGetValue(console, out MultiContentLine? line) && (line.first == first || !line.LeadingSpace))
        {
            // A line shown twice would need labels of its own for each place.
            if (line.generation == generation)
            {
                return null;
            }
            line.generation = generation;
            return line;
        }
        if (line == null && spare.Count > 0)
        {
            line = spare.Pop();
            KeptLabels.GiveBack(line.labels, spareLabels, null);
        }
        line ??= new MultiContentLine();
        Stack<TextLabel>? lent = MultiContentStore.Lend(spareLabels);
        try
        {
            line.LayOut(console, first, alignment, vAlignment, heightAdjustment, textBounds, lineSpacing, textFormat, content!);
        }
        finally
        {
            MultiContentStore.Lend(lent);
        }
        line.generation = generation;
        kept[console] = line;
        return line;
    }

    /// <summary>Lines this layout did not show go to the spares.</summary>
    public void DropUnused()
    {
        foreach (KeyValuePair<ConsoleLine, MultiContentLine> pair in kept)
        {
            if (pair.Value.generation != generation)
            {
                kept.Remove(pair.Key);
                spare.Push(pair.Value);
            }
        }
    }
}
