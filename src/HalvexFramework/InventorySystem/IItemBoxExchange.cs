using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>The inventory exchange screen an item box can open instead of its dialog; the menus fill it at install.</summary>
public interface IItemBoxExchange
{
    /// <summary>
    /// Opens menu screen <paramref name="menuScreenID"/> (an id outside the list names the first) as an exchange between
    /// the leader and the box; false, opening nothing, when there is no such screen with an exchange part.
    /// </summary>
    bool Show(int menuScreenID, ItemCollector collector, Combatant? leader);
}
