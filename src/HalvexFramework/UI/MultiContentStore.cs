using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// The text layouts one owner (a HUD element) made at its last layouts, kept for its next: while it lays out
/// (between <see cref="Enter"/> and <see cref="Leave"/>), a text laid out again with the same settings takes its kept
/// labels back, as the layout left them, instead of being laid out anew. Legacy path and text labels only; a kept
/// layout not asked for in two layouts is dropped.
/// </summary>
public sealed class MultiContentStore
{
    [ThreadStatic]
    private static MultiContentStore? current;

    private readonly List<KeptTextLayout> kept = [];
    private readonly Stack<KeptTextLayout> spare = new();
    private MultiContentStore? outer;
    private LegacyMeasures measures;
    private int generation;

    /// <summary>The store of the layout running on this thread, if any.</summary>
    internal static MultiContentStore? Current => current;

    /// <summary>The owner's layout starts: text layouts from here on go through the store.</summary>
    public void Enter()
    {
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
            if (layout.generation < generation - 1 || (layout.generation == generation && !layout.AllIn(shown)))
            {
                Drop(i);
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
    }

    /// <summary>Hands the content a kept layout of the same text and settings not yet handed out in this layout.</summary>
    internal bool TryTake(MultiContent content, string text, Texture? contentIcon, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, float columnSpacing, TextFormat textFormat,
        int columns)
    {
        for (int i = 0; i < kept.Count; i++)
        {
            KeptTextLayout layout = kept[i];
            if (layout.generation != generation && layout.Matches(text, contentIcon, alignment, vAlignment, heightAdjustment, oneline, textBounds,
                lineSpacing, columnSpacing, textFormat, content.iconWidth, content.iconHeight, columns))
            {
                layout.generation = generation;
                layout.HandTo(content);
                return true;
            }
        }
        return false;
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

    private void Drop(int index)
    {
        KeptTextLayout layout = kept[index];
        kept.RemoveAt(index);
        layout.Forget();
        spare.Push(layout);
    }
}
