using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// A console's text (its lines, each closed by a format reset and a line feed) laid out line by line on the legacy
/// path: a line keeps its labels while it stays shown, and lines coming or going before it only move it to its new
/// height, so a new line costs its own layout alone. The result is what the whole text's layout gives; a text whose
/// lines this cannot lay out alone (codes that place labels off their line's top or leave a format behind, restore
/// codes, icons, pauses, a page end) is left to the whole layout.
/// </summary>
public sealed class MultiContentLines
{
    // The console lays out at its full width and, when the text overflows, narrower: one set of kept lines for each.
    private readonly MultiContentLineSet[] variants = [new(), new()];
    private int lastVariant;

    // Kept lines measured otherwise are laid out again.
    private LegacyMeasures measures;

    /// <summary>
    /// The lines laid out in the bounds as the whole text would be, or null when the lines cannot be laid out one by one.
    /// </summary>
    public MultiContent? LayOut(IReadOnlyList<ConsoleLine> lines, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, TextFormat textFormat, IconSizeSetting? iconSize)
    {
        if (oneline || heightAdjustment == BoxHeightAdjustment.None || Halvex.GUI.IsNewUI)
        {
            return null;
        }
        KeepMeasures();
        MultiContentLineSet variant = VariantFor(alignment, vAlignment, heightAdjustment, textBounds, lineSpacing, textFormat, iconSize);
        variant.generation++;
        MultiContent content = variant.content!;
        content.label.Clear();
        content.remainingText = string.Empty;
        bool laidOut = true;
        float y = textBounds.y;
        for (int k = 0; k < lines.Count; k++)
        {
            MultiContentLine? line = variant.Get(lines[k], k == 0);
            if (line is not { alone: true })
            {
                laidOut = false;
                break;
            }
            int from = 0;
            for (int j = 0; j < line.heights.Count; j++)
            {
                int to = line.ends[j];
                for (int n = from; n < to; n++)
                {
                    var label = (TextLabel)line.labels[n];
                    label.PlaceAtLineTop(y);
                    content.label.Add(label);
                }
                from = to;
                y += line.heights[j] + lineSpacing;
            }
        }
        variant.DropUnused();
        if (!laidOut)
        {
            content.label.Clear();
            return null;
        }
        Rect bounds = new(textBounds.x, textBounds.y, 0, 0);
        for (int k = 0; k < content.label.Count; k++)
        {
            Rect r = content.label[k].bounds;
            bounds.width = MathF.Max(bounds.width, r.x + r.width);
            bounds.height = MathF.Max(bounds.height, r.y + r.height);
        }
        content.bounds = bounds;
        return content;
    }

    private void KeepMeasures()
    {
        if (measures.Unchanged())
        {
            return;
        }
        foreach (MultiContentLineSet variant in variants)
        {
            variant.Forget();
        }
    }

    private MultiContentLineSet VariantFor(TextAlignment alignment, VerticalTextAlignment vAlignment, BoxHeightAdjustment heightAdjustment, Rect textBounds,
        float lineSpacing, TextFormat textFormat, IconSizeSetting? iconSize)
    {
        int iconWidth = iconSize?.Width ?? -1;
        int iconHeight = iconSize?.Height ?? -1;
        for (int i = 0; i < variants.Length; i++)
        {
            if (variants[i].Fits(alignment, vAlignment, heightAdjustment, textBounds, lineSpacing, textFormat, iconWidth, iconHeight))
            {
                lastVariant = i;
                return variants[i];
            }
        }
        lastVariant = (lastVariant + 1) % variants.Length;
        MultiContentLineSet taken = variants[lastVariant];
        taken.Set(alignment, vAlignment, heightAdjustment, textBounds, lineSpacing, textFormat, iconSize);
        return taken;
    }
}
