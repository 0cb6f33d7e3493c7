using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>One research item as a text, a bar of its progress, or a bar of how often it was researched.</summary>
public class ResearchItemDisplay : BaseData
{
    private static readonly string[] Codes = ["tn", "td", "ti", "n", "d", "i", "pm2", "pm1", "pm", "p2", "p1", "p", "cm", "c"];

    public HUDResearchItemType type = HUDResearchItemType.Information;

    public TextHUD? informationText;

    public ValueBar? bar;

    // Set at load when the data lacks the text or the bar of the type; the display then shows nothing.
    private bool broken;

    /// <summary>Reads the fields; says once when the data lacks the text or bar the type needs (that display shows nothing).</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        string? lacking = type switch
        {
            HUDResearchItemType.Information when informationText == null => "informationText",
            HUDResearchItemType.Progress or HUDResearchItemType.ResearchCount when bar == null => "bar",
            _ => null,
        };
        broken = lacking != null;
        if (broken)
        {
            Log.Warning($"HUD: a research item display of the {type} type has no \"{lacking}\" and shows nothing.");
        }
    }

    /// <summary>Adds the item's labels.</summary>
    public void CreateLabel(GUIBox box, List<BaseLabel> labels, Rect bounds, ResearchItem item, Combatant? combatant)
    {
        if (broken)
        {
            return;
        }
        switch (type)
        {
            case HUDResearchItemType.Progress:
                CreateBar(labels, bounds, item.ProgressValue, 0, item.DurationValue);
                break;
            case HUDResearchItemType.ResearchCount:
                CreateBar(labels, bounds, item.ResearchCount, 0,
                    item.Setting.limitResearchTimes ? item.Setting.researchTimes : item.ResearchCount);
                break;
            case HUDResearchItemType.Information when informationText != null:
                CreateText(box, labels, bounds, item, combatant, informationText);
                break;
        }
    }

    /// <summary>Adds a bar whose real and displayed value are both the value.</summary>
    public void CreateBar(List<BaseLabel> labels, Rect bounds, float value, float minValue, float maxValue) =>
        bar?.Create(labels, bounds, value, value, minValue, maxValue);

    private static void CreateText(GUIBox box, List<BaseLabel> labels, Rect bounds, ResearchItem item, Combatant? combatant, TextHUD text)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        IContentSimple? kind = item.GetTypeContent();
        float duration = item.DurationValue;
        float progress = item.ProgressValue;
        string filled = DisplayText.Fill(text.GetText(), Codes,
        [
            kind?.GetName() ?? string.Empty, kind?.GetDescription() ?? string.Empty, kind?.GetIconTextCode() ?? string.Empty,
            item.GetName(), item.GetDescription(), item.GetIconTextCode(),
            duration.ToString("0.00", culture), duration.ToString("0.0", culture), duration.ToString("0", culture),
            progress.ToString("0.00", culture), progress.ToString("0.0", culture), progress.ToString("0", culture),
            item.Setting.limitResearchTimes ? item.Setting.researchTimes.ToString(culture) : string.Empty,
            item.ResearchCount.ToString(culture),
        ], item.Setting.GetCostString(combatant));
        labels.AddRange(text.Layout(box, TextHelper.ReplaceSpecials(filled), bounds, text.textFormat));
    }
}
