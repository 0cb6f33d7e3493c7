using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// One entry of the factions list: how its sympathy toward another faction changes when that faction kills
/// one of its members or takes from it, the benefits it grants, its phase events and the texts of the faction
/// text codes ("%ft", the text index, "%").
/// </summary>
public class FactionSetting : BaseLanguageData, IContentSimple
{
    private const string TextCode = "%ft";

    /// <summary>Added to the sympathy both ways when another faction kills one of its members.</summary>
    public float changeKill = -1;

    /// <summary>Added when another faction takes an item or other content from it, beside the content's own change.</summary>
    public float changeItem = -1;

    /// <summary>Added when another faction takes money from it.</summary>
    public float changeMoney = -1;

    /// <summary>Which faction benefits it grants, by benefit index.</summary>
    [HalvexEditorArray(HalvexDataType.FactionBenefit)]
    public bool[] benefits = new bool[Halvex.FactionBenefits?.Count ?? 0];

    public HalvexPhaseChangeEvent? phaseStartAsset;

    public HalvexPhaseChangeEvent? phaseEndAsset;

    public FactionText[] factionText = [];

    public FactionSetting()
    {
    }

    public FactionSetting(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public string GetIconTextCode() => "#faction.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>Text <paramref name="index"/> in the current language with "%n", "%d" and "%i" for the faction's name, description and icon code; empty for an index outside the texts.</summary>
    public string GetFactionText(int index)
    {
        if (index < 0 || index >= factionText.Length || factionText[index] == null)
        {
            return string.Empty;
        }
        return factionText[index].Get(GameHandler.CurrentLanguage)
            .Replace("%n", GetName(), StringComparison.Ordinal)
            .Replace("%d", GetDescription(), StringComparison.Ordinal)
            .Replace("%i", GetIconTextCode(), StringComparison.Ordinal);
    }

    /// <summary>Every "%ft" + index + "%" of the text replaced by this faction's text of that index.</summary>
    public string ReplaceFactionTexts(string text) => Replace(text, this);

    /// <summary>Every faction text code of the text replaced by the empty text, for texts without a faction.</summary>
    public static string ReplaceFactionTextsEmpty(string text) => Replace(text, null);

    // One pass from left to right: an inserted text is not scanned again, so a faction text that holds its own
    // code cannot make the replacement run forever. An unreadable code ends it and keeps the rest as it is.
    private static string Replace(string text, FactionSetting? faction)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? string.Empty;
        }
        int code = text.IndexOf(TextCode, StringComparison.Ordinal);
        if (code < 0)
        {
            return text;
        }
        var result = new StringBuilder(text.Length);
        int done = 0;
        while (code >= 0)
        {
            int start = code + TextCode.Length;
            int end = text.IndexOf('%', start);
            if (end < 0)
            {
                break;
            }
            if (!int.TryParse(text.AsSpan(start, end - start), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int index))
            {
                Log.Warning("Wrong use of text code: " + TextCode);
                break;
            }
            result.Append(text, done, code - done);
            if (faction != null)
            {
                result.Append(faction.GetFactionText(index));
            }
            done = end + 1;
            code = text.IndexOf(TextCode, done, StringComparison.Ordinal);
        }
        result.Append(text, done, text.Length - done);
        return result.ToString();
    }
}
