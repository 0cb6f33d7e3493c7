using System.Text;
using HalvexFramework.Attributes;

namespace HalvexFramework.TextSystem;

/// <summary>What the bonus displays share: a heading, the separators and a template per sign of a bonus.</summary>
public abstract class BonusEntryDisplay : BaseData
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

    /// <summary>Appends the entry of a bonus of that sign after the separator; a zero bonus only while no change is shown.</summary>
    protected void AddEntry(StringBuilder text, int sign, string name, string iconCode, string bonus)
    {
        string[]? template = sign < 0 ? negativeChange : sign > 0 ? positiveChange : showNoValueChange ? noChange : null;
        if (template == null)
        {
            return;
        }
        DisplayText.Separate(text, lineSeparation, separation);
        text.Append(DisplayText.Fill(LanguageTexts.Text(template), Codes, [name, iconCode, sign == 0 ? "0" : bonus]));
    }

    /// <summary>The heading sits right in front of the first entry, and only when there is one.</summary>
    protected string WithHeading(StringBuilder text)
    {
        string heading = LanguageTexts.Text(infoText);
        if (text.Length > 0 && heading.Length > 0)
        {
            text.Insert(0, heading);
        }
        return text.ToString();
    }
}
