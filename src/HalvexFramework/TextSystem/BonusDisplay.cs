/*
 * Builds one bonus text by letting four sub-displays each render their share of the same bonuses,
 * then filling the results into the current language's template.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Status;

namespace HalvexFramework.TextSystem;

/// <summary>The whole bonus text of a sum of bonuses, which replaces "%bonus" in descriptions.</summary>
public class BonusDisplay : BaseData
{
    /// <summary>
    /// Paired by index with the values in GetText, so reorder both together; "svp" precedes its own
    /// prefix "sv".
    /// </summary>
    private static readonly string[] Codes = ["svp", "sv", "atkattr", "defattr"];

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%sv\n%svp\n%atkattr\n%defattr");

    public StatusValueBonusDisplay svBonusDisplay = new();
    public StatusValueBonusDisplay svBonusPercentDisplay = new();
    public AttributeBonusDisplay atkAtrBonusDisplay = new();
    public AttributeBonusDisplay defAtrBonusDisplay = new();

    /// <summary>
    /// All four parts are rendered before filling, even those whose code the template leaves out.
    /// </summary>
    public string GetText(StatusPreviewInformation bonuses) =>
        DisplayText.Fill(LanguageTexts.Text(text), Codes,
            [
                svBonusPercentDisplay.GetPercentText(bonuses), svBonusDisplay.GetValueText(bonuses),
                atkAtrBonusDisplay.GetAttackText(bonuses), defAtrBonusDisplay.GetDefenceText(bonuses),
            ]);
}
