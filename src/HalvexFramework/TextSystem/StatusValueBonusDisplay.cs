/*
 * Turns one bonus array into text: both public methods pass its length and a reader of sign and
 * amount to GetText, which adds an entry per index through the base class and puts the heading on
 * last.
 */
using System.Text;
using HalvexFramework.Status;

namespace HalvexFramework.TextSystem;

/// <summary>Writes the flat or the percent status-value bonuses of a sum of bonuses, one entry per bonus.</summary>
public class StatusValueBonusDisplay : BonusEntryDisplay
{
    public string GetValueText(StatusPreviewInformation bonuses) =>
        GetText(bonuses.statusValue.Length, (i, culture) => (Math.Sign(bonuses.statusValue[i]), DisplayText.Int(bonuses.statusValue[i], culture)));

    public string GetPercentText(StatusPreviewInformation bonuses) =>
        GetText(bonuses.statusValuePercent.Length, (i, culture) => (DisplayText.Sign(bonuses.statusValuePercent[i]), DisplayText.Float(bonuses.statusValuePercent[i], culture)));

    /// <summary>
    /// The index serves both the bonus array and the status value settings, so the array has to be
    /// in the settings' order. Missing settings leave name and icon empty but keep the amount.
    /// </summary>
    private string GetText(int count, Func<int, IFormatProvider, (int Sign, string Text)> bonus)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        StatusValuesSettings? values = Halvex.StatusValues;
        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            (int sign, string amount) = bonus(i, culture);
            StatusValueSetting? value = values?.Get(i);
            // A zero bonus is passed on too, with sign 0.
            AddEntry(text, sign, value?.GetName() ?? string.Empty, value?.GetIconTextCode() ?? string.Empty, amount);
        }
        return WithHeading(text);
    }
}
