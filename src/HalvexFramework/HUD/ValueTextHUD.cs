using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// What the value and maximum displays share (cast time, delay time, inventory space): a bar from 0 to the maximum,
/// or a text with "%m" the maximum, "%p" the percent and, last, "%" the value.
/// </summary>
public abstract class ValueTextHUD : BaseData
{
    private static readonly string[] ValueCodes = ["m", "p"];
    private static readonly string[] NamedValueCodes = ["m", "p", "n", "d", "i"];

    public bool useBar;

    public ValueBar? bar;

    public StatusTextHUD? text;

    public string percentFormat = "0.0";

    /// <summary>Reads the fields; says once when the data lacks the bar or the text it switches on (that display shows nothing).</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        CheckShown(this, useBar, bar, text);
    }

    /// <summary>Says once when a display lacks the bar or the text it switches on.</summary>
    internal static void CheckShown(BaseData display, bool useBar, ValueBar? bar, StatusTextHUD? text)
    {
        if (useBar ? bar == null : text == null)
        {
            Log.Warning($"HUD: a {display.GetType().Name} display has no \"{(useBar ? "bar" : "text")}\" and shows nothing.");
        }
    }

    /// <summary>The value's labels; <paramref name="content"/> names "%n", "%d" and "%i" (empty texts for none) when the display has them.</summary>
    protected List<BaseLabel> Create(GUIBox box, Combatant combatant, Rect bounds, float value, float maximum, string valueFormat, bool named,
        IContentSimple? content)
    {
        var labels = new List<BaseLabel>();
        if (useBar)
        {
            bar?.Create(labels, bounds, value, value, 0, maximum);
            return labels;
        }
        if (text == null)
        {
            return labels;
        }
        IFormatProvider culture = TextHelper.DisplayCulture;
        float percent = Utilities.ValueHelper.GetPercent(value, 0, maximum) * 100;
        string maxText = maximum.ToString(valueFormat, culture);
        string percentText = percent.ToString(percentFormat, culture);
        string valueText = value.ToString(valueFormat, culture);
        string filled = named
            ? DisplayText.Fill(text.GetText(), NamedValueCodes,
                [maxText, percentText, content?.GetName() ?? string.Empty, content?.GetDescription() ?? string.Empty, content?.GetIconTextCode() ?? string.Empty],
                valueText)
            : DisplayText.Fill(text.GetText(), ValueCodes, [maxText, percentText], valueText);
        text.Create(box, labels, filled, combatant, bounds, text.textFormat, false, null);
        return labels;
    }
}
