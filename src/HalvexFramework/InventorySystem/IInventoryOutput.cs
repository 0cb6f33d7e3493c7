using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.InventorySystem;

/// <summary>Where inventory, AI collection and crafting changes show: notification boxes.</summary>
public interface IInventoryOutput
{
    /// <summary>Whether notifications show; without, no notification text is made.</summary>
    bool DisplayNotifications => true;

    /// <summary>Shows the notification for the user with its text and title already filled (the title empty when it has none).</summary>
    void ShowNotification(InventoryNotification notification, Combatant? user, IShortcut content, int quantity, string text, string title);

    /// <summary>Shows the crafting notification for the user with its text and title already filled.</summary>
    void ShowCraftingNotification(CraftingNotification notification, Combatant? user, CraftingRecipe recipe, int quantity, string text, string title);

    /// <summary>Shows the notification of an AI behaviour or ruleset added or removed, with its text and title already filled.</summary>
    void ShowAINotification(AINotification notification, IContent content, int quantity, string text, string title)
    {
    }

    /// <summary>Shows the durability notification for the wearer with its text and title already filled.</summary>
    void ShowDurabilityNotification(DurabilityNotification notification, Combatant combatant, EquipShortcut equip, float change, string text, string title)
    {
    }
}
