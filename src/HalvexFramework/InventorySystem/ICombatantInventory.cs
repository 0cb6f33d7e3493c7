using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>What using an item asks of the inventory of a combatant (its group's, when inventories are shared); the inventories provide it.</summary>
public interface ICombatantInventory
{
    /// <summary>Whether the combatant's items hold at least that many units of the item.</summary>
    bool Has(Combatant owner, int itemID, int quantity);

    /// <summary>Removes up to that many units matching the stack from the combatant's items, the stack itself first.</summary>
    void Remove(Combatant owner, IInventoryShortcut shortcut, int quantity, bool showNotification, bool showConsole);

    /// <summary>Adds the gain to the combatant's inventory when its chance roll succeeds.</summary>
    void Add(Combatant owner, ItemGain gain, bool showNotification, bool showConsole);

    /// <summary>Teaches the combatant's inventory that many of the crafting recipe.</summary>
    void LearnRecipe(Combatant owner, int recipeID, int quantity, bool showNotification, bool showConsole);
}
