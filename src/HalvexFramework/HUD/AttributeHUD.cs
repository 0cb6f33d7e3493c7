using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;
using BestiaryEntry = HalvexFramework.Bestiary.BestiaryEntry;
using BestiaryStatus = HalvexFramework.Bestiary.BestiaryStatus;

namespace HalvexFramework.HUD;

/// <summary>
/// What the attack and defence attribute displays share: one sub-attribute's value, a list of them, or the attribute
/// itself, with previews and the bestiary's rule on known values. The two differ only in the list, values and texts
/// they read.
/// </summary>
public abstract class AttributeHUD : BaseData
{
    private static readonly string[] GroupCodes = ["n", "d", "i"];
    private static readonly string[] Codes = ["n", "d", "i", "c"];

    public bool enableTooltip;

    public int id;

    public bool groupInfo;

    public HUDStatusOrigin origin = HUDStatusOrigin.Current;

    public bool usePreviewBlink = true;

    public TextFormat previewPositiveFormat = TextFormat.Default;

    public TextFormat previewNegativeFormat = TextFormat.Default;

    public bool list;

    public Vector2 off = new(0, 30);

    public bool setSize;

    public Vector2 size = new(100, 20);

    public bool keepListPosition;

    public bool checkAttributeValue;

    public VariableValueCheck listCheck = VariableValueCheck.IsEqual;

    public float listValue;

    public float listValue2;

    public int id2;

    public bool previewUseNoChangeValueText = true;

    public bool previewUseNoChangeChangeText = true;

    public string valueFormat = "0";

    public string changeFormat = "0";

    public StatusTextHUD text = new();

    // Set at load when the attribute or sub-attribute lies outside its list; the display then shows nothing.
    private bool broken;

    /// <summary>The attributes list's entry count; none while the list is not loaded.</summary>
    protected abstract int? AttributeCount { get; }

    /// <summary>The attribute at the index, its texts and sub-attributes; none outside the list.</summary>
    protected abstract IAttributeTexts? GetAttribute(int index);

    protected abstract AttributeValues? GetValues(Combatant combatant, int index);

    protected abstract bool Knows(BestiaryStatus status, int index, int subIndex);

    protected abstract string UnknownText { get; }

    /// <summary>The preview settings' no-change switch and text of this kind, for the value or for the change.</summary>
    protected abstract (bool Use, string[] Text) PreviewNoChange(PreviewSettings preview, bool change);

    /// <summary>Reads the fields; an attribute or a shown sub-attribute outside its list is said once and shows nothing.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        broken = false;
        int count = AttributeCount ?? int.MaxValue;
        if (id < 0 || id >= count)
        {
            Warn($"its attribute {Number(id)} is not one of the {Number(count)} attributes");
        }
        else if (!groupInfo && !list && AttributeCount != null && (id2 < 0 || id2 >= GetAttribute(id)!.SubCount))
        {
            Warn($"its sub-attribute {Number(id2)} is not one of the {Number(GetAttribute(id)!.SubCount)} of attribute {Number(id)}");
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Warn(string reason)
    {
        broken = true;
        Log.Warning($"HUD: a {GetType().Name} display shows nothing: {reason}.");
    }

    /// <summary>The attribute, its sub-attribute or the list into a new label list.</summary>
    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, bool isBestiary, Rect bounds)
    {
        labels = MultiContentStore.NewLabels();
        if (broken || GetAttribute(id) is not { } attribute)
        {
            return;
        }
        if (groupInfo)
        {
            string filled = DisplayText.Fill(text.GetText(), GroupCodes, [attribute.GetName(), attribute.GetDescription(), attribute.GetIconTextCode()],
                string.Empty);
            text.Create(box, labels, filled, combatant, bounds, text.textFormat, enableTooltip, attribute);
            return;
        }
        if (GetValues(combatant, id) is not { } values)
        {
            return;
        }
        BestiaryEntry? bestiary = isBestiary ? combatant.FindBestiaryEntry() : null;
        if (!list)
        {
            CreateAttribute(box, labels, attribute, values, bestiary, id2, bounds, combatant);
            return;
        }
        float w = setSize ? size.x : bounds.width;
        float h = setSize ? size.y : bounds.height;
        int n = 0;
        for (int i = 0; i < attribute.SubCount; i++)
        {
            if (CreateAttribute(box, labels, attribute, values, bestiary, i, new Rect(n * off.x, n * off.y, w, h), combatant) || keepListPosition)
            {
                n++;
            }
        }
    }

    /// <summary>Adds one sub-attribute's labels; true when its value was shown.</summary>
    public bool CreateAttribute(GUIBox box, List<BaseLabel> labels, IAttributeTexts attribute, AttributeValues values, BestiaryEntry? bestiary,
        int index, Rect bounds, Combatant combatant)
    {
        if (attribute.GetSubContent(index) is not { } sub)
        {
            return false;
        }
        float current = values.GetValue(index);
        float preview = values.GetPreviewValue(index);
        if (!HUDValueOrigin.Shown(origin, usePreviewBlink, combatant.Status.PreviewAvailable, current, preview, out float shown, out bool isPreview))
        {
            return false;
        }
        if (checkAttributeValue && !ValueHelper.CheckVariableValue(shown, listValue, listValue2, listCheck))
        {
            return false;
        }
        // The change cut towards zero, so 0.75 shows as 0 and -0.75 as 0 too.
        float change = isPreview ? MathF.Truncate(preview - current) : 0;
        bool known = bestiary?.status == null || bestiary.IsComplete || Knows(bestiary.status, id, index);
        CultureInfo culture = TextHelper.DisplayCulture;
        string filled = DisplayText.Fill(text.GetText(), Codes,
        [
            sub.GetName(), sub.GetDescription(), sub.GetIconTextCode(),
            known ? GetChangeText(attribute, change, isPreview && preview == current) : change.ToString(changeFormat, culture),
        ], known ? GetCurrentValueText(attribute, shown, isPreview && preview == current) : UnknownText);
        TextFormat format = !known || !isPreview || preview == current ? text.textFormat
            : preview > current ? previewPositiveFormat : previewNegativeFormat;
        text.Create(box, labels, filled, combatant, bounds, format, enableTooltip, sub);
        return true;
    }

    /// <summary>The text for "%": a preview's no-change text where the preview leaves the value as it is, else the value in <see cref="valueFormat"/>.</summary>
    public string GetCurrentValueText(IAttributeTexts attribute, float value, bool unchangedPreview) =>
        ValueText(attribute, value, unchangedPreview && previewUseNoChangeValueText, valueFormat, false);

    /// <summary>The text for "%c", as <see cref="GetCurrentValueText"/> with the change texts and <see cref="changeFormat"/>.</summary>
    public string GetChangeText(IAttributeTexts attribute, float change, bool unchangedPreview) =>
        ValueText(attribute, change, unchangedPreview && previewUseNoChangeChangeText, changeFormat, true);

    private string ValueText(IAttributeTexts attribute, float value, bool noChange, string format, bool change)
    {
        string number = value.ToString(format, TextHelper.DisplayCulture);
        if (!noChange)
        {
            return number;
        }
        (bool use, string[]? texts) = attribute.OwnNoChange(change) is { } own ? own
            : PreviewNoChange(Halvex.MenuSettings?.preview ?? DefaultPreview, change);
        return use ? LanguageTexts.Text(texts).Replace("%", number, StringComparison.Ordinal) : number;
    }

    private static readonly PreviewSettings DefaultPreview = new();
}
