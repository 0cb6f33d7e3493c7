using System.Globalization;
using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Status;

namespace HalvexFramework.TextSystem;

/// <summary>Writes the attack or defence attribute bonuses of a sum of bonuses, each attribute under its own header.</summary>
public class AttributeBonusDisplay : BaseData
{
    private static readonly string[] Codes = ["n", "i", "v"];
    private static readonly string[] HeaderCodes = ["n", "i"];

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] infoText = LanguageTexts.Of(string.Empty);

    public int lineBreaks = 2;
    public string attributeHeader = "%n";
    public bool lineSeparation = true;
    public string separation = " ";
    public bool showNoValueChange;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] negativeChange = LanguageTexts.Of("%n %v");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] positiveChange = LanguageTexts.Of("%n +%v");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] noChange = LanguageTexts.Of("%n 0");

    public string GetAttackText(StatusPreviewInformation bonuses) =>
        GetText(bonuses.atkAttr, Halvex.AttackAttributes, TextCode.AttackAttributeIcon, TextCode.AttackAttributeSubIcon,
            static (settings, attribute, sub) => ((AttackAttributesSettings?)settings)?.Get(attribute, sub)?.GetName() ?? string.Empty);

    public string GetDefenceText(StatusPreviewInformation bonuses) =>
        GetText(bonuses.defAttr, Halvex.DefenceAttributes, TextCode.DefenceAttributeIcon, TextCode.DefenceAttributeSubIcon,
            static (settings, attribute, sub) => ((DefenceAttributesSettings?)settings)?.Get(attribute, sub)?.GetName() ?? string.Empty);

    private string GetText(AttributeChange[] changes, CoreSettings? attributes, string iconCode, string subIconCode,
        Func<CoreSettings?, int, int, string> subName)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        var text = new StringBuilder();
        for (int i = 0; i < changes.Length; i++)
        {
            float[] bonus = changes[i].bonus;
            if (!showNoValueChange && !changes[i].HasBonus())
            {
                continue;
            }
            if (text.Length > 0)
            {
                text.Append('\n', Math.Max(lineBreaks, 0));
            }
            string index = i.ToString(CultureInfo.InvariantCulture);
            if (attributeHeader.Length > 0)
            {
                text.Append(DisplayText.Fill(attributeHeader, HeaderCodes, [attributes?.GetName(i) ?? string.Empty, iconCode + index + "#"]));
            }
            for (int sub = 0; sub < bonus.Length; sub++)
            {
                string[]? template = bonus[sub] < 0 ? negativeChange : bonus[sub] > 0 ? positiveChange : showNoValueChange ? noChange : null;
                if (template == null)
                {
                    continue;
                }
                DisplayText.Separate(text, lineSeparation, separation);
                string amount = bonus[sub] == 0 ? "0" : DisplayText.Float(bonus[sub], culture);
                text.Append(DisplayText.Fill(LanguageTexts.Text(template), Codes,
                    [subName(attributes, i, sub), subIconCode + index + "#" + sub.ToString(CultureInfo.InvariantCulture) + "#", amount]));
            }
        }
        string heading = LanguageTexts.Text(infoText);
        if (text.Length > 0 && heading.Length > 0)
        {
            text.Insert(0, heading);
        }
        return text.ToString();
    }
}
