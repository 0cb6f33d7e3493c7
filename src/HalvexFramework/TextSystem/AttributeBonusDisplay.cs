/*
 * Turns the attack or defence changes of a StatusPreviewInformation into text. Both public methods
 * call GetText with their own settings, icon codes and sub-attribute name lookup; it joins the
 * attribute blocks and passes the result through WithHeading. Array positions serve as attribute
 * and sub-attribute IDs, so the order must match the settings.
 */
using System.Globalization;
using System.Text;
using HalvexFramework.Status;

namespace HalvexFramework.TextSystem;

/// <summary>Writes the attack or defence attribute bonuses of a sum of bonuses, each attribute under its own header.</summary>
public class AttributeBonusDisplay : BonusEntryDisplay
{
    /// <summary>
    /// Same order as the values given to Fill: name first, then icon code.
    /// </summary>
    private static readonly string[] HeaderCodes = ["n", "i"];

    public int lineBreaks = 2;
    public string attributeHeader = "%n";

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
            // Skips the header along with the entries.
            if (!showNoValueChange && !changes[i].HasBonus())
            {
                continue;
            }
            // Tests the text, not i, so skipped attributes leave no leading gap.
            if (text.Length > 0)
            {
                // Append throws on a negative count, hence the floor of 0.
                text.Append('\n', Math.Max(lineBreaks, 0));
            }
            string index = i.ToString(CultureInfo.InvariantCulture);
            if (attributeHeader.Length > 0)
            {
                text.Append(DisplayText.Fill(attributeHeader, HeaderCodes, [attributes?.GetName(i) ?? string.Empty, iconCode + index + "#"]));
            }
            for (int sub = 0; sub < bonus.Length; sub++)
            {
                // Attribute 2, sub-attribute 1 gives the sub-icon code followed by "2#1#".
                AddEntry(text, DisplayText.Sign(bonus[sub]), subName(attributes, i, sub), subIconCode + index + "#" + sub.ToString(CultureInfo.InvariantCulture) + "#",
                    DisplayText.Float(bonus[sub], culture));
            }
        }
        return WithHeading(text);
    }
}
