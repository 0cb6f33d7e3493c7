/*
 * Builds the labels for one chance value along two exclusive paths: with useBar set it fills a
 * value bar, otherwise it lays out a text. Each path has its own switch for a preview without a
 * chance, and the label list stays empty when nothing is to be shown.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A previewed hit or critical chance, as a bar over the random range or as a chance text.</summary>
public class ChanceHUD : BaseData
{
    public bool useBar;

    /// <summary>Draw the bar, full, also when the preview uses no chance.</summary>
    public bool showNoChanceBar;

    public ValueBar? bar;

    public ChanceDisplay? text;

    public float lineSpacing = 10;

    public TextAlignment alignment = TextAlignment.Left;

    public VerticalTextAlignment vAlignment = VerticalTextAlignment.Bottom;

    public TextFormat textFormat = TextFormat.Default;

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, bool hasChance, float chance, Rect bounds)
    {
        labels = MultiContentStore.NewLabels();
        if (useBar)
        {
            if (bar != null && (hasChance || showNoChanceBar))
            {
                // Without game settings the bar runs from 0 to 100.
                float lowest = Halvex.GameSettings?.minRandomRange ?? 0;
                float highest = Halvex.GameSettings?.maxRandomRange ?? 100;
                // No chance counts as the upper limit: with a range of 0 to 100 the bar gets 100.
                float value = hasChance ? chance : highest;
                bar.Create(labels, bounds, value, value, lowest, highest);
            }
            // Leaves even when no bar was drawn, so the text is not a fallback for a missing bar.
            return;
        }
        if (text != null && (hasChance || text.showNoChance))
        {
            string shown = TextHelper.ReplaceSpecials(text.GetValueText(hasChance, chance));
            labels.AddRange(HUDLabels.Layout(box, shown, alignment, vAlignment, lineSpacing, textFormat, bounds));
        }
    }
}
