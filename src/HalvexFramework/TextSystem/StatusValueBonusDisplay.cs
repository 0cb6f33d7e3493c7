using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Status;

namespace HalvexFramework.TextSystem;

/// <summary>Writes the flat or the percent status-value bonuses of a sum of bonuses, one entry per bonus.</summary>
public class StatusValueBonusDisplay : BaseData
{
    private static readonly string[] Codes = ["n", "i", "v"];

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] infoText = LanguageTexts.Of(string.Empty);

    public bool lineSeparation = true;
    public string separation = " ";
    public bool showNoValueChange;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] negativeChange = LanguageTexts.Of("%n %v");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] positiveChange = LanguageTexts.Of("%n +%v");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] noChange = LanguageTexts.Of("%n 0");

    public string GetValueText(StatusPreviewInformation bonuses)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        var text = new StringBuilder();
        for (int i = 0; i < bonuses.statusValue.Length; i++)
        {
            int bonus = bonuses.statusValue[i];
            AddEntry(text, i, Math.Sign(bonus), bonus == 0 ? "0" : DisplayText.Int(bonus, culture));
        }
        return WithHeading(text);
    }

    public string GetPercentText(StatusPreviewInformation bonuses)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        var text = new StringBuilder();
        for (int i = 0; i < bonuses.statusValuePercent.Length; i++)
        {
            float bonus = bonuses.statusValuePercent[i];
            AddEntry(text, i, Math.Sign(bonus), bonus == 0 ? "0" : DisplayText.Float(bonus, culture));
        }
        return WithHeading(text);
    }

    private void AddEntry(StringBuilder text, int statusID, int sign, string bonus)
    {
        string[]? template = sign < 0 ? negativeChange : sign > 0 ? positiveChange : showNoValueChange ? noChange : null;
        if (template == null)
        {
            return;
        }
        DisplayText.Separate(text, lineSeparation, separation);
        StatusValueSetting? value = Halvex.StatusValues?.Get(statusID);
        text.Append(DisplayText.Fill(LanguageTexts.Text(template), Codes, [value?.GetName() ?? string.Empty, value?.GetIconTextCode() ?? string.Empty, bonus]));
    }

    // The heading sits right in front of the first entry, and only when there is one.
    private string WithHeading(StringBuilder text)
    {
        string heading = LanguageTexts.Text(infoText);
        if (text.Length > 0 && heading.Length > 0)
        {
            text.Insert(0, heading);
        }
        return text.ToString();
    }
}
