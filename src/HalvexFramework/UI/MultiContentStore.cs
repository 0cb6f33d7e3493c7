using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// The text layouts and value bars one owner (a HUD element) made at its last layouts, kept for its next: while it
/// lays out (between <see cref="Enter()"/> and <see cref="Leave"/>), a text laid out again with the same settings, or a
/// bar made again from the same values, takes its kept labels back, as the layout left them, instead of being made
/// anew. Legacy path and plain text and image labels only; a kept layout not asked for in two layouts is dropped.
/// </summary>
public sealed class MultiContentStore : IKeptTexts
{
    [ThreadStatic]
    private static MultiContentStore? current;

    // Text labels that layouts outside a store take first: a console's lines that went out of sight lend theirs.
    [ThreadStatic]
    private static Stack<TextLabel>? lentTextLabels;

    private readonly List<KeptTextLayout> kept = [];
    private readonly Stack<KeptTextLayout> spare = new();
    private readonly List<KeptBarLayout> keptBars = [];
    private readonly Stack<KeptBarLayout> spareBars = new();
    // Labels of kept layouts that went unused for two layouts: shown by nobody, taken again by this owner's next ones.
    private readonly Stack<TextLabel> spareTextLabels = new();
    private readonly Stack<ImageLabel> spareImageLabels = new();
    private MultiContentStore? outer;
    // The owner's label list of its last layout, cleared for its next, and the list handed out first in this layout.
    private List<BaseLabel>? spareLabels;
    private List<BaseLabel>? handedLabels;
    private LegacyMeasures measures;
    private int generation;

    /// <summary>The store of the layout running on this thread, if any.</summary>
    internal static MultiContentStore? Current => current;

    /// <summary>The owner's layout starts: text layouts from here on go through the store.</summary>
    public void Enter() => Enter(null);

    /// <summary>
    /// As <see cref="Enter()"/>, the owner replacing <paramref name="lastShown"/>, its labels of the last layout: when
    /// that is the list this store handed out then, it is cleared and handed out again by <see cref="NewLabels"/>.
    /// </summary>
    public void Enter(List<BaseLabel>? lastShown)
    {
        if (lastShown != null && ReferenceEquals(lastShown, handedLabels))
        {
            lastShown.Clear();
            spareLabels = lastShown;
        }
        handedLabels = null;
        outer = current;
        current = this;
        generation++;
        if (!measures.Unchanged())
        {
            for (int i = kept.Count - 1; i >= 0; i--)
            {
                Drop(i);
            }
        }
    }

    /// <summary>
    /// The owner lays out through this store after <paramref name="previous"/>: the label list that one handed out last,
    /// which the owner shows, comes along, so the next layout refills it here.
    /// </summary>
    public void Follow(MultiContentStore previous)
    {
        if (!ReferenceEquals(previous, this) && previous.handedLabels != null)
        {
            handedLabels = previous.handedLabels;
            previous.handedLabels = null;
        }
    }

    /// <summary>A text label as its constructor makes it: in a layout, one the store's owner no longer shows, taken again.</summary>
    internal static TextLabel NewTextLabel(string text, Rect bounds, TextFormat textFormat)
    {
        if ((current != null ? current.spareTextLabels : lentTextLabels) is { Count: > 0 } spares)
        {
            TextLabel label = spares.Pop();
            label.Renew(text, bounds, textFormat);
            return label;
        }
        return new TextLabel(text, bounds, textFormat);
    }

    /// <summary>
    /// Text labels nobody shows any more, which layouts outside a store take before making new ones until the next
    /// call; the labels lent before come back, to be lent again when done.
    /// </summary>
    internal static Stack<TextLabel>? Lend(Stack<TextLabel>? spares)
    {
        Stack<TextLabel>? before = lentTextLabels;
        lentTextLabels = spares;
        return before;
    }

    /// <summary>An empty image label for an update to fill: in a layout, one the store's owner no longer shows, taken again.</summary>
    internal static ImageLabel NewImageLabel()
    {
        if (current is { spareImageLabels.Count: > 0 } store)
        {
            ImageLabel label = store.spareImageLabels.Pop();
            label.Renew();
            return label;
        }
        return new ImageLabel();
    }

    /// <summary>
    /// An empty list for an element's labels: in a layout, the owner's list of its last layout when the store took it
    /// back, so an element laid out again refills its list instead of making one.
    /// </summary>
    internal static List<BaseLabel> NewLabels()
    {
        if (current is not { } store)
        {
            return [];
        }
        List<BaseLabel> labels = store.spareLabels ?? [];
        store.spareLabels = null;
        store.handedLabels ??= labels;
        return labels;
    }

    /// <summary>
    /// The owner's layout is done; <paramref name="shown"/> holds the labels it shows now. A layout of this one whose
    /// labels the owner does not show may be held by another owner, which a later hand-out would move under it: dropped.
    /// </summary>
    public void Leave(List<BaseLabel>? shown)
    {
        current = outer;
        outer = null;
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            KeptTextLayout layout = kept[i];
            if (layout.generation < generation - 1)
            {
                // Handed out in neither this layout nor the last: the owner's list no longer holds its labels.
                layout.GiveBack(spareTextLabels, shown);
                Drop(i);
            }
            else if (layout.generation == generation && !layout.AllIn(shown))
            {
                Drop(i);
            }
        }
        for (int i = keptBars.Count - 1; i >= 0; i--)
        {
            KeptBarLayout bar = keptBars[i];
            if (bar.generation < generation - 1)
            {
                bar.GiveBack(spareImageLabels, shown);
                DropBar(i);
            }
            else if (bar.generation == generation && !bar.AllIn(shown))
            {
                DropBar(i);
            }
        }
    }

    /// <summary>
    /// The owner's layout is done, and no label laid out in it is shown past the owner's next layout but those it
    /// names to <see cref="Held"/>: every layout of this one is kept.
    /// </summary>
    public void LeaveKeepingAll()
    {
        current = outer;
        outer = null;
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            if (kept[i].generation < generation - 1)
            {
                Drop(i);
            }
        }
        for (int i = keptBars.Count - 1; i >= 0; i--)
        {
            if (keptBars[i].generation < generation - 1)
            {
                DropBar(i);
            }
        }
    }

    /// <summary>Drops every kept layout that holds one of the labels: another owner keeps showing them.</summary>
    public void Held(List<BaseLabel>? labels)
    {
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            if (kept[i].AnyIn(labels))
            {
                Drop(i);
            }
        }
        for (int i = keptBars.Count - 1; i >= 0; i--)
        {
            if (keptBars[i].AnyIn(labels))
            {
                DropBar(i);
            }
        }
    }

    /// <summary>Hands the content a kept layout of the same text and settings not yet handed out in this layout.</summary>
    internal bool TryTake(MultiContent content, string text, Texture? contentIcon, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, float columnSpacing, TextFormat textFormat,
        int columns)
    {
        if (Find(text, contentIcon, alignment, vAlignment, heightAdjustment, oneline, textBounds, lineSpacing, columnSpacing, textFormat,
            content.iconWidth, content.iconHeight, columns) is not { } layout)
        {
            return false;
        }
        layout.HandTo(content);
        return true;
    }

    /// <summary>
    /// Adds the labels of a kept layout of the same text and settings not yet handed out in this layout to the list:
    /// the labels a content of them would hold, without the content.
    /// </summary>
    internal bool TryAdd(List<BaseLabel> into, string text, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, float columnSpacing, TextFormat textFormat,
        int iconWidth, int iconHeight, int columns)
    {
        if (Find(text, null, alignment, vAlignment, heightAdjustment, oneline, textBounds, lineSpacing, columnSpacing, textFormat, iconWidth,
            iconHeight, columns) is not { } layout)
        {
            return false;
        }
        layout.AddTo(into);
        return true;
    }

    /// <summary>The text of a kept layout that reads as <paramref name="text"/>, if any.</summary>
    string? IKeptTexts.KeptText(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < kept.Count; i++)
        {
            if (text.SequenceEqual(kept[i].Text))
            {
                return kept[i].Text;
            }
        }
        return null;
    }

    private KeptTextLayout? Find(string text, Texture? contentIcon, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, float columnSpacing, TextFormat textFormat,
        int iconWidth, int iconHeight, int columns)
    {
        for (int i = 0; i < kept.Count; i++)
        {
            KeptTextLayout layout = kept[i];
            if (layout.generation != generation && layout.Matches(text, contentIcon, alignment, vAlignment, heightAdjustment, oneline, textBounds,
                lineSpacing, columnSpacing, textFormat, iconWidth, iconHeight, columns))
            {
                layout.generation = generation;
                return layout;
            }
        }
        return null;
    }

    /// <summary>Keeps the content just laid out, its labels now in use, for a later layout.</summary>
    internal void Keep(MultiContent content, string text, Texture? contentIcon, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, float columnSpacing, TextFormat textFormat,
        int columns)
    {
        KeptTextLayout layout = spare.Count > 0 ? spare.Pop() : new KeptTextLayout();
        if (!layout.Keep(content, text, contentIcon, alignment, vAlignment, heightAdjustment, oneline, textBounds, lineSpacing, columnSpacing,
            textFormat, columns))
        {
            layout.Forget();
            spare.Push(layout);
            return;
        }
        layout.generation = generation;
        kept.Add(layout);
    }

    /// <summary>Adds a kept bar of the same bar, bounds and values not yet handed out in this layout to the labels.</summary>
    internal bool TryTakeBar(List<BaseLabel> labels, ValueBar bar, Rect bounds, float realValue, float displayedValue, float displayedValueMax,
        float minValue, float maxValue, bool isPreview)
    {
        for (int i = 0; i < keptBars.Count; i++)
        {
            KeptBarLayout kept = keptBars[i];
            if (kept.generation != generation && kept.Matches(bar, bounds, realValue, displayedValue, displayedValueMax, minValue, maxValue, isPreview))
            {
                kept.generation = generation;
                kept.HandTo(labels);
                return true;
            }
        }
        return false;
    }

    /// <summary>Keeps the labels the bar just added from <paramref name="start"/> on, now in use, for a later layout.</summary>
    internal void KeepBar(List<BaseLabel> labels, int start, ValueBar bar, Rect bounds, float realValue, float displayedValue, float displayedValueMax,
        float minValue, float maxValue, bool isPreview)
    {
        KeptBarLayout kept = spareBars.Count > 0 ? spareBars.Pop() : new KeptBarLayout();
        if (!kept.Keep(labels, start, bar, bounds, realValue, displayedValue, displayedValueMax, minValue, maxValue, isPreview))
        {
            kept.Forget();
            spareBars.Push(kept);
            return;
        }
        kept.generation = generation;
        keptBars.Add(kept);
    }

    private void DropBar(int index)
    {
        KeptBarLayout bar = keptBars[index];
        keptBars.RemoveAt(index);
        bar.Forget();
        spareBars.Push(bar);
    }

    private void Drop(int index)
    {
        KeptTextLayout layout = kept[index];
        kept.RemoveAt(index);
        layout.Forget();
        spare.Push(layout);
    }
}
