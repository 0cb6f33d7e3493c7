/*
 * Turns a combatant's status values into labels, as filled-in text or as a value bar. SetData
 * reads the settings and marks a display that lacks what it needs as broken, so it has to run
 * before CreateLabels, which then leaves its list empty. CreateLabels shows one value or walks the
 * list, and CreateStatusValue picks the numbers a and b to show, current or previewed, and hands
 * them to CreateBar or CreateText. The text fill calls back into CurrentValueTextOrNumber and
 * ChangeTextOrNumber, which choose between a range text, a no-change text and the plain number.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using BestiaryEntry = HalvexFramework.Bestiary.BestiaryEntry;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// A combatant's status value, or a list of them, as text or as a value bar: the current value or the outcome a
/// previewed action would give, limited to what its bestiary entry knows when asked.
/// </summary>
public class StatusValueHUD : BaseData
{
    /// <summary>
    /// GetValueText passes the two numbers in this same order, so both have to change together.
    /// </summary>
    private static readonly string[] RangeCodes = ["min", "max"];

    public bool enableTooltip;

    public HUDStatusOrigin origin = HUDStatusOrigin.Current;

    public bool usePreviewBlink = true;

    public TextFormat previewPositiveFormat = TextFormat.Default;

    public TextFormat previewNegativeFormat = TextFormat.Default;

    public StatusValueListType listValues = StatusValueListType.StatusValueType;

    /// <summary>
    /// Read when listValues is No; a list goes by listTypeID or listType instead.
    /// </summary>
    public int statusID;

    public int listTypeID;

    public StatusValueType listType = StatusValueType.Consumable;

    /// <summary>
    /// The step from one list entry to the next.
    /// </summary>
    public Vector2 off = new(0, 30);

    /// <summary>
    /// A listed value that shows nothing still takes up its place, so the entries after it do not
    /// move up.
    /// </summary>
    public bool keepListPosition;

    public bool checkValue;

    public VariableValueCheck listCheck = VariableValueCheck.IsEqual;

    public int listValue;

    public int listValue2;

    public bool useBar;

    public bool limitBarDisplay;

    /// <summary>
    /// A percentage of the value's range or a plain value, as limitIn says; both limits are ignored
    /// without limitBarDisplay.
    /// </summary>
    public float barLimitMin;

    public float barLimitMax = 100;

    public ValueSetter limitIn = ValueSetter.Percent;

    public bool overrideBar;

    public ValueBar? bar;

    /// <summary>
    /// Turned off, an unchanged preview shows its plain number; turned on, the status value's
    /// setting or the menu settings still decide.
    /// </summary>
    public bool previewUseNoChangeValueText = true;

    public bool previewUseNoChangeChangeText = true;

    public bool previewOwnMinMaxCurrentText;

    public string[]? previewMinMaxCurrentText;

    public bool previewOwnMinMaxChangeText;

    public string[]? previewMinMaxChangeText;

    public StatusTextHUD? text;

    /// <summary>
    /// With "0.0" a share of 33.333 is written with one decimal, as 33.3.
    /// </summary>
    public string percentFormat = "0.0";

    // Set at load when the data lacks what the display needs; it then shows nothing.
    private bool broken;

    /// <summary>Reads the fields; older data gave "list" (and "listAll") instead of the list type. Says once what the data lacks.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("list"))
        {
            // Replaces the list type just read: without "list" it becomes No, with both flags All,
            // and with "list" alone StatusValueType.
            bool list = false;
            bool all = false;
            data.Get("list", ref list);
            data.Get("listAll", ref all);
            listValues = !list ? StatusValueListType.No : all ? StatusValueListType.All : StatusValueListType.StatusValueType;
        }
        // Cleared on each load, so that good data revives a display that earlier data had broken.
        broken = false;
        // While no status values are loaded, the upper bound cannot fail and just a negative index
        // is refused.
        int count = Halvex.StatusValues?.Count ?? int.MaxValue;
        if (listValues == StatusValueListType.No && (statusID < 0 || statusID >= count))
        {
            Warn($"its status value {statusID.ToString(CultureInfo.InvariantCulture)} is not one of the {count.ToString(CultureInfo.InvariantCulture)} status values");
        }
        else if (useBar && overrideBar && bar == null)
        {
            Warn("it overrides the bar but has no \"bar\"");
        }
        else if (!useBar && text == null)
        {
            Warn("it has no \"text\"");
        }
    }

    private void Warn(string reason)
    {
        broken = true;
        Log.Warning("HUD: a status value display shows nothing: " + reason + ".");
    }

    /// <summary>The value or the list into a new label list; with <paramref name="isBestiary"/> the combatant's bestiary entry limits what shows.</summary>
    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, bool isBestiary, Rect bounds)
    {
        // Made before the broken check, so the caller gets an empty list and not null.
        labels = MultiContentStore.NewLabels();
        if (broken)
        {
            return;
        }
        // Null outside the bestiary and also for a combatant without an entry; CreateStatusValue
        // takes both as fully known.
        BestiaryEntry? bestiary = isBestiary ? combatant.FindBestiaryEntry() : null;
        if (listValues == StatusValueListType.No)
        {
            // A single value skips the Listed filter, so a hidden one still shows here.
            if (combatant.Status[statusID] is { } value)
            {
                CreateStatusValue(box, labels, value, bestiary, bounds, combatant);
            }
            return;
        }
        int count = Halvex.StatusValues?.Count ?? 0;
        int n = 0;
        for (int id = 0; id < count; id++)
        {
            if (combatant.Status[id] is not { } value || !Listed(value.Setting))
            {
                continue;
            }
            // n counts the places taken, not the ids: with the default step of (0, 30) the third
            // entry stands at (0, 60).
            var entry = new Rect(n * off.x, n * off.y, bounds.width, bounds.height);
            // The call has to stay on the left of the "or": behind keepListPosition it would be
            // skipped and add no labels.
            if (CreateStatusValue(box, labels, value, bestiary, entry, combatant) || keepListPosition)
            {
                n++;
            }
        }
    }

    private bool Listed(StatusValueSetting setting) => !setting.hidden && listValues switch
    {
        StatusValueListType.StatusType => setting.statusTypeID == listTypeID,
        StatusValueListType.StatusValueType => setting.type == listType,
        _ => true,
    };

    /// <summary>Adds one status value's labels; true when it showed the value (also as a bar the bestiary keeps back).</summary>
    public bool CreateStatusValue(GUIBox box, List<BaseLabel> labels, StatusValue sv, BestiaryEntry? bestiary, Rect bounds, Combatant combatant)
    {
        int v = sv.GetValue();
        bool available = combatant.Status.PreviewAvailable;
        int previewLow = sv.GetPreviewValue(true);
        int previewHigh = sv.GetPreviewValueMax(true);
        int previewValue = sv.GetPreviewValue(false);
        // A preview counts as a change when it spans a range or when its value differs from the
        // current one.
        bool changes = previewLow != previewHigh || previewValue != v;
        int a;
        int b;
        int max;
        bool isPreview = false;
        switch (HUDValueOrigin.Get(origin, usePreviewBlink, available, changes))
        {
            case HUDValueSource.None:
                return false;
            case HUDValueSource.Preview:
                isPreview = true;
                a = previewLow;
                // With b equal to a, "%" finds no range and shows a single number.
                b = origin == HUDStatusOrigin.PreviewHideChange ? previewLow : previewHigh;
                max = sv.GetPreviewMaxValue();
                break;
            case HUDValueSource.Zero:
                a = b = 0;
                max = sv.GetMaxValue();
                break;
            default:
                a = b = sv.GetDisplayValue();
                max = sv.GetMaxValue();
                break;
        }
        // Tests a alone, so for a preview the first number of its range decides.
        if (checkValue && !ValueHelper.CheckVariableValue(a, listValue, listValue2, listCheck))
        {
            return false;
        }
        int min = sv.GetMinValue();
        // The learned flag matters just for an incomplete entry; the earlier tests end the check
        // before status is read.
        bool known = bestiary == null || bestiary.IsComplete || bestiary.status!.statusValues;
        if (useBar)
        {
            if (!known && Halvex.Game.Bestiary.Settings.statusValue.noValueBars)
            {
                return true;
            }
            CreateBar(labels, sv, bounds, isPreview ? sv.GetDisplayValue() : sv.RealValue, a, b, min, max, isPreview);
            return true;
        }
        CreateText(box, labels, sv, bounds, combatant, v, a, b, min, max, isPreview, known);
        return true;
    }

    /// <summary>
    /// Narrows the range when limits are set, then lets the display's own bar or the setting's bar
    /// draw it; without a bar it adds nothing.
    /// </summary>
    private void CreateBar(List<BaseLabel> labels, StatusValue sv, Rect bounds, int real, int a, int b, int min, int max, bool isPreview)
    {
        if (limitBarDisplay)
        {
            if (limitIn == ValueSetter.Value)
            {
                min = (int)barLimitMin;
                // The limit can lower the maximum but not raise it: a limit of 100 leaves a
                // maximum of 80 as it is.
                if (barLimitMax < max)
                {
                    max = (int)barLimitMax;
                }
            }
            else
            {
                // One percent of the range: from 0 to 250 the step is 2.5, so limits of 20 and 80
                // give a bar from 50 to 200. The casts drop fractions.
                float step = (max - min) / 100f;
                int from = min;
                max = (int)(from + barLimitMax * step);
                min = (int)(from + barLimitMin * step);
            }
        }
        ValueBar? shown = overrideBar ? bar : sv.Setting.bar;
        if (shown == null)
        {
            return;
        }
        if (!enableTooltip)
        {
            shown.Create(labels, bounds, real, a, b, min, max, isPreview);
            return;
        }
        // The bar's labels are gathered in their own list so that one tooltip label can hold them
        // all.
        var own = new List<BaseLabel>();
        shown.Create(own, bounds, real, a, b, min, max, isPreview);
        labels.Add(new TooltipLabel(sv.Setting, own));
    }

    private void CreateText(GUIBox box, List<BaseLabel> labels, StatusValue sv, Rect bounds, Combatant combatant, int v, int a, int b, int min,
        int max, bool isPreview, bool known)
    {
        // Relies on SetData having refused a text display without a text; CreateStatusValue does
        // not test broken itself, so a direct caller must make sure of it.
        StatusTextHUD shown = text!;
        CultureInfo culture = TextHelper.DisplayCulture;
        int lower = 0;
        int upper = 0;
        // Outside a preview both stay 0, and "%c" then writes 0. With a value of 100 and a preview
        // of 70 to 80, the changes -30 and -20 are ordered as -20 and -30.
        if (isPreview)
        {
            int e = sv.GetPreviewValue(false) - v;
            int f = sv.GetPreviewValueMax(false) - v;
            (lower, upper) = OrderChanges(e, f);
        }
        // An empty range gives 0 instead of a division by zero. With a at 30 in a range of 10 to
        // 60 it is 20 / 50 * 100 = 40; the float cast prevents integer division.
        float percent = max == min ? 0 : (a - min) / (float)(max - min) * 100;
        StatusValueSetting setting = sv.Setting;
        var values = new StatusValueFillValues(this, sv, known, v, a, b, min, max, lower, upper, isPreview, percent);
        string filled = DisplayText.Fill(shown.GetText(), StatusValueFillValues.Codes, values, culture, MultiContentStore.Current);
        // The positive and negative formats need a known value and a real change, so the format
        // does not give away the direction for an entry that has not learned its values.
        int previewValue = sv.GetPreviewValue(false);
        TextFormat format = !known || !isPreview || previewValue == v ? shown.textFormat
            : previewValue > v ? previewPositiveFormat : previewNegativeFormat;
        shown.Create(box, labels, filled, combatant, bounds, format, enableTooltip, setting);
    }

    /// <summary>
    /// The lower and upper change of a preview: of one sign the smaller magnitude is the lower (a loss of 20 to 30
    /// reads "-20 ~ -30"); of different signs the lower is the smaller value, so -10 and +5 read "-10 ~ 5".
    /// </summary>
    public static (int Lower, int Upper) OrderChanges(int e, int f)
    {
        if ((e < 0 && f > 0) || (e > 0 && f < 0))
        {
            return e < f ? (e, f) : (f, e);
        }
        // Zero has no sign here, so 0 and -5 are ordered by magnitude as (0, -5); equal magnitudes
        // keep their order.
        return DisplayText.Absolute(f) < DisplayText.Absolute(e) ? (f, e) : (e, f);
    }

    /// <summary>The text for "%": the range text, a preview's no-change text, or the value.</summary>
    public string GetCurrentValueText(StatusValue sv, int min, int max, bool isPreview) =>
        CurrentValueTextOrNumber(sv, min, max, isPreview) ?? DisplayText.Int(min, TextHelper.DisplayCulture);

    /// <summary>The text for "%c", as <see cref="GetCurrentValueText"/> with the change texts.</summary>
    public string GetChangeText(StatusValue sv, int min, int max, bool isPreview) =>
        ChangeTextOrNumber(sv, min, max, isPreview) ?? DisplayText.Int(min, TextHelper.DisplayCulture);

    /// <summary>The text for "%", or null where it is the value <paramref name="min"/> alone.</summary>
    internal string? CurrentValueTextOrNumber(StatusValue sv, int min, int max, bool isPreview) =>
        GetValueText(sv, min, max, isPreview, previewOwnMinMaxCurrentText ? previewMinMaxCurrentText : null, previewUseNoChangeValueText,
            sv.Setting.previewOwnNoChangeValueText, sv.Setting.previewUseNoChangeValueText, sv.Setting.previewNoChangeValueText, false);

    /// <summary>The text for "%c", or null where it is the value <paramref name="min"/> alone.</summary>
    internal string? ChangeTextOrNumber(StatusValue sv, int min, int max, bool isPreview) =>
        GetValueText(sv, min, max, isPreview, previewOwnMinMaxChangeText ? previewMinMaxChangeText : null, previewUseNoChangeChangeText,
            sv.Setting.previewOwnNoChangeChangeText, sv.Setting.previewUseNoChangeChangeText, sv.Setting.previewNoChangeChangeText, true);

    /// <summary>
    /// Null stands for the plain number min: StatusValueFillValues then writes the number itself,
    /// and the public methods turn it into a string.
    /// </summary>
    private static string? GetValueText(StatusValue sv, int min, int max, bool isPreview, string[]? ownRange, bool useNoChange,
        bool settingOwn, bool settingUse, string[]? settingText, bool change)
    {
        CultureInfo culture = TextHelper.DisplayCulture;
        PreviewSettings preview = Halvex.MenuSettings?.preview ?? DefaultPreview;
        // Tested as unequal, not as less than, because the changes of a loss arrive as -20 and
        // -30.
        if (min != max)
        {
            string range = LanguageTexts.Text(ownRange ?? preview.minMaxRangeText);
            return DisplayText.Fill(range, RangeCodes, [DisplayText.Int(min, culture), DisplayText.Int(max, culture)]);
        }
        if (!isPreview || !useNoChange || sv.GetPreviewValue(false) != sv.GetValue())
        {
            return null;
        }
        // A setting with its own choice replaces both the switch and the text, so it can turn the
        // no-change text off even where the menu settings turn it on.
        bool use = settingOwn ? settingUse : change ? preview.svUseNoChangeChangeText : preview.svUseNoChangeValueText;
        string[]? noChange = settingOwn ? settingText : change ? preview.svNoChangeChangeText : preview.svNoChangeValueText;
        // Each "%" in the text becomes the number: "(%)" with 50 reads "(50)".
        return use ? LanguageTexts.Text(noChange).Replace("%", DisplayText.Int(min, culture), StringComparison.Ordinal) : null;
    }

    /// <summary>
    /// Shared by the displays as the fallback while there are no menu settings.
    /// </summary>
    private static readonly PreviewSettings DefaultPreview = new();
}
