using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>
/// The items every combatant holds, counted per item ID; a removal lowers the count and the given stack as a
/// sub-inventory lowers a stack it holds. Removals, gains and recipes are written into <see cref="Log"/> in order.
/// </summary>
internal sealed class RecordingHeldItems : ICombatantInventory
{
    public Dictionary<int, int> Units { get; } = [];

    public List<string> Log { get; } = [];

    public bool Has(Combatant owner, int itemID, int quantity) => Units.GetValueOrDefault(itemID) >= quantity;

    public void Remove(Combatant owner, IInventoryShortcut shortcut, int quantity, bool showNotification, bool showConsole)
    {
        Log.Add("remove " + shortcut.ID + " x" + quantity + (showNotification ? " notify" : "") + (showConsole ? " console" : ""));
        int removed = Math.Min(quantity, Units.GetValueOrDefault(shortcut.ID));
        Units[shortcut.ID] = Units.GetValueOrDefault(shortcut.ID) - removed;
        shortcut.Quantity -= Math.Min(removed, shortcut.Quantity);
    }

    public void Add(Combatant owner, ItemGain gain, bool showNotification, bool showConsole) => Log.Add("gain " + gain.id + " to " + owner.GetName());

    public void LearnRecipe(Combatant owner, int recipeID, int quantity, bool showNotification, bool showConsole) =>
        Log.Add("recipe " + recipeID + " x" + quantity + " to " + owner.GetName());
}
