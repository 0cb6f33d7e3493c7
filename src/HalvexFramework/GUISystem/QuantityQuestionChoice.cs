using System.Globalization;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The yes/no question a quantity transaction may ask before it is carried out; its texts may name the content, the
/// quantity, the price and the currency. Each box answers its own transaction.
/// </summary>
public class QuantityQuestionChoice : BaseQuestionChoice
{
    // Longer codes before the codes they begin with.
    private static readonly string[] Codes =
        ["%tn", "%td", "%ti", "%n", "%d", "%i", "%cn", "%cd", "%cis", "%cia", "%ci", "%qis", "%qia", "%qi", "%qm", "%q", "%p", "%t"];

    public void Show(QuantityData data, QuestionClosed parent)
    {
        string shownTitle = useTitle ? GetText(LanguageTexts.Text(title), data) : string.Empty;
        Open(GetText(LanguageTexts.Text(message), data), shownTitle, parent);
    }

    /// <summary>Closes an open question as a refusal; shops and exchanges call it when they close.</summary>
    public void Close() => CloseNewest();

    /// <summary>The text with its placeholders filled in, in one pass: what one inserts is never read as another.</summary>
    public static string GetText(string text, QuantityData data) => PlaceholderText.Fill(text, Codes, Value, data);

    private static string Value(string code, QuantityData d)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        int total = d.quantity * d.price;
        IShortcut? content = d.shortcut;
        IContentSimple? type = content?.GetTypeContent();
        return code switch
        {
            "%tn" => type?.GetName() ?? string.Empty,
            "%td" => type?.GetDescription() ?? string.Empty,
            "%ti" => type?.GetIconTextCode() ?? string.Empty,
            "%n" => content?.GetName() ?? string.Empty,
            "%d" => content?.GetDescription() ?? string.Empty,
            "%i" => content?.GetIconTextCode() ?? string.Empty,
            "%cn" => Halvex.Currencies?.GetName(d.currencyID) ?? string.Empty,
            "%cd" => Halvex.Currencies?.GetDescription(d.currencyID) ?? string.Empty,
            "%cis" => (d.availableCurrency - total).ToString(c),
            "%cia" => (d.availableCurrency + total).ToString(c),
            "%ci" => Halvex.Currencies?.Get(d.currencyID)?.GetIconTextCode() ?? string.Empty,
            "%qis" => (d.availableQuantity - d.quantity).ToString(c),
            "%qia" => (d.availableQuantity + d.quantity).ToString(c),
            "%qi" => d.availableQuantity.ToString(c),
            "%qm" => d.maxQuantity.ToString(c),
            "%q" => d.quantity.ToString(c),
            "%p" => d.price.ToString(c),
            _ => total.ToString(c),
        };
    }
}
