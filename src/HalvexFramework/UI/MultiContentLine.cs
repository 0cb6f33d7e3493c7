using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>One console line laid out alone: its labels and, per line of the layout, its height and where its labels end.</summary>
internal sealed class MultiContentLine
{
    public readonly List<float> heights = [];
    public readonly List<int> ends = [];
    public readonly List<BaseLabel> labels = [];
    public string text = string.Empty;
    public bool first;
    public bool alone;
    public int generation;

    // The content the line is laid out into, kept for its next layout: a spare line laid out again fills the list its
    // last layout filled, whose labels went to the spares first.
    private MultiContent? layout;

    public bool LeadingSpace => text.Length > 0 && text[0] == ' ';

    public void LayOut(ConsoleLine console, bool first, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, Rect textBounds, float lineSpacing, TextFormat textFormat, MultiContent sizes)
    {
        this.first = first;
        text = console.ClosedText;
        heights.Clear();
        ends.Clear();
        labels.Clear();
        alone = false;
        // The restore codes read what the lines before left behind.
        if (text.Contains(TextCode.Last, StringComparison.Ordinal))
        {
            return;
        }
        layout ??= new MultiContent(null);
        layout.Renew(labels, sizes.iconWidth, sizes.iconHeight);
        // After a line feed the whole layout skips one space.
        bool done = layout.LayOutLine(text, !first && LeadingSpace ? 1 : 0, alignment, vAlignment, heightAdjustment, textBounds, lineSpacing,
            textFormat, heights, ends);
        alone = done && ends.Count > 0 && ends[^1] == labels.Count && AllText(labels);
    }

    private static bool AllText(List<BaseLabel> labels)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            if (labels[i] is not TextLabel)
            {
                return false;
            }
        }
        return true;
    }
}
