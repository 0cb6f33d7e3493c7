using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.TextSystem;

/// <summary>Writes the changes an action makes to a combatant's status values, one entry per changed value.</summary>
public class StatusValueChangeDisplay : BaseData
{
    private static readonly string[] SingleCodes = ["new", "n", "d", "i", "v", "min", "max"];
    private static readonly string[] RangeCodes = ["newmin", "newmax", "n", "d", "i", "vmin", "vmax", "min", "max"];

    public bool showNoChange;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] infoText = LanguageTexts.Of(string.Empty);

    public bool lineSeparation = true;
    public string separation = ", ";
    public bool showNoValueChange;
    public bool negativeChangeAbsolute;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] negativeChange = LanguageTexts.Of("%n %v");

    public bool negativeChangeRangeAbsolute;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] negativeChangeRange = LanguageTexts.Of("%n %vmin ~ %vmax");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] positiveChange = LanguageTexts.Of("%n +%v");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] positiveChangeRange = LanguageTexts.Of("%n +%vmin ~ +%vmax");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] noChange = LanguageTexts.Of("%n 0");

    /// <summary>
    /// The heading and one entry per status value of the information, in order: a single change when its smallest
    /// and largest change agree, else a range. Empty without information, or without a change unless the empty
    /// state is shown. Hidden values keep the changes but write the bestiary's unknown text for the values.
    /// </summary>
    public string GetValueText(Combatant combatant, StatusValueChangeInformation? information, bool hiddenValues)
    {
        if (information == null || (!showNoChange && !information.HasChanges()))
        {
            return string.Empty;
        }
        var text = new StringBuilder(LanguageTexts.Text(infoText));
        int count = Math.Min(information.minValue.Length, information.maxValue.Length);
        for (int i = 0; i < count; i++)
        {
            if (combatant.Status[i] is not { } value)
            {
                continue;
            }
            int min = information.minValue[i];
            int max = information.maxValue[i];
            int newMin = information.GetValueMin(combatant.Status, i);
            if (min == max)
            {
                if (min < 0)
                {
                    AddText(text, LanguageTexts.Text(negativeChange), value, min, newMin, negativeChangeAbsolute, hiddenValues);
                }
                else if (min > 0)
                {
                    AddText(text, LanguageTexts.Text(positiveChange), value, min, newMin, false, hiddenValues);
                }
                else if (showNoValueChange)
                {
                    AddText(text, LanguageTexts.Text(noChange), value, 0, newMin, false, hiddenValues);
                }
                continue;
            }
            int newMax = information.GetValueMax(combatant.Status, i);
            if (min < 0)
            {
                AddTextRange(text, LanguageTexts.Text(negativeChangeRange), value, min, max, newMin, newMax, negativeChangeRangeAbsolute, hiddenValues);
            }
            else
            {
                AddTextRange(text, LanguageTexts.Text(positiveChangeRange), value, min, max, newMin, newMax, false, hiddenValues);
            }
        }
        return text.ToString();
    }

    /// <summary>Appends one single-change entry after the separator; absolute writes a negative change without its sign.</summary>
    public void AddText(StringBuilder text, string template, StatusValue value, int change, int newValue, bool absolute, bool hiddenValues)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        if (absolute)
        {
            change = DisplayText.Absolute(change);
        }
        DisplayText.Separate(text, lineSeparation, separation);
        string unknown = hiddenValues ? Halvex.Game.Bestiary.Settings.statusValue.UnknownText : string.Empty;
        StatusValueSetting setting = value.Setting;
        text.Append(DisplayText.Fill(template, SingleCodes,
            [
                hiddenValues ? unknown : DisplayText.Int(newValue, culture), setting.GetName(), setting.GetDescription(), setting.GetIconTextCode(),
                DisplayText.Int(change, culture), Shown(value.GetMinValue(), hiddenValues, unknown, culture), Shown(value.GetMaxValue(), hiddenValues, unknown, culture),
            ],
            Shown(value.GetValue(), hiddenValues, unknown, culture)));
    }

    /// <summary>
    /// Appends one range entry after the separator. The end of the smaller magnitude comes first; absolute drops
    /// the signs of negative ends and puts the smaller first. The values after the change keep their order.
    /// </summary>
    public void AddTextRange(StringBuilder text, string template, StatusValue value, int minChange, int maxChange, int newMin, int newMax,
        bool absolute, bool hiddenValues)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        int first = minChange;
        int second = maxChange;
        if (absolute)
        {
            first = DisplayText.Absolute(first);
            second = DisplayText.Absolute(second);
            if (second < first)
            {
                (first, second) = (second, first);
            }
        }
        else if (DisplayText.Absolute(second) < DisplayText.Absolute(first))
        {
            (first, second) = (second, first);
        }
        DisplayText.Separate(text, lineSeparation, separation);
        string unknown = hiddenValues ? Halvex.Game.Bestiary.Settings.statusValue.UnknownText : string.Empty;
        StatusValueSetting setting = value.Setting;
        text.Append(DisplayText.Fill(template, RangeCodes,
            [
                Shown(newMin, hiddenValues, unknown, culture), Shown(newMax, hiddenValues, unknown, culture),
                setting.GetName(), setting.GetDescription(), setting.GetIconTextCode(), DisplayText.Int(first, culture), DisplayText.Int(second, culture),
                Shown(value.GetMinValue(), hiddenValues, unknown, culture), Shown(value.GetMaxValue(), hiddenValues, unknown, culture),
            ],
            Shown(value.GetValue(), hiddenValues, unknown, culture)));
    }

    private static string Shown(int number, bool hidden, string unknown, IFormatProvider culture) => hidden ? unknown : DisplayText.Int(number, culture);
}
