using HalvexFramework.Attributes;

namespace HalvexFramework.TextSystem;

/// <summary>Writes a chance, limited to optional bounds, with two, one or no decimals.</summary>
public class ChanceDisplay : BaseData
{
    private static readonly string[] Codes = ["2", "1"];

    public bool showNoChance;
    public bool useMinChance;
    public float minChance;
    public bool useMaxChance;
    public float maxChance = 100;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] infoText = LanguageTexts.Of(string.Empty);

    public ChanceDisplay()
    {
    }

    public ChanceDisplay(string text)
    {
        infoText = LanguageTexts.Of(text);
    }

    /// <summary>"%2" the chance with two decimals, "%1" with one, "%" as a whole number; empty without a chance unless that is shown.</summary>
    public string GetValueText(bool hasChance, float chance)
    {
        if (!hasChance && !showNoChance)
        {
            return string.Empty;
        }
        if (useMinChance && chance < minChance)
        {
            chance = minChance;
        }
        if (useMaxChance && chance > maxChance)
        {
            chance = maxChance;
        }
        IFormatProvider culture = TextHelper.DisplayCulture;
        return DisplayText.Fill(LanguageTexts.Text(infoText), Codes, [chance.ToString("0.00", culture), chance.ToString("0.0", culture)],
            chance.ToString("0", culture));
    }
}
