using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The notification shown when a recipe is learned, forgotten, finished or failed.</summary>
public class CraftingNotification : BaseNotification
{
    public CraftingNotification()
    {
    }

    public CraftingNotification(string text)
        : base(text)
    {
    }

    /// <summary>The current language's text with the recipe's, its crafting type's, the user's and the quantity's codes filled.</summary>
    public string GetText(Combatant? user, CraftingRecipe recipe, int quantity) =>
        InventoryText.Fill(LanguageTexts.Text(text), recipe, recipe.GetTypeContent(), user, quantity);

    /// <summary>The title filled the same way; empty without <see cref="BaseNotification.useTitle"/>.</summary>
    public string GetTitle(Combatant? user, CraftingRecipe recipe, int quantity) =>
        useTitle ? InventoryText.Fill(LanguageTexts.Text(title), recipe, recipe.GetTypeContent(), user, quantity) : string.Empty;

    public void Show(Combatant? user, CraftingRecipe? recipe, int quantity)
    {
        if (recipe == null)
        {
            return;
        }
        Show(NotificationKeys.Inventory, InventoryNotification.Queue, t => InventoryText.Fill(t, recipe, recipe.GetTypeContent(), user, quantity),
            showPortrait ? recipe.GetPortrait(portraitTypeID) : null, null, Vector2.zero);
    }
}
