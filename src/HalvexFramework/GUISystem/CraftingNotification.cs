using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The notification shown when a recipe is learned, forgotten, finished or failed: its texts per language. Its
/// other fields come with the notifications; until then they pass through as read.
/// </summary>
public class CraftingNotification : BaseRetainedData
{
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n");

    public CraftingNotification()
    {
    }

    /// <summary>The text in every language.</summary>
    public CraftingNotification(string text)
    {
        this.text = LanguageTexts.Of(text);
    }

    /// <summary>The current language's text with the recipe's, its crafting type's, the user's and the quantity's codes filled.</summary>
    public string GetText(Combatant? user, CraftingRecipe recipe, int quantity) =>
        InventoryText.Fill(LanguageTexts.Text(text), recipe, recipe.GetTypeContent(), user, quantity);

    /// <summary>The title filled the same way; empty without <see cref="useTitle"/>.</summary>
    public string GetTitle(Combatant? user, CraftingRecipe recipe, int quantity) =>
        useTitle ? InventoryText.Fill(LanguageTexts.Text(title), recipe, recipe.GetTypeContent(), user, quantity) : string.Empty;
}
