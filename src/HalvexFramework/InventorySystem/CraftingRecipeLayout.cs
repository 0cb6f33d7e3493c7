using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>How menus describe a recipe: a title, and a text listing its ingredients and its normal outcome, one template per entry.</summary>
public class CraftingRecipeLayout : BaseData
{
    private static readonly string[] TitleCodes = ["tn", "td", "ti", "n", "d", "i"];
    private static readonly string[] TextCodes = ["in", "out", "tn", "td", "ti", "n", "d", "i"];
    private static readonly string[] EntryCodes = ["n", "d", "i", "a"];

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n\n%d\n\nIngredient\n%in\n\nOutcome\n%out");

    public bool ingSepLine = true;
    public string ingSeparator = ", ";

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] ingredientText = LanguageTexts.Of("%n (%)");

    public bool useIngNotAvail;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? ingNotAvailText;

    public bool outSepLine = true;
    public string outSeparator = ", ";

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] outcomeText = LanguageTexts.Of("%n (%)");

    public bool useOutNotAvail;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? outNotAvailText;

    /// <summary>The texts of the shortcut's recipe; nothing without a combatant or a shortcut.</summary>
    public void GetContent(Combatant? combatant, CraftingRecipeShortcut? recipe, ref string title, ref string text)
    {
        if (combatant != null && recipe?.Setting is { } setting)
        {
            GetContent(combatant, setting, ref title, ref text);
        }
    }

    /// <summary>Fills the title (with <see cref="useTitle"/>) and the text for the combatant; nothing without both.</summary>
    public void GetContent(Combatant? combatant, CraftingRecipe? recipe, ref string title, ref string text)
    {
        if (combatant == null || recipe == null)
        {
            return;
        }
        IContentSimple? type = recipe.GetTypeContent();
        if (useTitle)
        {
            title = InventoryText.Replace(LanguageTexts.Text(this.title), TitleCodes,
                [Name(type), Description(type), Icon(type), recipe.GetName(), recipe.GetDescription(), recipe.GetIconTextCode()], null);
        }
        string ingredients = GetItemListText(combatant, recipe.ingredient, ingredientText, useIngNotAvail, ingNotAvailText, ingSepLine, ingSeparator);
        string outcomes = GetItemListText(combatant, recipe.outcome, outcomeText, useOutNotAvail, outNotAvailText, outSepLine, outSeparator);
        text = InventoryText.Replace(LanguageTexts.Text(this.text), TextCodes,
            [ingredients, outcomes, Name(type), Description(type), Icon(type), recipe.GetName(), recipe.GetDescription(), recipe.GetIconTextCode()],
            null);
    }

    /// <summary>
    /// One piece per entry, in order, separated by line breaks or the separator: the template, or the one for
    /// entries the combatant lacks, with "%n", "%d", "%i" the entry's, "%a" the amount held and every other "%" the
    /// entry's quantity.
    /// </summary>
    public string GetItemListText(Combatant? combatant, ItemGain?[]? items, string[]? availText, bool useNotAvail, string[]? notAvailText,
        bool sepLine, string sep)
    {
        var list = new StringBuilder();
        Inventory? inventory = combatant?.Inventory;
        bool first = true;
        foreach (ItemGain? entry in items ?? [])
        {
            if (entry == null)
            {
                continue;
            }
            if (!first)
            {
                list.Append(sepLine ? "\n" : sep);
            }
            first = false;
            bool lacking = useNotAvail && notAvailText != null && !(inventory?.Has(entry) ?? false);
            string template = LanguageTexts.Text(lacking ? notAvailText : availText);
            list.Append(InventoryText.Replace(template, EntryCodes,
                [entry.GetName(), entry.GetDescription(), entry.GetIconTextCode(), InventoryText.Number(inventory?.GetCount(entry) ?? 0)],
                InventoryText.Number(entry.quantity)));
        }
        return list.ToString();
    }

    private static string Name(IContentSimple? content) => content?.GetName() ?? string.Empty;

    private static string Description(IContentSimple? content) => content?.GetDescription() ?? string.Empty;

    private static string Icon(IContentSimple? content) => content?.GetIconTextCode() ?? string.Empty;
}
