using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The text layout and tooltip wrapping the element displays share.</summary>
public static class HUDLabels
{
    /// <summary>A display's finished text as labels: automatic height, not on one line, the box's icon size.</summary>
    public static List<BaseLabel> Layout(GUIBox box, string shown, TextAlignment alignment, VerticalTextAlignment vAlignment, float lineSpacing,
        TextFormat format, Rect bounds) =>
        new MultiContent(shown, null, null, alignment, vAlignment, BoxHeightAdjustment.Auto, false, bounds, lineSpacing, format, box.IconSize).label;

    /// <summary>
    /// Adds a display's finished text as <see cref="Layout"/> lays it out, or one tooltip label holding them; the
    /// labels the element laid out from the same text last time when it kept them.
    /// </summary>
    public static void AddLayout(List<BaseLabel> labels, GUIBox box, string shown, TextAlignment alignment, VerticalTextAlignment vAlignment,
        float lineSpacing, TextFormat format, Rect bounds, bool enableTooltip, IContentSimple? tooltip)
    {
        if (!enableTooltip && MultiContent.TryAddKept(labels, shown, alignment, vAlignment, BoxHeightAdjustment.Auto, false, bounds, lineSpacing, format,
            box.IconSize))
        {
            return;
        }
        Add(labels, Layout(box, shown, alignment, vAlignment, lineSpacing, format, bounds), enableTooltip, tooltip);
    }

    /// <summary>Adds the made labels, or one tooltip label holding them all when the display shows a tooltip.</summary>
    public static void Add(List<BaseLabel> labels, List<BaseLabel> made, bool enableTooltip, IContentSimple? tooltip)
    {
        if (enableTooltip)
        {
            labels.Add(new TooltipLabel(tooltip, made));
        }
        else
        {
            labels.AddRange(made);
        }
    }
}
