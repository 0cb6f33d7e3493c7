using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The text of one status effect in a combatant HUD's effect element, placed relative to the effect's cell.</summary>
public class EffectText : BaseData
{
    public Vector2 position = Vector2.zero;
    public TextAnchor anchor = TextAnchor.UpperLeft;
    public TextAnchor relativeTo = TextAnchor.UpperLeft;
    public string noTimeText = string.Empty;
    public TextHUD text = new();

    /// <summary>Adds the labels of one effect's text, laid out in its cell, to the list; as one tooltip label when asked.</summary>
    public void Create(GUIBox box, List<BaseLabel> labels, StatusEffect? effect, Combatant? combatant, Rect bounds, bool enableTooltip)
    {
        string shown = TextHelper.ReplaceSpecials(GetText(effect, combatant, text.GetText()));
        var content = new MultiContent(shown, null, null, text.alignment, text.vAlignment, BoxHeightAdjustment.Auto, false, bounds,
            text.lineSpacing, 10, text.textFormat, box.IconSize, 1);
        Vector2 point = GUIHelper.GetRectAnchor(bounds, relativeTo) + position;
        Vector2 share = GUIHelper.GetVector2Anchor(new Vector2(content.bounds.width - bounds.x, content.bounds.height - bounds.y), anchor);
        float dx = point.x - bounds.x - share.x;
        float dy = point.y - bounds.y - share.y;
        for (int i = 0; i < content.label.Count; i++)
        {
            content.label[i].ChangeX(dx);
            content.label[i].ChangeY(dy);
        }
        if (enableTooltip)
        {
            labels.Add(new TooltipLabel(effect, content.label));
        }
        else
        {
            labels.AddRange(content.label);
        }
    }

    /// <summary>The text with the effect's name, stack count and remaining duration filled in; all empty without an effect.</summary>
    public string GetText(StatusEffect? effect, Combatant? combatant, string template) =>
        DisplayText.Fill(template, EffectFillValues.Codes, new EffectFillValues(effect, noTimeText), CultureInfo.InvariantCulture, MultiContentStore.Current);
}
