/*
 * Forwards each call to the inventory of the combatant passed in and keeps no state, so the one
 * instance CombatantInventory falls back on serves every owner.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>Item use on the combatant's own inventory.</summary>
public sealed class CombatantItems : ICombatantInventory
{
    public bool Has(Combatant owner, int itemID, int quantity) => owner.Inventory.Items.Has(itemID, quantity);

    public void Remove(Combatant owner, IInventoryShortcut shortcut, int quantity, bool showNotification, bool showConsole) =>
        owner.Inventory.Items.Remove(shortcut, quantity, showNotification, showConsole);

    public void Add(Combatant owner, ItemGain gain, bool showNotification, bool showConsole) =>
        gain.Add(owner.Inventory, true, showNotification, showConsole);

    /// <summary>
    /// A consumed recipe gains the quantity as uses; any other is learned once, whatever the
    /// quantity. The gained count is dropped.
    /// </summary>
    public void LearnRecipe(Combatant owner, int recipeID, int quantity, bool showNotification, bool showConsole) =>
        owner.Inventory.Crafting.AddRecipe(recipeID, quantity, showNotification, showConsole);
}
