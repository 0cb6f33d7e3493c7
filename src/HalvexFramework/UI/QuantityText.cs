using System.Globalization;
using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>How the quantity of a shortcut is written, per language, with an optional text for a quantity of 1.</summary>
public class QuantityText : BaseData
{
    public bool useQuantityOneText;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] quantityText = ArrayHelper.CreateArray(Halvex.Languages?.Count ?? 1, "%");

    /// <summary>None until the data gives it; a quantity of 1 then uses <see cref="quantityText"/>.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? quantityTextOne;

    /// <summary>
    /// The text of the current language with "%n", "%d" and "%i" the shortcut's name, description and icon code and
    /// every other "%" the quantity (a negative one counts as 1). One pass over the template, so a "%" in an inserted
    /// name stays as it is.
    /// </summary>
    public string GetText(IShortcut shortcut)
    {
        int quantity = shortcut.Quantity < 0 ? 1 : shortcut.Quantity;
        string[]? texts = quantity == 1 && useQuantityOneText && quantityTextOne != null ? quantityTextOne : quantityText;
        string template = Current(texts);
        int at = template.IndexOf('%');
        if (at < 0)
        {
            return template;
        }

        string? name = null;
        string? description = null;
        string? icon = null;
        string? number = null;
        var text = new StringBuilder(template.Length + 16);
        int from = 0;
        while (at >= 0)
        {
            text.Append(template, from, at - from);
            char code = at + 1 < template.Length ? template[at + 1] : '\0';
            switch (code)
            {
                case 'n':
                    text.Append(name ??= shortcut.GetName());
                    from = at + 2;
                    break;
                case 'd':
                    text.Append(description ??= shortcut.GetDescription());
                    from = at + 2;
                    break;
                case 'i':
                    text.Append(icon ??= shortcut.GetIconTextCode());
                    from = at + 2;
                    break;
                default:
                    text.Append(number ??= quantity.ToString(CultureInfo.InvariantCulture));
                    from = at + 1;
                    break;
            }
            at = from < template.Length ? template.IndexOf('%', from) : -1;
        }
        text.Append(template, from, template.Length - from);
        return text.ToString();
    }

    private static string Current(string[]? texts)
    {
        if (texts == null || texts.Length == 0)
        {
            return string.Empty;
        }
        int language = GameHandler.CurrentLanguage;
        return (language >= 0 && language < texts.Length ? texts[language] : texts[0]) ?? string.Empty;
    }
}
