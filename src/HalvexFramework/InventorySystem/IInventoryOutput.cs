using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>Where inventory and crafting changes show: notification boxes and console lines.</summary>
public interface IInventoryOutput
{
    /// <summary>Whether notifications show; without, no notification text is made.</summary>
    bool DisplayNotifications => true;

    /// <summary>Shows the notification for the user with its text and title already filled (the title empty when it has none).</summary>
    void ShowNotification(InventoryNotification notification, Combatant? user, IShortcut content, int quantity, string text, string title);

    /// <summary>Shows the crafting notification for the user with its text and title already filled.</summary>
    void ShowCraftingNotification(CraftingNotification notification, Combatant? user, CraftingRecipe recipe, int quantity, string text, string title);

    /// <summary>Whether the console shows inventory changes.</summary>
    bool DisplayInventory { get; }

    /// <summary>
    /// Prints a line about the content for its owners (one combatant, or a group's members); with no text given,
    /// the console settings' default text of the line's kind.
    /// </summary>
    void PrintInventoryLine(InventoryConsoleLine line, ConsoleTextInventory? text, IReadOnlyList<Combatant> owners, IContentSimple content, int quantity);

    /// <summary>Whether the console shows learned content.</summary>
    bool DisplayLearning { get; }

    /// <summary>Whether the console shows forgotten content.</summary>
    bool DisplayForgetting { get; }

    /// <summary>
    /// Prints the learned (or forgotten) recipe line for the user when it is within the console's range; with no
    /// text given, the console settings' default of that kind.
    /// </summary>
    void PrintCraftingLine(bool learned, ConsoleTextCrafting? text, Combatant? user, CraftingRecipe recipe, int quantity);

    /// <summary>Whether the console shows level-ups; equipment level-up lines are printed only then.</summary>
    bool DisplayLevelUp => false;

    /// <summary>
    /// Prints the level-up line of a worn piece for its wearer at its new level; with no text given, the console
    /// settings' default for weapons or armours.
    /// </summary>
    void PrintEquipmentLevelUp(ConsoleTextLevelUp? text, Combatant combatant, EquipShortcut equip, int level)
    {
    }

    /// <summary>
    /// Prints the durability line of a piece for its wearer with the change; with no text given, the console
    /// settings' default of the line's kind for weapons or armours. Printed only when inventory changes show.
    /// </summary>
    void PrintDurabilityLine(DurabilityLine line, ConsoleTextDurability? text, Combatant combatant, EquipShortcut equip, float change)
    {
    }

    /// <summary>Shows the durability notification for the wearer with its text and title already filled.</summary>
    void ShowDurabilityNotification(DurabilityNotification notification, Combatant combatant, EquipShortcut equip, float change, string text, string title)
    {
    }
}
